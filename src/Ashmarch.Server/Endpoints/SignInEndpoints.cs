using Ashmarch.Online.Http;

namespace Ashmarch.Server.Endpoints;

static class SignInEndpoints
{
    public static void MapSignIn(this WebApplication app)
    {
        app.MapPost("/players", async (Credentials credentials, PlayerAccounts accounts) => Send(await accounts.RegisterAsync(credentials)))
            .RequireRateLimiting(RateLimits.PasswordPolicy);

        app.MapPost("/sign-in", async (Credentials credentials, PlayerAccounts accounts) => Send(await accounts.SignInAsync(credentials)))
            .RequireRateLimiting(RateLimits.PasswordPolicy);

        app.MapGet("/sign-in", async (HttpRequest request, PlayerAccounts accounts) =>
            Send(await accounts.IdentifyAsync(request) is { } player ? new(SignInStatus.Success, player) : new(SignInStatus.SignedOut)));
    }

    static IResult Send(SignInAnswer answer) => Results.Json(answer, statusCode: answer.Status switch
    {
        SignInStatus.Success => StatusCodes.Status200OK,
        SignInStatus.NameTaken => StatusCodes.Status409Conflict,
        SignInStatus.InvalidName or SignInStatus.InvalidPassword => StatusCodes.Status400BadRequest,
        _ => StatusCodes.Status401Unauthorized,
    });
}
