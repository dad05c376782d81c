/*
 * Registers players, signs them in, and tells a caller whether its request identifies a player.
 * PlayerAccounts decides the outcome, and Send turns it into JSON with a matching HTTP status. The
 * two routes that take credentials share a rate limit policy and a filter that turns a thrown
 * refusal into a response.
 */
using System.Net;
using Ashmarch.Online.Http;

namespace Ashmarch.Server.Endpoints;

static class SignInEndpoints
{
    public static void MapSignIn(this WebApplication app)
    {
        app.MapPost("/players", async (Credentials credentials, HttpContext context, PlayerAccounts accounts) =>
                Send(await accounts.RegisterAsync(credentials, AddressOf(context))))
            .RequireRateLimiting(RateLimits.PasswordPolicy)
            .AddEndpointFilter(AnswerRefusalAsync);

        app.MapPost("/sign-in", async (Credentials credentials, HttpContext context, PlayerAccounts accounts) =>
                Send(await accounts.SignInAsync(credentials, AddressOf(context))))
            .RequireRateLimiting(RateLimits.PasswordPolicy)
            .AddEndpointFilter(AnswerRefusalAsync);

        app.MapGet("/sign-in", async (HttpRequest request, PlayerAccounts accounts) =>
            Send(await accounts.IdentifyAsync(request) is { } player ? new(SignInStatus.Success, player) : new(SignInStatus.SignedOut)));
    }

    static async ValueTask<object?> AnswerRefusalAsync(EndpointFilterInvocationContext call, EndpointFilterDelegate next)
    {
        try
        {
            // Awaited inside the try: returning the task itself would let a refusal thrown later
            // in the handler escape the catch.
            return await next(call);
        }
        catch (PasswordChecks.Refusal refusal)
        {
            return refusal.Answer(call.HttpContext);
        }
    }

    /// <summary>
    /// Connections without a remote address fall back to IPAddress.None, so they share one key.
    /// </summary>
    static string AddressOf(HttpContext context) => RateLimits.SubscriberOf(context.Connection.RemoteIpAddress ?? IPAddress.None);

    /// <summary>
    /// The answer is the body whatever the status; SignedOut, for one, takes the last arm and goes
    /// out as 401.
    /// </summary>
    static IResult Send(SignInAnswer answer) => Results.Json(answer, statusCode: answer.Status switch
    {
        SignInStatus.Success => StatusCodes.Status200OK,
        SignInStatus.NameTaken => StatusCodes.Status409Conflict,
        SignInStatus.InvalidName or SignInStatus.InvalidPassword => StatusCodes.Status400BadRequest,
        _ => StatusCodes.Status401Unauthorized,
    });
}
