/*
 * Stages the screens around a run: main menu, settings, patch notes, help, notices and pause menu.
 * The shots share no helper or state of their own; each drives the scene it is given, by label
 * through Click and Hover or by calling a panel directly, and leaves the final picture on screen.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

static class ShellShots
{
    public static void MainMenu(Shot shot) => shot.Play(seconds: 0.5f);

    /// <summary>The blood coins explained, between the other two currencies.</summary>
    public static void MainMenuWealthTip(Shot shot)
    {
        shot.Play(seconds: 0.5f);
        // The coins are found by the label 5, so the hover depends on the wealth the shot starts
        // with.
        shot.Hover("5");
    }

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

    public static void PatchNotes(Shot shot) => shot.Click("Patch notes");

    public static void Help(Shot shot)
    {
        shot.Click("Help");
        // Numbers the pages from the second on: four pages give 2, 3 and 4. The click after the
        // loop then turns on from the last page.
        foreach (var number in Enumerable.Range(2, shot.Scene.Help.Pages.Count - 1))
        {
            shot.Click("Next page");
            shot.Save($"{number}");
        }

        shot.Click("Next page");
    }

    /// <summary>A page turned, with the pointer still on the button that turned it.</summary>
    public static void HelpPageTip(Shot shot)
    {
        shot.Click("Help");
        shot.Click("Next page");
        shot.Hover("Next page");
        shot.Save("next");
        shot.Hover("Previous page");
    }

    public static void Notices(Shot shot)
    {
        shot.Game.Notices.Enqueue("Your progress could not be saved. The disk is full: nothing more fits in the game's folder '/home/player/.local/share/Ashmarch'.");
        // Keeps at most two achievements, the first that unlocks an item and the first that does
        // not, so both kinds of notification appear.
        foreach (var achievement in shot.Game.Content.Achievements.DistinctBy(each => each.UnlocksItem == null))
            shot.Scene.UI.ShowAchievementNotification(achievement);
        shot.Play(seconds: 1);
    }

    public static void PauseMenu(Shot shot)
    {
        shot.Scene.MainMenu.NormalRunBtn();
        shot.Scene.CharacterSelect.CharacterSelected(0);
        shot.Scene.UI.OpenPauseMenuPanel();
        shot.Click("Abandon run");
        shot.Save("abandoning");
        shot.Click("Keep marching");
        // Lets the closing menu come to rest before it is opened again for the last picture.
        shot.Settle();
        shot.Scene.UI.OpenPauseMenuPanel();
    }

    /// <summary>The arcane coins explained, above the button that resumes the run.</summary>
    public static void PauseMenuWealthTip(Shot shot)
    {
        shot.Scene.MainMenu.NormalRunBtn();
        shot.Scene.CharacterSelect.CharacterSelected(0);
        shot.Scene.UI.OpenPauseMenuPanel();
        shot.Settle();
        shot.Hover("100");
    }
}
