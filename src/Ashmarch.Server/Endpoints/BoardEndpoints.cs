/*
 * Maps the routes of the record boards and takes in new records. A filter on the group answers 404
 * for an unknown board before any handler runs. PushAsync then checks a record in steps, from its
 * format through the sender's identity and upload share to its plausibility, and stores it only
 * when all have passed. After a signed-in player's upload it trims that player's records.
 */
using System.Globalization;
using Ashmarch.Online.Store;

namespace Ashmarch.Server.Endpoints;

/// <summary>Anyone may read a board. A record goes up under the sender's own ID and name, or signed out under a test identity.</summary>
static class BoardEndpoints
{
    public static void MapBoards(this WebApplication app)
    {
        // The filter reads the board as argument 0, so every handler in this group must take the
        // board name as its first parameter.
        var boards = app.MapGroup("/boards/{board}").AddEndpointFilter(async (call, next) =>
            FairRecords.IsBoard(call.GetArgument<string>(0)) ? await next(call) : Results.NotFound());

        boards.MapPost("/records", PushAsync);
        boards.MapBoardReads();
        boards.MapPost("/removed", async (string board, long[] keys, SqlStore store) => keys.Length > BoardQuery.MaxCount
            ? Results.BadRequest()
            : Results.Ok(await store.Boards.FindRemovedAsync(board, keys)));
    }

    static async Task<IResult> PushAsync(
        string board, HttpRequest request, PlayerAccounts accounts, PlayerShares shares, SqlStore store, TimeProvider time)
    {
        if (!request.HasJsonContentType()) return Results.StatusCode(StatusCodes.Status415UnsupportedMediaType);
        if (await Documents.ReadAsync(request) is not { } record || !BoardRecord.TryParse(record, out var parsed))
            return Results.BadRequest();

        var player = await accounts.IdentifyAsync(request);
        if (player is null && !TestIdentities.IsTestIdentity(parsed)) return Results.Unauthorized();
        // A signed-in player cannot post under another ID or name: both must match the account
        // exactly.
        if (player is not null && (parsed.UserId, parsed.Username) != (player.UserId, player.Name))
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        if (player is not null && shares.TryCount(player, request.HttpContext) is { } tooMany) return tooMany;
        if (!FairRecords.Allows(board, parsed, record.ToJsonString().Length))
            return Results.Problem(FairRecords.Refusal, statusCode: StatusCodes.Status422UnprocessableEntity);
        if (player is null && await TestIdentities.TryCountAsync(store, board, request, time.GetUtcNow()) is { } wait)
        {
            // Rounded up to whole seconds, so that a wait of 1.2 seconds is announced as 2 and a
            // client that obeys does not return too early.
            request.HttpContext.Response.Headers.RetryAfter = ((long)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return Results.StatusCode(StatusCodes.Status429TooManyRequests);
        }

        try
        {
            // The upload time comes from the server's clock, not from the record.
            await store.Boards.PushAsync(board, record, uploadedAt: BoardRecord.TimestampOf(time.GetUtcNow()));
        }
        catch when (player is not null)
        {
            // A record that the store could not keep, as on a full disk, is no upload of the player's.
            shares.GiveBack(player);
            // Rethrown so that the request still fails; only the player's count is put back.
            throw;
        }

        if (player is not null) await PlayerShares.TrimAsync(store, board, player, time.GetUtcNow());
        return Results.Created();
    }
}
