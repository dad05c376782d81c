namespace Ashmarch.Rules.Platform;

public sealed record PlayerIdentity(string UserId, string Name)
{
    /// <summary>Who the player is without a server.</summary>
    public static PlayerIdentity Local { get; } = new("local", "Wanderer");
}

public enum SignInStatus
{
    Success,

    /// <summary>There is no remembered sign-in, or the server no longer accepts it.</summary>
    SignedOut,
    WrongCredentials,
    NameTaken,
    InvalidName,
    InvalidPassword,
    TooManyAttempts,

    /// <summary>The server's address is plain HTTP on another machine, so no password or token is sent to it.</summary>
    InsecureConnection,
    Unreachable,
}

public sealed record Credentials(string Name, string Password)
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 128;

    /// <summary>Why no player can register with these, or null when one can.</summary>
    public SignInStatus? FindFault() =>
        Name.Length is < MinNameLength or > MaxNameLength || !Name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            ? SignInStatus.InvalidName
        : Password.Length is < MinPasswordLength or > MaxPasswordLength ? SignInStatus.InvalidPassword
        : null;

    // A record would print its password.
    public override string ToString() => Name;
}
