/*
 * Collects a name and a password and hands them to the panel, which signs in or registers and
 * reports back through Problem and IsWaiting.
 */
namespace Ashmarch.Desktop.Screens.Meta;

sealed class SignInView : View<SignInPanel>
{
    /// <summary>
    /// What is typed lives in these two fields, and the buttons read them at the moment of the
    /// click.
    /// </summary>
    string _name = "";
    string _password = "";

    /// <summary>
    /// The problem text and the spinner share one strip of fixed height, so the buttons below do
    /// not move.
    /// </summary>
    protected override Element Build() => Window("Sign in",
        Row(
            Image("ui/cloud", 110),
            Text("Sign in to have your name on the boards and your progress in the cloud. New here? Pick a name and register.").Grow())
            .Gap(24),
        Section(null,
            Strong("Name"),
            TextBox("Your name", () => _name, name => _name = name, Credentials.MaxNameLength).OnSubmit(SignIn),
            Strong("Password"),
            TextBox($"At least {Credentials.MinPasswordLength} characters",
                () => _password, password => _password = password, Credentials.MaxPasswordLength)
                .Password().OnSubmit(SignIn).Named("Password field")),
        Overlay(Strong(() => Model.Problem).Tint(Palette.Bad).Centered(), Spinner("Asking the server").VisibleIf(() => Model.IsWaiting))
            .Tall(52),
        Grid(2, Button("Register", () => Model.RegisterClicked(_name, _password)), MainButton("Sign in", SignIn)).Gap(20)
            .EnabledIf(() => !Model.IsWaiting)).Wide(900);

    /// <summary>
    /// Shared by the button and by submitting either text box.
    /// </summary>
    void SignIn() => Model.SignInClicked(_name, _password);
}
