using Ashmarch.Online.Http;
using Ashmarch.Online.Store;

namespace Ashmarch.Server.Endpoints;

/// <summary>Whoever knows a code may read and spend it. There is no way to list codes or to change one otherwise.</summary>
static class GiftCodeEndpoints
{
    public static void MapGiftCodes(this WebApplication app)
    {
        var codes = app.MapGroup(Wire.CODES_PATH).RequireRateLimiting(RateLimits.CodePolicy);

        codes.MapPost("/read", async (CodeRequest request, SqlStore store) =>
            !CodeDocument.IsWellFormed(request.Code) ? Results.BadRequest()
            : await store.GiftCodes.ReadAsync(request.Code) is { } document ? Results.Ok(document)
            : Results.NoContent());

        codes.MapPost("/spend", async (CodeRequest request, SqlStore store) =>
            CodeDocument.IsWellFormed(request.Code) ? Results.Ok(await store.GiftCodes.TrySpendAsync(request.Code)) : Results.BadRequest());
    }
}
