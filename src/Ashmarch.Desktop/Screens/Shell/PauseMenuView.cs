/*
 * Shows the pause menu, or the question whether to abandon the run. Both are whole windows, and
 * Rebuild swaps them when _isConfirming changes; the model is told to cancel the run only by the
 * second one's Abandon button.
 */
namespace Ashmarch.Desktop.Screens.Shell;

sealed class PauseMenuView : View<PauseMenuPanel>
{
    /// <summary>
    /// Set by Abandon run and not set back here. The view is dropped when its panel closes, so the
    /// next one begins with the menu.
    /// </summary>
    bool _isConfirming;

    protected override Element Build() => Rebuild(() => _isConfirming, isConfirming => isConfirming ? Confirmation() : Menu());

    Layers Menu() => Window("Menu",
        Row(Purse.Arcane(Scene), Purse.Blood(Scene)).Gap(40).Center(),
        MainButton("Resume", Model.ResumeButton).Large(),
        Button("Collection", Model.OpenCollection).WithPicture("ui/book"),
        Button("Help", Scene.UI.ShowHelpPanel).WithPicture("ui/help"),
        Button("Save and quit", Scene.Flow.SaveRunButtonClicked).WithPicture("ui/quit").EnabledIf(() => Scene.Flow.CanSaveAndQuit)
            .Tip(() => Scene.Flow.CanSaveAndQuit ? null : "A campaign can be saved between rooms."),
        Divider(),
        DangerButton("Abandon run", () => _isConfirming = true)).Wide(600);

    Layers Confirmation() => Window("Abandon this run?",
        Painting("rooms/defeat").Tall(480),
        Text("Your heroes and their gear are lost for good. You keep the arcane and blood coins that you found.").Centered(),
        Row(DangerButton("Abandon", Model.CancelRunButton).Grow(), MainButton("Keep marching", Model.ResumeButton).Grow()).Gap(20))
        .Wide(820);
}
