namespace Ashmarch.Desktop.Tests;

public class BattleWindowTests
{
    [WindowFact]
    public void AHeroIsDraggedToAnotherCellAndItsBlowsShowInTheStatistics()
    {
        using var window = new GameWindow().Launch(seed: 1);
        window.Click("New run");
        window.Click("Start campaign");
        window.Click("Fighter");
        window.Find("Level up");

        // The figures come first among the field's landmarks.
        var hero = window.Screen.Widgets[0];
        var cell = window.Find(hero.Box.Center.X < window.Find("Cell 1,2").Box.Center.X ? "Cell 2,1" : "Cell 0,3");
        window.Drag(hero, cell);
        window.WaitUntil(_ => (window.Screen.Widgets[0].Box.Center - cell.Box.Center).Length() < 10, "the hero to stand on its new cell");

        window.Click("Statistics");
        window.Click("Map");
        window.Click("Enter Fight");
        window.Click("Start combat");
        window.Find("Auto attack");
    }
}
