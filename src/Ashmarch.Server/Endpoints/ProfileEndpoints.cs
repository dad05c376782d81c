using Ashmarch.Online.Http;
using Ashmarch.Online.Store;

namespace Ashmarch.Server.Endpoints;

/// <summary>A profile is read and written by its owner alone.</summary>
static class ProfileEndpoints
{
    public static void MapProfiles(this WebApplication app)
    {
        var profile = app.MapGroup(Wire.CLOUD_SAVES_PATH + "{userId}").AddEndpointFilter(OwnerOnlyAsync);

        profile.MapGet("", async (string userId, SqlStore store) =>
            await store.Profiles.ReadAsync(userId) is { } document ? Results.Ok(document) : Results.NoContent());

        profile.MapPut("", async (string userId, HttpRequest request, SqlStore store) =>
        {
            if (await Documents.ReadAsync(request) is not { } document) return Results.BadRequest();

            await store.Profiles.WriteAsync(userId, document);
            return Results.NoContent();
        });
    }

    static async ValueTask<object?> OwnerOnlyAsync(EndpointFilterInvocationContext call, EndpointFilterDelegate next)
    {
        var accounts = call.HttpContext.RequestServices.GetRequiredService<PlayerAccounts>();
        return await accounts.IdentifyAsync(call.HttpContext.Request) is not { } player ? Results.Unauthorized()
            : player.UserId != call.GetArgument<string>(0) ? Results.StatusCode(StatusCodes.Status403Forbidden)
            : await next(call);
    }
}
