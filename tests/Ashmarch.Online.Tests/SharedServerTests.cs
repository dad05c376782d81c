/*
 * Plays the game on several simulated devices against a server process and checks what reaches
 * accounts and boards. xUnit builds a new instance of the class for each test, so the constructor
 * starts a fresh server on an empty folder and Dispose takes it all down. A test gets its devices
 * from NewDevice, drives them through their scene controllers, and calls Settle before another
 * client looks at the result. Some tests then read the boards through a separate
 * HttpOnlineServices client, which shows what the server holds and not what a device believes.
 */
using System.Net;
using System.Net.Http.Json;
using Ashmarch.Online.Http;
using Ashmarch.Server;
using Ashmarch.Server.Endpoints;
using Xunit.Abstractions;
using static Ashmarch.Online.Tests.Records;
using static Ashmarch.Rules.Meta.ArenaModeController;

namespace Ashmarch.Online.Tests;

/// <summary>Whole games, each with its own data folder, against the real server program.</summary>
public sealed class SharedServerTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<Device> _devices = [];
    readonly ServerProcess _server;

    readonly ITestOutputHelper _output;

    public SharedServerTests(ITestOutputHelper output)
    {
        _output = output;
        _server = new ServerProcess(_folder["server.db"]);
    }

    /// <summary>
    /// The order matters: devices talk to the server and the server keeps its database in the
    /// folder, so each goes before the thing it depends on.
    /// </summary>
    public void Dispose()
    {
        _devices.ForEach(device => device.Dispose());
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void OnePlayerFightsTheTeamThatAnotherUploaded()
    {
        // Ada takes recruit 1 and Bob the default 0, so the comparison below can tell Ada's hero
        // from a copy of Bob's own.
        var ada = StartArena(NewDevice().SignIn("Ada", register: true), recruit: 1);
        var adasHero = ada.Scene.Units.GetUnits(UnitTypes.Friendly).Single();
        ada.Scene.Leaderboards.AddScore(Leagues.W0, 500);
        ada.Settle();

        // The pool holds house teams too, and the opponent is drawn at random.
        var bob = NewDevice().SignIn("Bob", register: true);
        // Each round sets one arena pass, saves it and reloads the scene, so that StartArena can
        // begin again from the menu. Only drawing Ada ends the loop.
        do
        {
            bob.Scene.Account.ArenaPasses = 1;
            bob.Scene.Account.SaveData();
            bob.Game.ReloadScene();
            bob.Settle();
            StartArena(bob).PlayUntil(() => bob.Scene.Arena.Phase == Phases.Ready);
        }
        while (bob.Scene.Arena.NextOpponent!.Username != "Ada");

        bob.Scene.Flow.MapButtonClicked();
        bob.PlayUntil(() => bob.Scene.Combat.InCombat);
        var opponent = bob.Scene.Units.GetUnits(UnitTypes.Enemy).Single();
        Assert.Equal(
            (adasHero.Unit.Class!.ClassName, adasHero.Position, adasHero.MainHand!.Name),
            (opponent.Unit.Class!.ClassName, opponent.Position, opponent.MainHand!.Name));

        bob.PlayUntil(() => bob.Scene.Arena.Phase == Phases.Searching);
        // Exactly one fight must have been counted, whoever won: a win gives 1 + 0 lives lost, a
        // defeat 0 + 1.
        Assert.Equal(1, bob.Scene.Arena.ArenaWins + MaxLives - bob.Scene.Arena.Lives);
    }

    [Fact]
    public void AProfileIsRestoredOnASecondDevice()
    {
        var home = NewDevice().SignIn("Ada", register: true);
        home.Game.Content.Upgrades[0].Unlock();
        home.Scene.Account.AddArcaneCoins(777);
        home.Settle();

        // The lower-case spelling must reach the account registered as "Ada".
        var away = NewDevice().SignIn("ada", register: false);
        // Gives this device progress of its own, so the load has something different to replace.
        away.Scene.Account.AddArcaneCoins(1);
        away.Scene.Settings.Show();
        away.Settle();
        away.Scene.CloudSave.LoadBtnClicked();

        Assert.Equivalent(home.Scene.Account.ToPlayerData(), away.Scene.Account.ToPlayerData(), strict: true);
    }

    [Fact]
    public void ACopyThatAnotherDeviceWroteMeanwhileIsNeitherOverwrittenNorHidden()
    {
        Assert.Equal(0, _server.Command("codes", "add", "FOR-ADA", "--blood-coins", "3"));
        var home = NewDevice().SignIn("Ada", register: true);
        home.Scene.Account.AddArcaneCoins(1);
        home.Settle();
        // Signs in after the first save and before home's next ones, so the copy this device knows
        // of becomes outdated.
        var away = NewDevice().SignIn("Ada", register: false);

        home.Scene.GiftCodes.ValidateCode("FOR-ADA");
        home.Settle();
        home.Scene.Account.AddArcaneCoins(300);
        home.Settle();
        away.Scene.Account.AddArcaneCoins(50);
        away.Settle();
        // A second change after the first refused one: the conflict must persist, and a repeated
        // save must not slip through.
        away.Scene.Account.AddArcaneCoins(5);
        away.Settle();

        Assert.Equal(CloudSaveManager.SaveStates.ChangedElsewhere, away.Scene.CloudSave.State);
        Assert.Equal("Changed on another device", away.Scene.CloudSave.Message);
        // A fresh device shows what the server really holds: home's coins and its used code,
        // without the 50 and 5 coins added on the other device.
        var third = NewDevice().SignIn("Ada", register: false);
        third.Scene.CloudSave.LoadBtnClicked();
        Assert.Equal((home.Scene.Account.ArcaneCoins, home.Scene.Account.BloodCoins), (third.Scene.Account.ArcaneCoins, third.Scene.Account.BloodCoins));
        Assert.Equal(["FOR-ADA"], third.Scene.Account.UsedCodes);

        // Loading settles the conflict: the device takes over home's copy, and its next change is
        // saved normally again.
        away.Scene.CloudSave.LoadBtnClicked();
        Assert.Equivalent(home.Scene.Account.ToPlayerData(), away.Scene.Account.ToPlayerData(), strict: true);
        away.Scene.Account.AddArcaneCoins(5);
        away.Settle();
        Assert.Equal(CloudSaveManager.SaveStates.Saved, away.Scene.CloudSave.State);
    }

    [Fact]
    public async Task OfManyPlayersWhoRedeemAPersonalCodeAtOnceOneIsPaid()
    {
        Assert.Equal(0, _server.Command("codes", "add", "ONLY-ONE", "--personal", "--skarth-coins", "250"));
        // ToList creates the ten devices once, here and one after another. A lazy query would make
        // new ones at each enumeration. None of them signs in, so they redeem as guests.
        var players = Enumerable.Range(0, 10).Select(_ => NewDevice()).ToList();

        players.ForEach(player => player.Scene.GiftCodes.ValidateCode("ONLY-ONE"));
        // LongRunning asks for a thread outside the pool for each player, so the ten Settle calls
        // overlap and don't queue for pool workers.
        await Task.WhenAll(players.Select(player => Task.Factory.StartNew(player.Settle, TaskCreationOptions.LongRunning)));

        // Everyone must have an answer before the sum means anything. A total of 250 is one
        // payment; 500 would be two, and 0 none.
        Assert.DoesNotContain(players, player => player.Scene.GiftCodes.Unanswered);
        Assert.Equal(250, players.Sum(player => player.Scene.Account.SkarthCoins));
    }

    [Fact]
    public void WithTheServerKilledInMidRunTheGamePlaysOnAndTheAccountIsWhole()
    {
        var ada = StartArena(NewDevice().SignIn("Ada", register: true));
        ada.Scene.Leaderboards.AddScore(Leagues.W0, 500);
        ada.PlayUntil(() => ada.Scene.Arena.Phase == Phases.Ready);
        // The opponent is already found, so this fight can be played without the server; only the
        // search after it comes up empty.
        _server.Kill();

        ada.Scene.Flow.MapButtonClicked();
        ada.Scene.Account.AddArcaneCoins(777);
        ada.PlayUntil(() => ada.Scene.Arena.Phase == Phases.NobodyFound);
        Assert.Equal(CloudSaveManager.SaveStates.SaveFailed, ada.Scene.CloudSave.State);

        // The run is cancelled before the account is copied, so whatever cancelling changes is in
        // both sides of the comparison. After the reload nobody is signed in, so the account must
        // come from the device's own save.
        ada.Scene.Combat.CancelRun();
        var account = ada.Scene.Account.ToPlayerData();
        ada.Game.ReloadScene();
        ada.Settle();

        Assert.False(ada.Scene.GameServices.Authenticated);
        Assert.Equivalent(account, ada.Scene.Account.ToPlayerData(), strict: true);
    }

    [Fact]
    public async Task TheGamesOwnUploadsAreTakenTheLargestTeamAmongThem()
    {
        var ada = NewDevice().SignIn(new string('A', Credentials.MaxNameLength), register: true);
        var scene = ada.Scene;
        LargestTeam.Field(scene);
        // The longest name, the largest team and int.MinValue, whose eleven characters are the
        // most an int can take, together give the longest record.
        var largest = new UserScore(
            scene.GameServices.CurrentUserID, scene.GameServices.CurrentUserName, int.MinValue, Now, SnapshotEncoder.Encode(scene));
        var length = largest.ToDictionary().ToJsonString().Length;
        _output.WriteLine($"The largest record is {length} characters long; a board takes {FairRecords.MaxLength}.");
        // The lower bound keeps the check meaningful: a record under three quarters of the limit
        // means that the team is no longer large or the limit has grown loose.
        Assert.InRange(length, FairRecords.MaxLength * 3 / 4, FairRecords.MaxLength);

        // The ends of what a ladder, a run and an arena run can bring.
        (Leagues League, int Score)[] uploads =
        [
            (Leagues.Bronze, Ladder(win: false, dayOfMonth: 1)), (Leagues.Gold, Ladder(win: true, dayOfMonth: 31)),
            (Leagues.HallOfFame, LeagueChoicePanel.HallOfFameScoreLimit), (Leagues.HallOfFame, int.MaxValue),
            (Leagues.Arena, 11), (Leagues.Arena, 100), (Leagues.W0, 0), (Leagues.endless, 1099),
        ];
        foreach (var (league, score) in uploads) scene.Leaderboards.AddScore(league, score);
        var guest = NewDevice();
        guest.Scene.MainMenu.NormalRunBtn();
        guest.Scene.CharacterSelect.CharacterSelected(0);
        guest.Scene.Leaderboards.AddScore(Leagues.Bronze, LadderRating.Initial);
        ada.Settle();
        guest.Settle();

        using var reader = new HttpOnlineServices(_server.Address, new TokenFile(_folder["reader"]));
        foreach (var (league, score) in uploads)
        {
            // Leagues listed twice need both scores present, so a later upload must not replace an
            // earlier one.
            var own = await reader.Boards.GetUserRecordsAsync(LeaderboardsController.PathOf(league), scene.GameServices.CurrentUserID);
            Assert.Contains(score, own.Select(entry => entry.Position.Score));
        }

        var bronze = await reader.Boards.GetPageAsync(LeaderboardsController.PathOf(Leagues.Bronze), UpToNow);
        // Ada's name is all "A", so her own Bronze records can't satisfy this; it takes one under
        // a name such as the guest's.
        Assert.Contains(bronze, entry => entry.Record["username"].Text()!.StartsWith("test", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ALadderAndARunInTheHallOfFameEndOnTheirBoards()
    {
        var ada = StartRun(NewDevice().SignIn("Ada", register: true));
        var ladder = ada.Scene.Ladder;
        ada.Scene.Flow.ShowLeaderboarsChoosePanel(Leagues.Bronze);
        ada.Scene.LeagueChoice.ChooseArenaLeaderboards();
        // Waits until the button accepts a press, then presses it, until it offers the summary.
        while (ladder.CurrentButtonState != ArenaPanel.FightButtonStates.Summary)
        {
            ada.PlayUntil(() => ladder.CanPressButton);
            ladder.FightButtonClicked();
        }

        var bob = StartRun(NewDevice().SignIn("Bob", register: true));
        bob.Scene.Account.Score = LeagueChoicePanel.HallOfFameScoreLimit + 1;
        bob.Scene.Flow.ShowLeaderboarsChoosePanel(Leagues.Silver);
        bob.Scene.LeagueChoice.ChooseHallOfFame();
        ada.Settle();
        bob.Settle();

        using var reader = new HttpOnlineServices(_server.Address, new TokenFile(_folder["reader"]));
        async Task<IEnumerable<long>> ScoresAsync(Leagues league, Device device) =>
            (await reader.Boards.GetUserRecordsAsync(LeaderboardsController.PathOf(league), device.Scene.GameServices.CurrentUserID))
            .Select(entry => entry.Position.Score);
        Assert.Equal(0, ladder.FightsLeft);
        // Equality with a single element also proves that no rating from between the fights was
        // uploaded.
        Assert.Equal([ladder.CurrentRating], await ScoresAsync(Leagues.Bronze, ada));
        Assert.Equal([LeagueChoicePanel.HallOfFameScoreLimit + 1], await ScoresAsync(Leagues.HallOfFame, bob));
    }

    [Fact]
    public async Task AForwardedAddressCountsOnlyFromANamedProxy()
    {
        // This setting makes ASP.NET Core itself honour forwarded headers. The server must still
        // count by the connecting address when no proxy is named.
        var variables = new Dictionary<string, string> { ["ASPNETCORE_FORWARDEDHEADERS_ENABLED"] = "true" };
        using var unnamed = new ServerProcess(_folder["unnamed.db"], environment: variables);
        using var named = new ServerProcess(_folder["named.db"], options: ["--proxy", "127.0.0.1"]);

        var refused = await RefusedCodeReadsAsync(unnamed);
        _output.WriteLine($"With no proxy named, {refused} of 100 code reads under changing forwarded addresses were refused.");
        // Without a named proxy all 100 reads count against one address, so many are refused. With
        // one, each read has its own address and none is.
        Assert.True(refused >= 30, $"{refused} refused");
        Assert.Equal(0, await RefusedCodeReadsAsync(named));
    }

    /// <summary>How many of 100 reads of a code, each claiming to be forwarded for another address, were cut off.</summary>
    static async Task<int> RefusedCodeReadsAsync(ServerProcess server)
    {
        // A system proxy in between could change the connecting address or the headers, so it is
        // bypassed.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        var refused = 0;
        for (var read = 0; read < 100; read++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Wire.CODES_PATH + "read")
            {
                Content = JsonContent.Create(new CodeRequest("GUESS")),
            };
            request.Headers.Add("X-Forwarded-For", $"198.51.100.{read + 1}");
            using var response = await http.SendAsync(request);
            if (response.StatusCode != HttpStatusCode.TooManyRequests) continue;

            // A missing Retry-After, or one given as a date, becomes zero here and fails the
            // range.
            Assert.InRange(response.Headers.RetryAfter?.Delta ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1));
            refused++;
        }

        return refused;
    }

    /// <summary>The rating after a ladder of the most battles, each won against a far stronger or lost to a far weaker team.</summary>
    static int Ladder(bool win, int dayOfMonth)
    {
        var rating = LadderRating.Initial;
        // The opponent is set 10,000 from the current rating, not the initial one, so the gap
        // stays the same in all seven battles. CalculateRating returns the change, which is added.
        for (var battle = 0; battle < 7; battle++)
            rating += LadderRating.CalculateRating(win, rating, win ? rating + 10_000 : rating - 10_000, dayOfMonth);
        return rating;
    }

    /// <summary>
    /// The device is listed before it is handed out, so Dispose reaches it even if the test fails.
    /// The list is not synchronised, so call this from one thread at a time.
    /// </summary>
    Device NewDevice()
    {
        _devices.Add(new Device(_server.Address));
        return _devices[^1];
    }

    static Device StartRun(Device device)
    {
        device.Scene.MainMenu.NormalRunBtn();
        device.Scene.CharacterSelect.CharacterSelected(0);
        return device;
    }

    /// <summary>
    /// Expects the device to be at the main menu, and returns the same device so that calls can be
    /// chained.
    /// </summary>
    static Device StartArena(Device device, int recruit = 0)
    {
        device.Scene.MainMenu.ArenaRunBtn();
        device.Scene.CharacterSelect.CharacterSelected(recruit);
        return device;
    }
}
