namespace Ashmarch.DevTools.Gallery.Shots;

static class ShellShots
{
    public static void MainMenu(Shot shot) => shot.Play(seconds: 0.5f);

    public static void ModeChoice(Shot shot) => shot.Click("New run");

    public static void Settings(Shot shot)
    {
        shot.Click("Settings");
        shot.Click("No screen shake");
        shot.Click("Music");
        shot.Scene.Settings.CodeInput = "NOT-A-CODE";
        shot.Click("Use code");
        shot.Play(seconds: 0.2f);
    }

    public static void PauseMenu(Shot shot)
    {
        shot.Scene.MainMenu.NormalRunBtn();
        shot.Scene.UI.OpenPauseMenuPanel();
    }
}
