namespace Ashmarch.DevTools.Gallery.Shots;

/// <summary>The map, and the screens between stages and at the end of a run.</summary>
static class MarchShots
{
    public static void Map(Shot shot)
    {
        Begin(shot, StageNames.Plains);
        shot.Scene.Flow.MapButtonClicked();
    }

    public static void MapFullest(Shot shot)
    {
        foreach (var upgrade in shot.Scene.Content.Upgrades) upgrade.Unlocked = true;
        Begin(shot, StageNames.Marshlands);
        shot.Scene.Flow.MapButtonClicked();
        shot.Save("start");
        Walk(shot.Scene, rooms: 5);
        shot.Hover("Boss");
    }

    /// <summary>A room's tooltip, with the rooms it leads to in sight.</summary>
    public static void MapRoomTip(Shot shot)
    {
        Begin(shot, StageNames.Plains);
        shot.Scene.Flow.MapButtonClicked();
        shot.Hover(FirstOpenRoom(shot.Scene));
        shot.Save("start");
        Walk(shot.Scene, rooms: 6);
        shot.Hover(FirstOpenRoom(shot.Scene));
    }

    /// <summary>
    /// The map left after a campfire, a lost challenge and a won fight, then continued from the run file. Each room taken is
    /// the only way into the next, so that the file tells the whole way.
    /// </summary>
    public static void MapResumed(Shot shot)
    {
        var scene = Begin(shot, StageNames.Plains);
        Play(scene, RoomTypes.Rest);
        Play(scene, RoomTypes.Challenge, win: false);
        Play(scene, RoomTypes.Normal);
        shot.Save("left");
        shot.Game.ReloadScene();
        shot.Game.Step();
        shot.Scene.MainMenu.ContinueRunButton();
    }

    public static void Tower(Shot shot)
    {
        shot.Scene.Account.BasicMapLine = true;
        Begin(shot, StageNames.TowerOfSkarth);
        foreach (var affix in shot.Scene.Map.TowerAffixes) affix.LoadAffix(120);
        Walk(shot.Scene, rooms: 2);
    }

    public static void StageChoice(Shot shot)
    {
        var scene = Begin(shot, StageNames.Plains);
        foreach (var stage in scene.Content.Stages.Where(stage => !stage.IsTower).OrderBy(stage => stage.StageName == StageNames.Ruins))
        {
            scene.StageSelect.Hide();
            shot.DrawFrame();
            scene.Map.SetCurrentStage(stage.StageName);
            scene.Flow.ShowStageSelectPanel(loadedRun: true);
            shot.Proofread($"The choice after {stage.Name}");
        }
    }

    public static void StageChoiceFullest(Shot shot)
    {
        var account = shot.Scene.Account;
        account.GreedCompleted = account.JelousyCompleted = account.LonelinessCompleted = account.IncompetenceCompleted = true;
        Begin(shot, StageNames.Corvale);
        shot.Scene.Flow.ShowStageSelectPanel(loadedRun: true);
    }

    public static void LeagueChoice(Shot shot)
    {
        Begin(shot, StageNames.Passage);
        shot.Scene.Account.Score = 264;
        shot.Scene.Flow.ShowLeaderboarsChoosePanel(Leagues.Bronze);
    }

    public static void Summary(Shot shot)
    {
        var scene = Begin(shot, StageNames.Dungeon);
        (scene.Account.Score, scene.Combat.Kills) = (412, 1380);
        (scene.Statistics.DamageDoneThisRun, scene.Statistics.DamageHealedThisRun) = (12_482_310, 96_420);
        scene.Statistics.DamageReceivedTHisRun = 210_775;
        (scene.Inventory.ArcaneCoinsCollectedThisRun, scene.Inventory.BloodCoinsCollectedThisRun) = (325, 3);
        scene.UI.OpenPauseMenuPanel();
        shot.Click("Abandon run");
        shot.Click("Abandon");
        shot.Play(1.5f);
    }

    static Scene Begin(Shot shot, StageNames stage)
    {
        var scene = shot.Scene;
        scene.MainMenu.NormalRunBtn();
        scene.UI.HideUnitSelectPanel();
        scene.Party.AddNewPlayerUnit(new Cell(2, 2), scene.Classes.GetClass(ClassNames.Fighter));
        scene.Map.LoadNewStage(stage);
        return scene;
    }

    static string FirstOpenRoom(Scene scene) =>
        $"Enter {scene.Map.GetRoom(scene.Map.Slots.First(scene.Map.CanEnter).RoomType).Name}";

    /// <summary>Enters the open room with the fewest ways in as a room of the given kind, settles its fight at once and returns to the map.</summary>
    static void Play(Scene scene, RoomTypes type, bool win = true)
    {
        var slot = scene.Map.Slots.Where(scene.Map.CanEnter).MinBy(slot => slot.PreviousSlots.Count)!;
        slot.RoomType = type;
        scene.Map.SlotClicked(slot);
        if (scene.Flow.CurrentMapButtonAction == MapButtonActions.RoomAction)
        {
            scene.Flow.MapButtonClicked();

            // A lost challenge raises the heroes again, so each falls only once.
            foreach (var loser in scene.Units.Living(win ? UnitTypes.Enemy : UnitTypes.Friendly).ToArray())
                Attack.Resolve(loser, 1_000_000, DamageTypes.Physical, source: null, attacker: null, skipDef: true);
        }

        scene.Flow.MapButtonClicked();
    }

    /// <summary>Passes through rooms as if they were campfires, and opens the map.</summary>
    static void Walk(Scene scene, int rooms)
    {
        for (var i = 0; i < rooms; i++)
        {
            var slot = scene.Random.Pick([.. scene.Map.Slots.Where(scene.Map.CanEnter)]);
            var type = slot.RoomType;
            slot.RoomType = RoomTypes.Rest;
            scene.Map.SlotClicked(slot);
            slot.RoomType = type;
        }

        scene.Flow.MapButtonClicked();
    }
}
