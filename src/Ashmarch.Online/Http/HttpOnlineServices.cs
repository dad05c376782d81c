/*
 * Reaches a shared server over HTTP for boards, profiles, gift codes and sign-in, with one object
 * serving as all three stores. Board pushes and profile reads and writes go through one queue,
 * while board lists and gift codes go straight to the connection. Profile calls also share a table
 * of versions: a read or write notes the version the server answered with, and the next write
 * makes itself conditional on it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Ashmarch.Online.Http;

/// <summary>The store of a server that players share.</summary>
public sealed class HttpOnlineServices : IOpenOnlineServices, IBoardStore, IProfileStore, IGiftCodeStore
{
    // Profiles must arrive in order, and whatever changes the store should get the chance to arrive before the game quits.
    readonly RequestQueue _ordered;
    readonly ServerConnection _server;
    readonly HttpSignIn _signIn;

    // The version of each profile as this device last read or wrote it, null where there was none, so that a write fails
    // rather than replace what another device wrote meanwhile. A server that gives no version is written to without one.
    readonly ConcurrentDictionary<string, EntityTagHeaderValue?> _profileVersions = new();

    public HttpOnlineServices(Uri server, TokenFile tokenFile, TimeSpan? timeout = null)
        : this(server, tokenFile, timeout, handler: null)
    {
    }

    internal HttpOnlineServices(Uri server, TokenFile tokenFile, TimeSpan? timeout, SocketsHttpHandler? handler)
    {
        _server = new ServerConnection(server, timeout ?? OnlineServices.RequestTimeout, handler);
        // Built after the connection, since it needs the timeout that the connection settled on.
        _ordered = new RequestQueue(2 * _server.Timeout);
        _signIn = new HttpSignIn(_server, tokenFile);
    }

    public IBoardStore Boards => this;
    public IProfileStore Profiles => this;
    public IGiftCodeStore GiftCodes => this;
    public ISignInClient SignIn => _signIn;

    public Task PushAsync(string board, JsonObject record)
    {
        // Looked up at the call, not when the queue gets to it, so a later change of sign-in does
        // not alter what this record is sent with.
        var token = _signIn.TokenOf(record[BoardRecord.UserIdKey].Text());
        return _ordered.Run(() => _server.WriteAsync(HttpMethod.Post, $"{BoardPath(board)}/records", record, token));
    }

    /// <summary>
    /// Does not wait for the queue, so a page may lack a record whose push is still pending.
    /// </summary>
    public Task<IReadOnlyList<BoardEntry>> GetPageAsync(string board, BoardQuery query) =>
        ReadListAsync<BoardEntry>(HttpMethod.Post, $"{BoardPath(board)}/page", query);

    public Task<IReadOnlyList<BoardEntry>> GetUserRecordsAsync(string board, string userId) =>
        ReadListAsync<BoardEntry>(HttpMethod.Get, $"{BoardPath(board)}/users/{Uri.EscapeDataString(userId)}");

    public Task<IReadOnlyList<long>> FindRemovedAsync(string board, IReadOnlyList<long> keys) =>
        ReadListAsync<long>(HttpMethod.Post, $"{BoardPath(board)}/removed", keys);

    Task<JsonObject?> IProfileStore.ReadAsync(string userId)
    {
        var token = _signIn.TokenOf(userId);
        return _ordered.Run(async () =>
        {
            using var response = await _server.SendAsync(HttpMethod.Get, ProfilePath(userId), token: token);
            await ServerConnection.EnsureSuccessAsync(response);
            if (response.StatusCode == HttpStatusCode.NoContent)
            {
                // No content counts as success, so it gets past the check above. Null is stored,
                // not removed, to make the next write insist that there is still no profile.
                _profileVersions[userId] = null;
                return null;
            }

            var profile = await response.Content.ReadFromJsonAsync<JsonObject>(Wire.Json);
            Remember(userId, response);
            return profile;
        });
    }

    public Task WriteAsync(string userId, JsonObject profile)
    {
        var token = _signIn.TokenOf(userId);
        return _ordered.Run(async () =>
        {
            using var response = await _server.SendAsync(HttpMethod.Put, ProfilePath(userId), profile, token, headers =>
            {
                // No entry sends the write unconditionally; a null entry lets it only create; a
                // version lets it only replace that very version.
                if (!_profileVersions.TryGetValue(userId, out var version)) return;
                if (version is null) headers.IfNoneMatch.Add(EntityTagHeaderValue.Any);
                else headers.IfMatch.Add(version);
            });
            // Checked before the general test so that callers can tell a conflict from other
            // failures. The stale version stays, and is sent again until a read replaces it.
            if (response.StatusCode == HttpStatusCode.PreconditionFailed) throw new ProfileChangedElsewhereException();

            await ServerConnection.EnsureSuccessAsync(response);
            Remember(userId, response);
        });
    }

    Task<CodeDocument?> IGiftCodeStore.ReadAsync(string code) =>
        _server.ReadAsync<CodeDocument>(HttpMethod.Post, Wire.CODES_PATH + "read", new CodeRequest(code));

    public Task<bool> TrySpendAsync(string code) =>
        _server.ReadAsync<bool>(HttpMethod.Post, Wire.CODES_PATH + "spend", new CodeRequest(code));

    public void Dispose()
    {
        // Queued requests still need the connection, so the queue drains before that is disposed.
        _ordered.Drain(OnlineServices.DrainLimit);
        _server.Dispose();
    }

    /// <summary>
    /// A null answer becomes an empty list, and null entries are dropped.
    /// </summary>
    async Task<IReadOnlyList<T>> ReadListAsync<T>(HttpMethod method, string path, object? body = null) =>
        [.. (await _server.ReadAsync<T[]>(method, path, body) ?? []).Where(entry => entry is not null)];

    void Remember(string userId, HttpResponseMessage response)
    {
        // Without a version the entry goes altogether, as a null one would claim that no profile
        // exists.
        if (response.Headers.ETag is { } version) _profileVersions[userId] = version;
        else _profileVersions.TryRemove(userId, out _);
    }

    static string BoardPath(string board) => $"boards/{Uri.EscapeDataString(board)}";

    static string ProfilePath(string userId) => Wire.CLOUD_SAVES_PATH + Uri.EscapeDataString(userId);
}
