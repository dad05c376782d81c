/*
 * Stages the leaderboard, ladder, arena, sign-in, cloud save and ad screens for pictures, against
 * online services held in memory. Fill writes records to a league's board, OpenLadder starts a run
 * and goes on to the Silver ladder, and Services reaches the services to prepare them. Several
 * shots build on another, so a change to Board, Ladder or ArenaSearching also changes the shots
 * that call it first. Records and settings go into the services before the screen that depends on
 * them is opened.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

static class OnlineShots
{
    static readonly string[] Players =
        ["Morwen", "xX_Gravewalker_Xx", "Tamsin", "WWWWWWWWWWWWWWWWWWWW", "old_badger", "Isk", "Pell-Mell", "Corvid"];

    public static void Board(Shot shot)
    {
        Fill(shot, Leagues.Gold, records: 50);
        shot.Click("Leaderboards");
        shot.Click("Gold");
        shot.Play(seconds: 0.5f);
    }

    public static void BoardEmpty(Shot shot)
    {
        shot.Click("Leaderboards");
        shot.Click("Hall of Fame");
        shot.Play(seconds: 0.5f);
    }

    public static void BoardTeam(Shot shot)
    {
        Board(shot);
        shot.Click("Place 1");
    }

    public static void Ladder(Shot shot)
    {
        // The records go in before the ladder opens; LadderEmpty differs only by leaving this step
        // out.
        Fill(shot, Leagues.Silver, records: 30);
        OpenLadder(shot);
    }

    public static void LadderEmpty(Shot shot) => OpenLadder(shot);

    public static void LadderResult(Shot shot)
    {
        Ladder(shot);
        shot.Click("Fight");
        // Plays one second at a time until the ladder is open again, and stops after 200 seconds
        // so that an endless fight cannot hang the gallery.
        for (var second = 0; second < 200 && !shot.Scene.Ladder.IsOpen; second++) shot.Play(seconds: 1);
    }

    public static void LadderArranging(Shot shot)
    {
        Ladder(shot);
        shot.Click("Arrange team");
    }

    public static void ArenaSearching(Shot shot)
    {
        shot.Scene.MainMenu.ArenaRunBtn();
        shot.Scene.CharacterSelect.CharacterSelected(0);
        shot.Play(seconds: 1);
    }

    public static void ArenaRoom(Shot shot)
    {
        ArenaSearching(shot);
        shot.Scene.ArenaRoom.ShowArenaRoomPanel();
    }

    public static void ArenaSummary(Shot shot)
    {
        ArenaSearching(shot);
        shot.Scene.Flow.OpenSummaryPanel(0);
        shot.Play(seconds: 0.5f);
    }

    public static void ArenaFight(Shot shot)
    {
        ArenaSearching(shot);
        for (var choice = 0; choice < 3; choice++)
        {
            shot.Scene.UI.ShowUnitSelectPanel();
            shot.Scene.CharacterSelect.CharacterSelected(choice);
        }

        // Encoded only after the choices above, so that the opponent mirrors the party as it now
        // stands, and posted before time is played on.
        var mirror = SnapshotEncoder.Encode(shot.Scene);
        Services(shot).AddHouseTeams([new(LeaderboardsController.PathOf(Leagues.W0), "Mirror Knights", Score: 1, mirror)]);
        shot.Play(seconds: 10);
        shot.Scene.Flow.MapButtonClicked();
        shot.Play(seconds: 4);
    }

    public static void SignIn(Shot shot)
    {
        Services(shot).AsksForCredentials = true;
        shot.Click("Sign-in");
        shot.Scene.SignIn.RegisterClicked("Morwen", "short");
    }

    public static void CloudSave(Shot shot)
    {
        shot.Play(seconds: 0.2f);
        shot.Scene.CloudSave.SaveToCloud();
        shot.Play(seconds: 0.2f);
        shot.Click("Settings");
        shot.Play(seconds: 0.2f);
    }

    public static void Ad(Shot shot)
    {
        shot.Play(seconds: 0.2f);
        shot.Scene.Ads.ShowAd();
        shot.Play(seconds: 0.2f);
    }

    public static void AdRewarded(Shot shot)
    {
        shot.Scene.Ads.RequestAndLoadRewardedAd();
        shot.Play(seconds: 0.2f);
        shot.Scene.Ads.ShowRewardedAd();
        shot.Play(seconds: 2.2f);
    }

    /// <summary>
    /// The cast throws if the game was started with any other kind of online services.
    /// </summary>
    static MemoryOnlineServices Services(Shot shot) => (MemoryOnlineServices)shot.Game.Environment.Online;

    static void OpenLadder(Shot shot)
    {
        shot.Scene.MainMenu.NormalRunBtn();
        shot.Scene.CharacterSelect.CharacterSelected(0);
        shot.Scene.Flow.ShowLeaderboarsChoosePanel(Leagues.Silver);
        shot.Scene.LeagueChoice.ChooseArenaLeaderboards();
        shot.Play(seconds: 3.5f);
    }

    /// <summary>The second record is the player's own, and the fourth holds no team.</summary>
    static void Fill(Shot shot, Leagues league, int records)
    {
        var teams = new SampleTeams(shot.Game.Content, new RandomSource(seed: 3));
        var now = BoardRecord.TimestampOf(DateTimeOffset.UtcNow);
        for (var place = 0; place < records; place++)
        {
            // Names repeat after eight places, but the user ids stay distinct: places 0 and 8 are
            // both Morwen, as player0 and player8.
            var player = place == 1 ? PlayerIdentity.Local : new PlayerIdentity($"player{place}", Players[place % Players.Length]);
            // Team sizes cycle through 5, 4 and 3, so place 4 brings four units.
            var team = place == 3 ? null : teams.Snapshot(units: 5 - place % 3);
            // Scores fall by 17 a place, from 1420 down to 587 for the last of 50 records, so no
            // two tie.
            Services(shot).PushAsync(
                LeaderboardsController.PathOf(league), new BoardRecord(player.UserId, player.Name, 1420 - 17 * place, now, team).ToJson());
        }
    }
}
