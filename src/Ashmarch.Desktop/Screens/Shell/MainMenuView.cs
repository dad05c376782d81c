/*
 * Draws the main menu over the whole canvas: backdrop and particles at the back, then logo,
 * choices, purses and small buttons. The front group shows only while this panel is the scene's
 * top one, so a panel opened over the menu keeps the backdrop but hides the controls.
 */
namespace Ashmarch.Desktop.Screens.Shell;

sealed class MainMenuView : View<MainMenuPanel>
{
    public override Backing Backing => Backing.Opaque;

    protected override Element Build() => Overlay(
        Cover("title/backdrop"),
        new MenuParticles().VisibleIf(() => Model.ShowsParticles),
        Overlay(
            Image("title/logo", 0).Size(836, 242).At(50, 56),
            Choices().Wide(440).At(130, 346),
            Wealth().Align(Anchor.TopRight, -24, 20),
            SmallButtons().Align(Anchor.BottomRight, -32, -28),
            Note($"Version {Game.Version}").Align(Anchor.BottomLeft, 24, -16)).VisibleIf(() => Scene.TopPanel == Model));

    /// <summary>
    /// With a saved run, Continue is the large main button and New run a plain one. Without it, New
    /// run becomes the main button and a disabled Continue stands below it, with a tip that says
    /// why. New run needs Rebuild because a button's skin is fixed when it is made; the two
    /// Continue buttons only swap visibility.
    /// </summary>
    Stack Choices() => Column(
        MainButton("Continue", Model.ContinueRunButton).Large().VisibleIf(() => Model.CanContinue),
        Rebuild(() => Model.CanContinue, hasRun =>
            hasRun ? Button("New run", Model.NewRunButton) : MainButton("New run", Model.NewRunButton).Large()),
        Button("Continue", Model.ContinueRunButton).EnabledIf(() => false).VisibleIf(() => !Model.CanContinue)
            .Tip("There is no saved run."),
        Overlay(
            Button("Collection", Model.OpenCollectionPanel).WithPicture("ui/book")
                .Tip(() => Scene.Collection.Upgrades.CanBuyAny ? "You can afford a permanent upgrade." : null),
            Image("badges/plus", 40).Align(Anchor.Right, -14).VisibleIf(() => Scene.Collection.Upgrades.CanBuyAny)),
        Button("Leaderboards", Model.OpenLeaderboardsPanel).WithPicture("ui/trophy"),
        Button("Shop", Model.OpenShopPanel).WithPicture("ui/shop"),
        Button("Settings", Model.OpenSettingsPanel).WithPicture("ui/gear"),
        Space(6),
        Gauge(() => Model.CollectionProgress.Fill, Palette.Gold, () => $"Collected {Model.CollectionProgress.Percent}%")
            .Tip("Achievements, upgrades, items and keepsakes that you have earned.")).Gap(14);

    Stack Wealth() => Row(Purse.Arcane(Scene), Purse.Blood(Scene), Purse.Skarth(Scene)).Gap(32).Framed(Frames.Panel).Pad(28, 14);

    /// <summary>
    /// The community link is checked once, when the row is built; without one, null is passed in
    /// its place.
    /// </summary>
    Stack SmallButtons() => Row(
        Meta.CloudWidgets.SignInButton(Scene.GameServices),
        Model.HasCommunityLink ? IconButton("ui/team", "Community", Model.OpenCommunityLink).Size(84) : null,
        IconButton("motifs/scroll", "Patch notes", Model.PatchNotesButtonLClicked).Size(84),
        IconButton("ui/help", "Help", Scene.UI.ShowHelpPanel).Size(84),
        IconButton("ui/quit", "Quit", Model.CloseButton).Size(84)).Gap(16);
}
