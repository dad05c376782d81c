namespace Ashmarch.Rules.Run;

/// <summary>How a run that got far enough ends: on a league's ladder, or in the Hall of Fame.</summary>
public sealed class LeagueChoicePanel(Scene scene) : Panel(scene)
{
    public const int HallOfFameScoreLimit = 300;

    public override bool CanDismiss => false;

    public Leagues League => Scene.Ladder.CurrentLeague;

    public int Score => Scene.Account.Score;

    public bool CanEnterHallOfFame => Score >= HallOfFameScoreLimit;

    public void ChooseArenaLeaderboards()
    {
        if (!IsOpen) return;

        Scene.Leaderboards.LoadScores(LeaderboardsController.BaseInterval, League);
        Hide();
        Scene.Ladder.SetInitData();
        Scene.PvP.RefreshPlayerUnitsForPVP();
    }

    /// <summary>Such a run is not counted in the account's statistics.</summary>
    public void ChooseHallOfFame()
    {
        if (!IsOpen || !CanEnterHallOfFame) return;

        Hide();
        Scene.Leaderboards.AddScore(Leagues.HallOfFame, Score);

        // No game over follows that would keep the run's achievements and seeds.
        Scene.Account.SaveData();
        Scene.Flow.OpenSummaryPanel(seconds: 1f);
    }
}
