using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Platform;

/// <summary>
/// Everything the game shares with other players or other devices. No call blocks, and every task ends:
/// with its answer, or with an exception when the request was refused, failed or timed out.
/// </summary>
public interface IOnlineServices
{
    IBoardStore Boards { get; }
    IProfileStore Profiles { get; }
    IGiftCodeStore GiftCodes { get; }
    ISignInClient SignIn { get; }

    /// <summary>What the player is told when a request gets no answer, in words that name where it went.</summary>
    string Unreachable => "The server cannot be reached.";
}

/// <summary>League boards. Records come highest score first, and among equal scores newest first.</summary>
public interface IBoardStore
{
    Task PushAsync(string board, JsonObject record);

    Task<IReadOnlyList<BoardEntry>> GetPageAsync(string board, BoardQuery query);

    /// <summary>The best records of one user, whatever their age.</summary>
    Task<IReadOnlyList<BoardEntry>> GetUserRecordsAsync(string board, string userId);

    /// <summary>Those of <paramref name="keys"/> that are no longer on the board.</summary>
    Task<IReadOnlyList<long>> FindRemovedAsync(string board, IReadOnlyList<long> keys);
}

/// <summary>One profile document for each player. Requests take effect in the order in which they were made.</summary>
public interface IProfileStore
{
    Task<JsonObject?> ReadAsync(string userId);

    /// <exception cref="ProfileChangedElsewhereException">
    /// A store that other devices share has taken a write from one of them since this one last read or wrote the profile.
    /// </exception>
    Task WriteAsync(string userId, JsonObject profile);
}

/// <summary>The write would have replaced a copy of the profile that this device has not seen. Nothing was written.</summary>
public sealed class ProfileChangedElsewhereException() : Exception("The cloud profile was written on another device since it was read here.");

public interface IGiftCodeStore
{
    Task<CodeDocument?> ReadAsync(string code);

    /// <summary>Spends a personal code. Of any number of callers, exactly one is answered true.</summary>
    Task<bool> TrySpendAsync(string code);
}

public interface ISignInClient
{
    /// <summary>Null while signed out.</summary>
    PlayerIdentity? Player { get; }

    /// <summary>Whether signing in by hand takes a name and a password.</summary>
    bool AsksForCredentials { get; }

    Task<SignInStatus> SignInSilentlyAsync();

    Task<SignInStatus> SignInAsync(Credentials credentials);

    Task<SignInStatus> RegisterAsync(Credentials credentials);
}
