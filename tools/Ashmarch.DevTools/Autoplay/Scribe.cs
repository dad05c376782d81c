namespace Ashmarch.DevTools.Autoplay;

/// <summary>Writes down how one run goes, for the reports: the stages it reached, the fights it fought and how it ended.</summary>
sealed class Scribe(Game game)
{
    public RunRecord Run { get; } = new();

    Scene Scene => game.Scene;

    /// <summary>Opens a visit when the party has come into a stage that is not the one it was last seen in.</summary>
    public void NoteArrival()
    {
        if (Scene.Map.CurrentStage is not { } stage || Run.Visits.LastOrDefault()?.Stage == stage.StageName) return;

        var heroes = Scene.Heroes;
        Run.Visits.Add(new StageVisit(stage.StageName, heroes.Length, (float)heroes.Average(hero => hero.Level)));
    }

    public void NoteFight(Fight fight)
    {
        NoteArrival();
        var visit = Run.Visits[^1];
        visit.Fights.Add(fight);
        if (fight is not { Room: RoomTypes.Boss, Survived: true }) return;

        if (Scene.Map.TowerOfSkarthCounter is { } floor) Run.TowerFloorsBeaten = floor;
        visit.Beaten = Scene.Map.TowerOfSkarthCounter is null or StageEnd.TopTowerFloor;
    }

    /// <summary>Reads the summary that closes the run.</summary>
    public void NoteTheEnd()
    {
        if (Run.Visits is [.., { Beaten: false } last]) last.FellIn = Scene.Map.CurrentRoomType;
        (Run.Points, Run.ArcaneCoins, Run.BloodCoins) = (Scene.Summary.Points, Scene.Summary.ArcaneCoins, Scene.Summary.BloodCoins);
    }
}
