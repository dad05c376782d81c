namespace Ashmarch.Desktop.Screens.Shell;

sealed class PauseMenuView : View<PauseMenuPanel>
{
    protected override Element Build() => Window("Menu",
        Row(Amount(Coins.Arcane, () => Scene.Account.ArcaneCoins), Amount(Coins.Blood, () => Scene.Account.BloodCoins)).Gap(40).Center(),
        MainButton("Resume", Model.ResumeButton).Large(),
        Button("Collection", Model.OpenCollection).WithPicture("ui/book"),
        Button("Help", Scene.UI.ShowHelpPanel).WithPicture("ui/help"),
        Button("Save and quit", Scene.Flow.SaveRunButtonClicked).WithPicture("ui/quit").EnabledIf(() => Scene.Flow.CanSaveAndQuit)
            .Tip(() => Scene.Flow.CanSaveAndQuit ? null : "A campaign can be saved between rooms."),
        Divider(),
        DangerButton("Abandon run", Model.CancelRunButton).Tip("Ends this run for good. You keep the coins that you found.")).Wide(600);
}
