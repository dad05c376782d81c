using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ashmarch.Online.Http;

/// <summary>
/// JSON requests to one server. They leave the caller's thread at once and end within the time-out, and fail as they do
/// without a network when the server says it is too busy.
/// </summary>
sealed class ServerConnection : IDisposable
{
    readonly HttpClient _client;

    /// <param name="handler">Left out by the game, which then trusts the certificates that the system trusts.</param>
    public ServerConnection(Uri server, TimeSpan timeout, SocketsHttpHandler? handler = null)
    {
        Address = server.AbsoluteUri.EndsWith('/') ? server : new Uri(server.AbsoluteUri + "/");

        // Neither a redirect nor a proxy may carry a password somewhere other than where the player sent it.
        handler ??= new SocketsHttpHandler();
        handler.AllowAutoRedirect = false;
        handler.UseProxy &= !server.IsLoopback;
        _client = new HttpClient(handler)
        {
            BaseAddress = Address,
            Timeout = timeout,
            MaxResponseContentBufferSize = 2L * BoardQuery.MaxCount * Wire.MaxBodyBytes,
        };
    }

    public Uri Address { get; }

    public TimeSpan Timeout => _client.Timeout;

    public bool IsFitForSecrets => Address.Scheme == Uri.UriSchemeHttps || Address.IsLoopback;

    /// <param name="headers">Sets further headers of the request.</param>
    public Task<HttpResponseMessage> SendAsync(
        HttpMethod method, string path, object? body = null, string? token = null, Action<HttpRequestHeaders>? headers = null) =>
        Task.Run(async () =>
        {
            using var request = new HttpRequestMessage(method, path);
            if (body is not null) request.Content = JsonContent.Create(body, options: Wire.Json);
            if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            headers?.Invoke(request.Headers);
            var response = await _client.SendAsync(request);
            if (response.StatusCode != HttpStatusCode.ServiceUnavailable) return response;

            // Too busy to answer now is, for the player, the same as out of reach.
            response.Dispose();
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The server is too busy to answer.", statusCode: HttpStatusCode.ServiceUnavailable);
        });

    public async Task WriteAsync(HttpMethod method, string path, object body, string? token)
    {
        using var response = await SendAsync(method, path, body, token);
        await EnsureSuccessAsync(response);
    }

    /// <exception cref="HttpRequestException">The server refused the request; the message gives the reason that it gave.</exception>
    public static async Task EnsureSuccessAsync(HttpResponseMessage response)
    {
        if (response.IsSuccessStatusCode) return;

        var reason = "";
        try
        {
            if (await response.Content.ReadFromJsonAsync<Refusal>(Wire.Json) is { Detail: { Length: > 0 } detail }) reason = $": {detail}";
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or HttpRequestException or OperationCanceledException)
        {
            // A refusal without a reason of ours, from a proxy or an older server.
        }

        throw new HttpRequestException(
            $"The server refused it ({(int)response.StatusCode} {response.ReasonPhrase}){reason}", inner: null, response.StatusCode);
    }

    /// <summary>
    /// The default when the server has no such thing. It says so with 204: a 404 might come from a proxy or a mistyped
    /// address, and a profile that is wrongly thought missing gets overwritten.
    /// </summary>
    public async Task<T?> ReadAsync<T>(HttpMethod method, string path, object? body = null, string? token = null)
    {
        using var response = await SendAsync(method, path, body, token);
        await EnsureSuccessAsync(response);
        return response.StatusCode == HttpStatusCode.NoContent
            ? default
            : await response.Content.ReadFromJsonAsync<T>(Wire.Json);
    }

    public void Dispose() => _client.Dispose();

    /// <summary>The part of a problem report that says what was wrong.</summary>
    sealed record Refusal([property: JsonPropertyName("detail")] string? Detail);
}
