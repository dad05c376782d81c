using System.Text.RegularExpressions;
using Ashmarch.Online.Store;

namespace Ashmarch.Server.Endpoints;

/// <summary>Anyone may read a board. A record goes up under the sender's own ID and name, or signed out under a test identity.</summary>
static partial class BoardEndpoints
{
    public static void MapBoards(this WebApplication app)
    {
        var boards = app.MapGroup("/boards/{board}").AddEndpointFilter(async (call, next) =>
            BoardName().IsMatch(call.GetArgument<string>(0)) ? await next(call) : Results.NotFound());

        boards.MapPost("/records", PushAsync);
        boards.MapBoardReads();
        boards.MapPost("/removed", async (string board, long[] keys, SqlStore store) => keys.Length > BoardQuery.MaxCount
            ? Results.BadRequest()
            : Results.Ok(await store.Boards.FindRemovedAsync(board, keys)));
    }

    static async Task<IResult> PushAsync(string board, HttpRequest request, PlayerAccounts accounts, SqlStore store)
    {
        if (await Documents.ReadAsync(request) is not { } record || !BoardRecord.TryParse(record, out var parsed))
            return Results.BadRequest();

        var player = await accounts.IdentifyAsync(request);
        if (player is null && !IsTestIdentity(parsed)) return Results.Unauthorized();
        if (player is not null && (parsed.UserId, parsed.Username) != (player.UserId, player.Name))
            return Results.StatusCode(StatusCodes.Status403Forbidden);

        await store.Boards.PushAsync(board, record);
        return Results.Created();
    }

    static bool IsTestIdentity(BoardRecord record) => TestUserId().IsMatch(record.UserId) && TestUsername().IsMatch(record.Username ?? "");

    [GeneratedRegex(@"\A[A-Za-z0-9]{1,20}_[0-9]{1,4}\z")]
    private static partial Regex BoardName();

    [GeneratedRegex(@"\A[1-9]?[0-9]\z")]
    private static partial Regex TestUserId();

    [GeneratedRegex(@"\Atest[1-9]?[0-9]\z")]
    private static partial Regex TestUsername();
}
