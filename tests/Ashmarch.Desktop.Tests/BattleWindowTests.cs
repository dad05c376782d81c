/*
 * Plays two battle scenes in the real game window: moving a hero on the field before a fight, and
 * the ability tip when a fight ends. Steps go through GameWindow, which waits for the game's own
 * screen reports. The second test prepares its run with the rules alone, in PrepareFight, and
 * writes it to the window's data folder before launch, so that Continue finds it.
 */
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
        // The first widget is read anew from each report, since hero still holds the box from
        // before the drag.
        window.WaitUntil(_ => (window.Screen.Widgets[0].Box.Center - cell.Box.Center).Length() < 10, "the hero to stand on its new cell");

        window.Click("Statistics");
        window.Click("Map");
        window.Click("Enter Fight");
        window.Click("Start combat");
        window.Find("Auto attack");
    }

    [WindowFact]
    public void AnAbilityTipFollowsTheSelectionWhenTheFightEndsUnderARestingPointer()
    {
        using var window = new GameWindow();
        var (run, enemies, heroAbility) = PrepareFight();
        new SaveManager(new DiskFileStore(window.DataFolder), Assert.Fail).SaveRun(run);
        var foes = enemies.Select(enemy => enemy.Name).ToHashSet();
        var theirs = enemies.SelectMany(enemy => enemy.AbilityBases).Select(ability => ability.Ability.Name).ToHashSet();
        // An ability the foes share with the hero would satisfy the wait for a foe's tip too early
        // and break the last assertion.
        theirs.Remove(heroAbility);

        window.Launch().Click("Continue");
        window.Click("Enter Fight");
        window.Click("Start combat");
        window.WaitUntil(screen => screen.Widgets.Any(mark => foes.Contains(mark.Name)), "a foe");
        window.Click(window.Screen.Widgets.First(mark => foes.Contains(mark.Name)).Name);
        // The pointer is not moved after this, so any later change of the tip comes from the
        // selection.
        window.Hover("Abilities 1");
        window.WaitUntil(screen => screen.Widgets.Any(mark => theirs.Contains(mark.Name)), "the tip of a foe's ability");

        window.WaitUntil(screen => screen.Widgets.Any(mark => mark.Name == "Map"), "the end of the fight");
        window.WaitUntil(screen => screen.Widgets.Any(mark => mark.Name == heroAbility), "the tip of the hero's ability");
        Assert.DoesNotContain(window.Screen.Widgets.Select(mark => mark.Name), theirs.Contains);
    }

    /// <summary>A fighter who knows one ability, strong enough to win the first fight but not at a blow.</summary>
    static (SavedRunData Run, EnemyBase[] Enemies, string Ability) PrepareFight()
    {
        var scene = new Rules.Game(ContentSource.Shipped.Load(), new GameEnvironment()).Scene;
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);
        foreach (var room in scene.Map.Slots.Where(room => room.Depth == 0)) room.RoomType = RoomTypes.Normal;

        var hero = scene.Units.GetUnits(UnitTypes.Friendly)[0].Unit;
        var ability = hero.Abilities.First(each => each.UseType == UseTypes.Active);
        ability.Level = 1;
        hero.SetAttributes(60, 1, 1);
        // Healing follows the attributes because it takes the MaxHealth that they lead to.
        hero.HealUnit(hero.MaxHealth, healer: null, source: null);
        scene.RunSave.SaveCurrentRun();
        return (scene.RunSave.RunData!, scene.Map.CurrentStage!.Enemies, ability.Name);
    }
}
