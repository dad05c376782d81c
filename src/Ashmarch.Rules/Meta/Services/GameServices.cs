namespace Ashmarch.Rules.Meta;

/// <summary>Signs the player in: silently as a scene starts, and by hand on request.</summary>
public sealed class GameServices(Scene scene) : Component(scene)
{
    /// <summary>Raised after every answer, whichever way it went.</summary>
    public event Action? Answered;

    /// <summary>Null until the first answer.</summary>
    public SignInStatus? Status { get; private set; }

    public bool Authenticated => Status == SignInStatus.Success && Client.Player is not null;

    public string CurrentUserID => Client.Player?.UserId ?? "";

    public string CurrentUserName => Client.Player?.Name ?? "";

    /// <summary>The tint of the sign-in button.</summary>
    public Rgba ButtonColor => Status is null ? new(1f, 1f, 1f, 1f) : Authenticated ? new(0f, 1f, 0f, 1f) : new(1f, 0f, 0f, 1f);

    ISignInClient Client => Scene.Game.Environment.Online.SignIn;

    /// <summary>The player's name, safe to show, or <paramref name="fallback"/> while signed out.</summary>
    public string NameOr(string fallback) => Authenticated ? PlainName.Of(CurrentUserName) : fallback;

    public void SignInButtonClicked()
    {
        if (Client.AsksForCredentials) Scene.SignIn.Show();
        else Await(Client.SignInSilentlyAsync());
    }

    internal void SignIn(Credentials credentials, bool register, Action<SignInStatus> answered) =>
        Await(register ? Client.RegisterAsync(credentials) : Client.SignInAsync(credentials), answered);

    internal override void Start() => Await(Client.SignInSilentlyAsync());

    void Await(Task<SignInStatus> answer, Action<SignInStatus>? then = null)
    {
        Scene.Requests.Await(answer, Receive, _ => Receive(SignInStatus.Unreachable));

        void Receive(SignInStatus status)
        {
            ProcessAuthentication(status);
            then?.Invoke(status);
        }
    }

    void ProcessAuthentication(SignInStatus status)
    {
        Scene.Game.Log.Message($"Sign-in: {status}");
        Status = status;
        Answered?.Invoke();
    }
}
