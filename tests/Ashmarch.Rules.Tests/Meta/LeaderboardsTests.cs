/*
 * Checks how leaderboards are fetched, filtered, shown and added to. Push puts records into the
 * store directly, past the controller, while Load asks the controller for a month's window and
 * runs the game until the answer is in. Users and Uploads then read the two ends: the list the
 * controller published and the records the store holds. Timestamps derive from a fixed calendar,
 * so a record's age is exact.
 */
namespace Ashmarch.Rules.Tests;

public sealed class LeaderboardsTests
{
    const int Month = LeaderboardsController.BaseInterval;

    readonly SlowOnlineServices _online = new();
    readonly FixedCalendar _calendar = new(dayOfMonth: 10);
    readonly List<string> _log = [];
    readonly Game _game;

    public LeaderboardsTests()
    {
        _game = TestGame.Create(new GameEnvironment { Online = _online, Calendar = _calendar });
        // Subscribes after the game is made, so messages from its creation are not in the list.
        _game.Log.MessageReceived += (text, _, _) => _log.Add(text);
    }

    LeaderboardsController Boards => _game.Scene.Leaderboards;

    [Fact]
    public void TheListHoldsTheBestRecordOfFiftyUsersWhateverStandsAboveThem()
    {
        // These have the highest scores but are a full month old, which puts them outside the
        // window; they must not use up any of the fifty places.
        for (var i = 0; i < 60; i++) Push(Leagues.Gold, $"old{i}", 9000, age: Month);
        // One user with 120 records, 1200 and 900 in turn, may hold only one place, and with the
        // better score. The other 49 go to tied users.
        for (var i = 0; i < 120; i++) Push(Leagues.Gold, "keen", 1200 - i % 2 * 300, age: i);
        for (var i = 0; i < 70; i++) Push(Leagues.Gold, $"tied{i}", 900);

        Load(Leagues.Gold);

        var top = Boards.BoardOf(Leagues.Gold)!.TopScores;
        Assert.Equal(50, top.DistinctBy(score => score.UserID).Count());
        Assert.Equal(("keen", 1200), (top[0].UserID, top[0].Score));
        Assert.All(top.Skip(1), score => Assert.StartsWith("tied", score.UserID));
    }

    [Fact]
    public void ABatchOfUnreadableRecordsThatRepeatsEndsTheFetchAndIsPublished()
    {
        BoardEntry[] junk = [.. Enumerable.Repeat(new BoardEntry(new(5, 1), new() { ["user_id"] = "x", ["score"] = "many" }), 50)];
        // Gives the same 50 records for every page. None can be read, and the repeat has to end
        // the fetch after the second page instead of asking for ever.
        _online.Tamper = _ => junk;

        Load(Leagues.Gold);

        Assert.Empty(Boards.BoardOf(Leagues.Gold)!.TopScores);
        Assert.Equal(2, _online.PagesAskedFor);
    }

    [Fact]
    public void ALateAnswerOrAPushNeverLandsOnAnotherBoard()
    {
        Push(Leagues.Gold, "gold", 1);
        Push(Leagues.Silver, "silver", 2);
        _online.Holding = true;
        Load(Leagues.Gold);
        // Lets new requests through, while the answer for Gold stays held until Release. By then
        // Silver is the current board, so the late answer is dropped.
        _online.Holding = false;
        Load(Leagues.Silver);

        Boards.AddScore(Leagues.HallOfFame, 77);
        _online.Release();
        _game.Run(1f);

        Assert.Equal(["silver"], Users(Leagues.Silver));
        Assert.Null(Boards.BoardOf(Leagues.Gold));
        Assert.Equal(
            ("local", 77, _calendar.Timestamp),
            Uploads(Leagues.HallOfFame).Select(r => (r.UserId, r.Score, r.Timestamp)).Single());
    }

    [Fact]
    public void TheSameBoardAndWindowAreFetchedOnceAndARemovedRecordStaysAway()
    {
        Push(Leagues.Gold, "cheat", 2);
        Push(Leagues.Gold, "honest", 1);
        Load(Leagues.Gold);
        Load(Leagues.Gold);
        Assert.Equal(1, _online.PagesAskedFor);

        _online.Memory.RemoveRecords(record => record.UserId == "cheat");
        // No second Load is needed: within 11 seconds the list is fetched anew and loses the
        // removed record.
        _game.Run(11f);

        Assert.Equal(["honest"], Users(Leagues.Gold));
    }

    /// <summary>
    /// Only a rating strictly below the own entry is held back, so an equal 1000 goes up. The entry
    /// on Gold has no say over other leagues.
    /// </summary>
    [Theory]
    [InlineData(Leagues.Gold, 900, false)]
    [InlineData(Leagues.Gold, 1000, true)]
    [InlineData(Leagues.Silver, 900, true)]
    [InlineData(Leagues.HallOfFame, 900, true)]
    public void ARatingBelowOnesEntryOnThatLeagueIsNotUploaded(Leagues league, int rating, bool uploaded)
    {
        Push(Leagues.Gold, "local", 1000, age: 5);
        Load(Leagues.Gold);

        Boards.AddScore(league, rating);

        // The seeded record is 5 older, so the current timestamp marks the new upload.
        Assert.Equal(uploaded, Uploads(league).Any(record => record.Timestamp == _calendar.Timestamp));
    }

    [Fact]
    public void SignedOutUploadsUseATestIdentityAndAFailedOneSaysSo()
    {
        _online.Memory.Player = null;
        Boards.AddScore(Leagues.Gold, 1);
        _online.Memory.Offline = true;
        Boards.AddScore(Leagues.Silver, 1);
        _game.Run(1f);

        // The ID and the number after "test" have one or two digits each; the pattern does not ask
        // that they match.
        Assert.Matches(@"^\d\d? test\d\d?$", Uploads(Leagues.Gold).Select(record => $"{record.UserId} {record.Username}").Single());
        Assert.Contains("score added: Gold", _log);
        Assert.DoesNotContain("score added: Silver", _log);
        Assert.Contains(_log, line => line.StartsWith("score upload failed: Silver"));
    }

    [Fact]
    public void TheScreenShowsTheRowsOfItsTabWithPlainNamesAndReopensOnBronze()
    {
        Push(Leagues.Bronze, "local", 5);
        // Markup, brackets, a line break and 500 letters must shrink to at most 28 plain
        // characters.
        Push(Leagues.Gold, "<color=#ff0000>/c[red]\n" + new string('x', 500), 5);
        var screen = _game.Scene.Boards;
        screen.Show();
        _game.Run(1f);
        Assert.True(Assert.Single(screen.Slots).IsOwn);

        screen.ButtonClicked(3);
        // Changing the tab empties the rows at once, before the new scores arrive.
        Assert.Empty(screen.Slots);
        _game.Run(1f);
        var row = Assert.Single(screen.Slots);
        screen.SlotClicked(row);

        Assert.Matches("^[a-z0-9]{1,28}$", row.Username);
        // Push stores no team data, so a click on the row has nothing to open.
        Assert.False(row.IsOwn || _game.Scene.BoardTeam.IsOpen);

        screen.Hide();
        screen.Show();
        _game.Run(1f);
        Assert.Equal((Leagues.Bronze, "local"), (screen.League, screen.Slots.Single().Username));
    }

    /// <summary>
    /// The user serves as both ID and name, and age is taken off the calendar's timestamp.
    /// </summary>
    void Push(Leagues league, string user, long score, long age = 0) =>
        _online.PushAsync(
            LeaderboardsController.PathOf(league), new BoardRecord(user, user, score, _calendar.Timestamp - age, null).ToJson());

    void Load(Leagues league)
    {
        Boards.LoadScores(Month, league);
        _game.Run(1f);
    }

    IEnumerable<string> Users(Leagues league) => Boards.BoardOf(league)!.TopScores.Select(score => score.UserID);

    IReadOnlyList<BoardRecord> Uploads(Leagues league) => _online.Memory.Uploads(LeaderboardsController.PathOf(league));
}
