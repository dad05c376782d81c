namespace Ashmarch.Rules.Run;

/// <summary>Writes the run between rooms and rebuilds it later.</summary>
public sealed class RunSaveController(Scene scene) : Component(scene)
{
    /// <summary>The record read when the scene started, and from then on the one written last.</summary>
    public SavedRunData? RunData { get; private set; }

    /// <summary>Only a campaign that has a hero and has not ended is ever written.</summary>
    internal bool HasRunToSave =>
        IsCampaign && !Scene.Combat.RunEnded && Scene.Map.CurrentStage is not null && Scene.Units.AlivePlayersCount > 0;

    bool IsCampaign => Scene.Account.GameMode == RunModes.Normal;

    SaveManager Files => Scene.Game.SaveManager;

    /// <summary>A record that could not be resumed to its end is set aside now, before anything is built from it.</summary>
    public void LoadRunData()
    {
        RunData = Files.LoadRun();
        if (RunData is null || CanLoad(RunData)) return;

        RunData = null;
        Files.SetRunFileAside();
    }

    /// <returns>Whether the run is in its file, or there was none to save.</returns>
    public bool SaveCurrentRun()
    {
        if (!HasRunToSave) return true;

        RunData = RunSnapshot.Of(Scene);
        return Files.SaveRun(RunData);
    }

    /// <summary>The file is the campaign's: an arena run leaves it alone.</summary>
    public void RemoveSavedRun()
    {
        if (IsCampaign) Files.RemoveSavedRunFile();
    }

    public void ContinueRun()
    {
        if (RunData is not { } run) return;

        // A tactic or a slot may have been bought in the menu since the scene started.
        Scene.Tactics.SetUnlocks();
        Scene.Map.LoadSavedMap(run.SavedMapData);

        // Before the inventory, which puts its relics on the heroes that it finds.
        Scene.Party.LoadUnits(run.SavedUnitsData);
        Scene.Inventory.LoadInventory(run.SavedInventoryData);
        Scene.Keepsakes.LoadKeepsakes(run.SavedKeepsakeData);
        Scene.Guidelines.LoadGuidelines(run.SavedGuidelinesData, run);
        LoadTotals(run);
        Scene.Loot.RemoveDrops();
    }

    bool CanLoad(SavedRunData run) =>
        run is { SavedMapData: not null, SavedInventoryData: not null, SavedKeepsakeData.CurrentKeepsakes: not null }
        && run is { Score: >= 0, Kills: >= 0, TowerOfSkarthDepth: >= 1 and <= StageEnd.TopTowerFloor }
        && SavedMapCheck.CanLoad(Content, run.SavedMapData)
        && Scene.Party.CanLoad(run.SavedUnitsData)
        && Scene.Inventory.CanLoad(run.SavedInventoryData)
        && Scene.Guidelines.CanLoad(run);

    void LoadTotals(SavedRunData run)
    {
        Scene.Account.Score = run.Score;
        Scene.Combat.Kills = run.Kills;
        Scene.Statistics.DamageDoneThisRun = run.DmgDone;
        Scene.Statistics.DamageHealedThisRun = run.DmgHealed;
        Scene.Statistics.DamageReceivedTHisRun = run.DmgTaken;
        Scene.Combat.TowerOfSkarthDepth = run.TowerOfSkarthDepth;
        Scene.Inventory.ArcaneCoinsCollectedThisRun = run.ArcaneCoinsCollected;
        Scene.Inventory.BloodCoinsCollectedThisRun = run.BloodCoinsCollected;
    }
}
