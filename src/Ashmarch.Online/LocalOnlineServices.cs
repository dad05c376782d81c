/*
 * Serves boards, profiles, gift codes and sign-in inside the game's own process. The constructor
 * starts opening the store in the background and returns at once. Store requests go through Ask,
 * which queues them and awaits _store, so early ones wait for the opening, and a failure to open
 * comes out of the requests instead of the constructor. Sign-in answers at once without touching
 * the store.
 */
using System.Text.Json.Nodes;
using Ashmarch.Online.Store;
using Microsoft.Data.Sqlite;

namespace Ashmarch.Online;

/// <summary>The store on a SQLite file of the player's own, who is always signed in to it. Needs no set-up and no network.</summary>
public sealed class LocalOnlineServices : IOpenOnlineServices, IBoardStore, IProfileStore, IGiftCodeStore, ISignInClient
{
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The time-out also counts the wait for the store to open: at 8 seconds, a request made as a
    /// 10-second opening starts fails with a TimeoutException, yet still runs afterwards.
    /// </summary>
    readonly RequestQueue _queue = new(OnlineServices.RequestTimeout);
    readonly Task<SqlStore> _store;

    public LocalOnlineServices(string path, string houseTeamFolder) => _store = Task.Run(() => OpenOrReplaceAsync(path, houseTeamFolder));

    public IBoardStore Boards => this;
    public IProfileStore Profiles => this;
    public IGiftCodeStore GiftCodes => this;
    public ISignInClient SignIn => this;

    public string Unreachable => "The game's own store of codes and boards, online.db in its data folder, cannot be opened or written.";

    public PlayerIdentity? Player => PlayerIdentity.Local;
    public bool AsksForCredentials => false;

    public Task PushAsync(string board, JsonObject record) => Ask(store => store.Boards.PushAsync(board, record));

    public Task<IReadOnlyList<BoardEntry>> GetPageAsync(string board, BoardQuery query) =>
        Ask(store => store.Boards.GetPageAsync(board, query));

    public Task<IReadOnlyList<BoardEntry>> GetUserRecordsAsync(string board, string userId) =>
        Ask(store => store.Boards.GetUserRecordsAsync(board, userId));

    public Task<IReadOnlyList<long>> FindRemovedAsync(string board, IReadOnlyList<long> keys) =>
        Ask(store => store.Boards.FindRemovedAsync(board, keys));

    /// <summary>
    /// Explicit, because the two ReadAsync methods take the same parameters and differ only in
    /// return type, which C# cannot overload on.
    /// </summary>
    Task<JsonObject?> IProfileStore.ReadAsync(string userId) => Ask(store => store.Profiles.ReadAsync(userId));

    public Task WriteAsync(string userId, JsonObject profile) => Ask(store => store.Profiles.WriteAsync(userId, profile));

    Task<CodeDocument?> IGiftCodeStore.ReadAsync(string code) => Ask(store => store.GiftCodes.ReadAsync(code));

    public Task<bool> TrySpendAsync(string code) => Ask(store => store.GiftCodes.TrySpendAsync(code));

    public Task<SignInStatus> SignInSilentlyAsync() => Task.FromResult(SignInStatus.Success);

    public Task<SignInStatus> SignInAsync(Credentials credentials) => SignInSilentlyAsync();

    public Task<SignInStatus> RegisterAsync(Credentials credentials) => SignInSilentlyAsync();

    public void Dispose()
    {
        // Closing is queued like a request, so it comes after those already asked for. If the
        // store never opened, the error stays in the queued task and Drain does not rethrow it.
        _queue.Run(async () => (await _store).Dispose());
        _queue.Drain(OnlineServices.DrainLimit);
    }

    Task<T> Ask<T>(Func<SqlStore, Task<T>> request) => _queue.Run(async () => await request(await _store));

    Task Ask(Func<SqlStore, Task> request) => _queue.Run(async () => await request(await _store));

    static async Task<SqlStore> OpenOrReplaceAsync(string path, string houseTeamFolder)
    {
        try
        {
            // The await keeps a failure inside this try. Only the two codes for a damaged file
            // lead to a replacement; other errors leave the file where it is.
            return await OpenAsync(path, houseTeamFolder);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            SetAside(path);
            return await OpenAsync(path, houseTeamFolder);
        }
    }

    /// <summary>
    /// Moves a damaged store out of the way with its journal files, which the new store would otherwise try to replay.
    /// </summary>
    static void SetAside(string path)
    {
        var stamp = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        // A candidate is free only if neither it nor any journal name built on it exists, since
        // File.Move does not overwrite. If the plain stamp is taken, the next try ends in "-2".
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => number == 1 ? stamp : $"{stamp}-{number}")
            .First(candidate => !JournalSuffixes.Prepend("").Any(suffix => File.Exists(candidate + suffix)));
        foreach (var suffix in JournalSuffixes.Prepend(""))
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
    }

    static async Task<SqlStore> OpenAsync(string path, string houseTeamFolder)
    {
        var store = await SqlStore.OpenAsync(Database.OpenSqlite(path));
        try
        {
            // These steps use the file too, so damage that first shows here still reaches the
            // catch in OpenOrReplaceAsync.
            await store.GiftCodes.TryAddAsync(CodeDocument.Welcome);
            await store.Boards.SetHouseTeamsFromAsync(houseTeamFolder);
            return store;
        }
        catch
        {
            // The caller gets no store to dispose on failure, and on Windows a file still held
            // open could keep SetAside from moving it.
            store.Dispose();
            throw;
        }
    }
}
