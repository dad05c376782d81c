/*
 * Builds the sign-in button and the cloud save section for other screens to place. Both read the
 * services through functions, so status, messages and counts follow a request while it runs,
 * without a rebuild. Clicks are passed on to the services, which hold the state.
 */
using static Ashmarch.Rules.Meta.CloudSaveManager;

namespace Ashmarch.Desktop.Screens.Meta;

/// <summary>The controls of the online services that sit in other screens.</summary>
static class CloudWidgets
{
    /// <summary>Says who is signed in. Its light is green or red by the last answer.</summary>
    public static Button SignInButton(GameServices services) =>
        Button(() => services.NameOr("Sign in"), services.SignInButtonClicked).Named("Sign-in")
            .With(button => button.Add(Draw((painter, box) => PaintLight(painter, box, services.ButtonColor.ToColor()))
                .Size(22).Align(Anchor.Left, -32)))
            .Pad(56, 8, 26, 8)
            .Tip(() => services.Status switch
            {
                null => "Signing in...",
                SignInStatus.Success => "You are signed in. Your scores and your cloud save go under this name.",
                SignInStatus.Unreachable => "The server cannot be reached. Your progress is safe on this device.",
                _ => "You are not signed in. Scores go up without your name, and there is no cloud save.",
            });

    /// <summary>
    /// The spinner turns over the cloud only during a save or a load. The two unlock counts let the
    /// player compare both copies before loading, and a dash stands for a cloud without a copy, so
    /// that it is not mistaken for a count of 0.
    /// </summary>
    public static Stack CloudSave(Scene scene)
    {
        var cloud = scene.CloudSave;
        return Section("Cloud save", Row(
            Overlay(
                Image("ui/cloud", 96),
                Draw((painter, box) => painter.Sprite("skin/spinner", box.Center, box.Width, painter.Time * 6, Palette.Ink)).Size(44)
                    .VisibleIf(() => cloud.State is SaveStates.Saving or SaveStates.Loading)).Size(96),
            Strong(() => cloud.Message).FontSize(28).Tint(() => ColorOf(cloud.State)).Grow(),
            Column(
                Fact("Unlocks on this device", () => $"{scene.Account.Unlocks}"),
                Fact("Unlocks in the cloud", () => cloud.HoldsCopy ? $"{cloud.Unlocks}" : "-")).Gap(4).Wide(340).Center(),
            Button("Load cloud save", cloud.LoadBtnClicked).EnabledIf(() => cloud.CanLoad)
                .Tip("Replaces the progress on this device with the cloud copy, unless this device has more unlocks.")).Gap(28));
    }

    /// <summary>
    /// States not named here, such as a running save or load, keep the neutral text colour.
    /// </summary>
    static Color ColorOf(SaveStates state) => state switch
    {
        SaveStates.LoadFailed or SaveStates.SaveFailed or SaveStates.UserNotLoggedIn => Palette.Bad,
        SaveStates.Saved => Palette.Good,
        SaveStates.ChangedElsewhere => Palette.Ember,
        _ => Palette.Parchment,
    };

    /// <summary>
    /// The layers go from back to front: a half-strength glow, a dark disc, then the coloured disc
    /// 3 smaller on each side, which leaves a dark rim.
    /// </summary>
    static void PaintLight(Painter painter, Box box, Color color)
    {
        painter.Glow(box.Inset(-12), color * 0.5f);
        painter.Picture("skin/disc", box, Palette.Ink);
        painter.Picture("skin/disc", box.Inset(3), color);
    }
}
