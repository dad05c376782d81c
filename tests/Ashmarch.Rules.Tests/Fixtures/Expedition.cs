namespace Ashmarch.Rules.Tests;

/// <summary>A campaign with one hero, walked through the buttons' operations. Its fights are decided by the test.</summary>
sealed class Expedition
{
    public Expedition(StageNames stage = StageNames.Plains, int seed = 1, params UpgradeNames[] upgrades)
    {
        Game = TestGame.Create(new GameEnvironment { Random = new RandomSource(seed), Files = Store });
        foreach (var upgrade in upgrades) Scene.Upgrades.GetUpgrade(upgrade)!.Unlocked = true;
        Scene.Account.AdsRemoved = true;
        Scene.Account.SaveData();
        Scene.MainMenu.NormalRunBtn();
        Scene.UI.HideUnitSelectPanel();
        Recruit(ClassNames.Fighter);
        Map.LoadNewStage(stage);
    }

    /// <summary>The files as the game meets them, which a test may make fail.</summary>
    public FaultyFileStore Store { get; } = new();

    public MemoryFileStore Files => Store.Files;

    public Game Game { get; }

    public Scene Scene => Game.Scene;

    public MapController Map => Scene.Map;

    public RunFlow Flow => Scene.Flow;

    public UnitActions Hero => Scene.Units.Living(UnitTypes.Friendly)[0];

    public MapSlot[] OpenRooms => [.. Map.Slots.Where(Map.CanEnter)];

    public bool HasRunFile => Files.Read(SaveManager.RunFile) is not null;

    public UnitActions Recruit(ClassNames name) =>
        Scene.Party.AddNewPlayerUnit(Scene.Slots.GetRandomFreeSlotPosition()!.Value, Scene.Classes.GetClass(name))!;

    /// <summary>Enters the first open room, as a room of the given type.</summary>
    public MapSlot Enter(RoomTypes type)
    {
        var slot = OpenRooms[0];
        slot.RoomType = type;
        Map.SlotClicked(slot);
        return slot;
    }

    public void WinFight()
    {
        Flow.MapButtonClicked();
        KillEnemies();
    }

    public void KillEnemies()
    {
        while (Scene.Units.Living(UnitTypes.Enemy) is [var enemy, ..]) Skirmish.Kill(enemy);
    }

    /// <summary>Wins the stage's boss fight and presses the map button.</summary>
    public void BeatBoss()
    {
        if (Map.CurrentStage is { RaidBoss: false }) Enter(RoomTypes.Boss);
        WinFight();
        Flow.MapButtonClicked();
    }

    public void ReturnToMenu()
    {
        Game.ReloadScene();
        Game.Step();
    }

    public void Resume()
    {
        ReturnToMenu();
        Assert.True(Scene.MainMenu.CanContinue);
        Scene.MainMenu.ContinueRunButton();
    }
}
