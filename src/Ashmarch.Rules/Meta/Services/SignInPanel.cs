/*
 * Takes a name and password, checks them locally, and passes them to GameServices to sign in or
 * register. Both buttons lead to Submit, which allows one request at a time; its answer either
 * hides the panel or leaves a Problem to show.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>Asks for a name and a password, to sign in to a server or to register with it.</summary>
public sealed class SignInPanel(Scene scene) : Panel(scene)
{
    public bool IsWaiting { get; private set; }

    /// <summary>Why the last try failed.</summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// Spaces around the name are dropped, but the password is passed exactly as typed.
    /// </summary>
    public void SignInClicked(string name, string password) => Submit(new(name.Trim(), password), register: false);

    public void RegisterClicked(string name, string password) => Submit(new(name.Trim(), password), register: true);

    protected override void OnShown() => Problem = null;

    void Submit(Credentials credentials, bool register)
    {
        if (!IsOpen || IsWaiting) return;

        // A malformed name or password is explained at once and no request is made. Otherwise this
        // clears the last try's problem.
        Problem = credentials.FindFault() is { } fault ? Explain(fault) : null;
        if (Problem is not null) return;

        // Set before the request and cleared by its answer. GameServices reports a failed request
        // as Unreachable, so a failure ends the wait too.
        IsWaiting = true;
        Scene.GameServices.SignIn(credentials, register, status =>
        {
            IsWaiting = false;
            if (status == SignInStatus.Success) Hide();
            else Problem = Explain(status);
        });
    }

    /// <summary>
    /// Faults found locally and answers from the server share these texts. Any status not listed
    /// reads as an unreachable server, so a new one needs its own arm.
    /// </summary>
    static string Explain(SignInStatus status) => status switch
    {
        SignInStatus.WrongCredentials or SignInStatus.SignedOut => "That name and password do not match.",
        SignInStatus.NameTaken => "That name is taken.",
        SignInStatus.InvalidName => $"A name is {Credentials.MinNameLength} to {Credentials.MaxNameLength} letters, digits, - or _.",
        SignInStatus.InvalidPassword => $"A password is {Credentials.MinPasswordLength} to {Credentials.MaxPasswordLength} characters.",
        SignInStatus.TooManyAttempts => "Too many tries. Wait a minute.",
        SignInStatus.InsecureConnection => "This server does not use https, so your password was not sent.",
        _ => "The server cannot be reached.",
    };
}
