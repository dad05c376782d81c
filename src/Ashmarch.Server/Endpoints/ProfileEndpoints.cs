using System.Globalization;
using Ashmarch.Online.Http;
using Ashmarch.Online.Store;
using Microsoft.Net.Http.Headers;

namespace Ashmarch.Server.Endpoints;

/// <summary>
/// A profile is read and written by its owner alone. A read gives its version as the entity tag, and a write that names the
/// version it replaces, with <c>If-Match</c> or, where there was none, <c>If-None-Match: *</c>, fails with 412 once another
/// device has written since. A game that names none replaces whatever there is, as games always did.
/// </summary>
static class ProfileEndpoints
{
    public static void MapProfiles(this WebApplication app)
    {
        var profile = app.MapGroup(Wire.CLOUD_SAVES_PATH + "{userId}").AddEndpointFilter(OwnerOnlyAsync);

        profile.MapGet("", async (string userId, HttpResponse response, SqlStore store) =>
        {
            var stored = await store.Profiles.ReadVersionedAsync(userId);
            if (stored.Document is null) return Results.NoContent();

            response.Headers.ETag = TagOf(stored.Version);
            return Results.Ok(stored.Document);
        });

        profile.MapPut("", async (string userId, HttpRequest request, SqlStore store) =>
        {
            if (!request.HasJsonContentType()) return Results.StatusCode(StatusCodes.Status415UnsupportedMediaType);
            if (!TryReadBase(request, out var basedOn)) return Results.StatusCode(StatusCodes.Status412PreconditionFailed);
            if (await Documents.ReadAsync(request) is not { } document) return Results.BadRequest();
            if (await store.Profiles.TryWriteAsync(userId, document, basedOn) is not { } version)
                return Results.StatusCode(StatusCodes.Status412PreconditionFailed);

            request.HttpContext.Response.Headers.ETag = TagOf(version);
            return Results.NoContent();
        });
    }

    static string TagOf(long version) => $"\"{version.ToString(CultureInfo.InvariantCulture)}\"";

    /// <returns>False when the condition names no version that a profile can be at.</returns>
    static bool TryReadBase(HttpRequest request, out long? basedOn)
    {
        basedOn = null;
        var headers = request.GetTypedHeaders();
        if (headers.IfNoneMatch is [{ } none] && none.Equals(EntityTagHeaderValue.Any))
        {
            basedOn = 0;
            return headers.IfMatch.Count == 0;
        }

        if (headers.IfNoneMatch.Count > 0) return false;
        if (headers.IfMatch.Count == 0) return true;
        if (headers.IfMatch is [{ } any] && any.Equals(EntityTagHeaderValue.Any))
        {
            basedOn = SqlProfiles.AnyVersion;
            return true;
        }

        if (headers.IfMatch is not [{ IsWeak: false } tag]
            || !long.TryParse(tag.Tag.AsSpan().Trim('"'), NumberStyles.None, CultureInfo.InvariantCulture, out var version)
            || version < 1)
            return false;

        basedOn = version;
        return true;
    }

    static async ValueTask<object?> OwnerOnlyAsync(EndpointFilterInvocationContext call, EndpointFilterDelegate next)
    {
        var accounts = call.HttpContext.RequestServices.GetRequiredService<PlayerAccounts>();
        return await accounts.IdentifyAsync(call.HttpContext.Request) is not { } player ? Results.Unauthorized()
            : player.UserId != call.GetArgument<string>(0) ? Results.StatusCode(StatusCodes.Status403Forbidden)
            : await next(call);
    }
}
