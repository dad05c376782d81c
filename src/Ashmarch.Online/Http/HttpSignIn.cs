/*
 * Signs the player in to a server over HTTP and holds the latest answer for others to read.
 * Requests run one at a time through the queue into AskAsync, which sends them, keeps and saves a
 * newly issued token, and then replaces _signedIn. Player and TokenOf read that field without
 * queueing, so they show the last finished request.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Ashmarch.Online.Http;

sealed class HttpSignIn(ServerConnection server, TokenFile tokenFile) : ISignInClient
{
    // In order, so that a slow silent sign-in cannot undo the one that the player typed meanwhile.
    readonly RequestQueue _queue = new(2 * server.Timeout);
    volatile SignInAnswer? _signedIn;
    /// <summary>
    /// Only queued requests touch this, one at a time, so it needs no lock. It outlives a failed
    /// request, so a later silent sign-in can try it again.
    /// </summary>
    string? _token;

    public PlayerIdentity? Player => _signedIn?.Player;

    public bool AsksForCredentials => true;

    public string? TokenOf(string? userId) =>
        _signedIn is { Player: { } player } signedIn && player.UserId == userId ? signedIn.Token : null;

    public Task<SignInStatus> SignInSilentlyAsync() => _queue.Run(() =>
    {
        _token ??= tokenFile.Read(server.Address);
        return _token is null ? Task.FromResult(SignInStatus.SignedOut) : AskAsync(HttpMethod.Get, "sign-in", credentials: null, _token);
    });

    public Task<SignInStatus> SignInAsync(Credentials credentials) => _queue.Run(() => AskAsync(HttpMethod.Post, "sign-in", credentials));

    public Task<SignInStatus> RegisterAsync(Credentials credentials) => _queue.Run(() => AskAsync(HttpMethod.Post, "players", credentials));

    async Task<SignInStatus> AskAsync(HttpMethod method, string path, Credentials? credentials, string? token = null)
    {
        var answer = server.IsFitForSecrets ? await SendAsync(method, path, credentials, token) : new(SignInStatus.InsecureConnection);
        if (answer is { Status: SignInStatus.Success, Token: { } issued })
        {
            _token = issued;
            tokenFile.TryWrite(server.Address, issued);
        }

        // A success that brings no new token keeps the one in _token. Any other status, even
        // Unreachable, signs the player out here.
        _signedIn = answer.Status == SignInStatus.Success ? answer with { Token = _token } : null;
        return answer.Status;
    }

    async Task<SignInAnswer> SendAsync(HttpMethod method, string path, Credentials? credentials, string? token)
    {
        try
        {
            using var response = await server.SendAsync(method, path, credentials, token);
            if (response.StatusCode == HttpStatusCode.TooManyRequests) return new(SignInStatus.TooManyAttempts);

            // The status in the body decides, whatever other HTTP code came with it; a JSON null
            // counts as Unreachable.
            return await response.Content.ReadFromJsonAsync<SignInAnswer>(Wire.Json) ?? new(SignInStatus.Unreachable);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or JsonException)
        {
            return new(SignInStatus.Unreachable);
        }
    }
}
