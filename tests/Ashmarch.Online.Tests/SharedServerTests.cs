using static Ashmarch.Rules.Meta.ArenaModeController;

namespace Ashmarch.Online.Tests;

/// <summary>Whole games, each with its own data folder, against the real server program.</summary>
public sealed class SharedServerTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<Device> _devices = [];
    readonly ServerProcess _server;

    public SharedServerTests() => _server = new ServerProcess(_folder["server.db"]);

    public void Dispose()
    {
        _devices.ForEach(device => device.Dispose());
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void OnePlayerFightsTheTeamThatAnotherUploaded()
    {
        var ada = StartArena(NewDevice().SignIn("Ada", register: true), recruit: 1);
        var adasHero = ada.Scene.Units.GetUnits(UnitTypes.Friendly).Single();
        ada.Scene.Leaderboards.AddScore(Leagues.W0, 500);
        ada.Settle();

        // The pool holds house teams too, and the opponent is drawn at random.
        var bob = NewDevice().SignIn("Bob", register: true);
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
        Assert.Equal(1, bob.Scene.Arena.ArenaWins + MaxLives - bob.Scene.Arena.Lives);
    }

    [Fact]
    public void AProfileIsRestoredOnASecondDevice()
    {
        var home = NewDevice().SignIn("Ada", register: true);
        home.Game.Content.Upgrades[0].Unlock();
        home.Scene.Account.AddArcaneCoins(777);
        home.Settle();

        var away = NewDevice().SignIn("ada", register: false);
        away.Scene.Account.AddArcaneCoins(1);
        away.Scene.Settings.Show();
        away.Settle();
        away.Scene.CloudSave.LoadBtnClicked();

        Assert.Equivalent(home.Scene.Account.ToPlayerData(), away.Scene.Account.ToPlayerData(), strict: true);
    }

    [Fact]
    public async Task OfManyPlayersWhoRedeemAPersonalCodeAtOnceOneIsPaid()
    {
        Assert.Equal(0, _server.Command("codes", "add", "ONLY-ONE", "--personal", "--skarth-coins", "250"));
        var players = Enumerable.Range(0, 10).Select(_ => NewDevice()).ToList();

        players.ForEach(player => player.Scene.GiftCodes.ValidateCode("ONLY-ONE"));
        await Task.WhenAll(players.Select(player => Task.Factory.StartNew(player.Settle, TaskCreationOptions.LongRunning)));

        Assert.DoesNotContain(players, player => player.Scene.GiftCodes.Unanswered);
        Assert.Equal(250, players.Sum(player => player.Scene.Account.SkarthCoins));
    }

    [Fact]
    public void WithTheServerKilledInMidRunTheGamePlaysOnAndTheAccountIsWhole()
    {
        var ada = StartArena(NewDevice().SignIn("Ada", register: true));
        ada.Scene.Leaderboards.AddScore(Leagues.W0, 500);
        ada.PlayUntil(() => ada.Scene.Arena.Phase == Phases.Ready);
        _server.Kill();

        ada.Scene.Flow.MapButtonClicked();
        ada.Scene.Account.AddArcaneCoins(777);
        ada.PlayUntil(() => ada.Scene.Arena.Phase == Phases.NobodyFound);
        Assert.Equal(CloudSaveManager.SaveStates.SaveFailed, ada.Scene.CloudSave.State);

        ada.Scene.Combat.CancelRun();
        var account = ada.Scene.Account.ToPlayerData();
        ada.Game.ReloadScene();
        ada.Settle();

        Assert.False(ada.Scene.GameServices.Authenticated);
        Assert.Equivalent(account, ada.Scene.Account.ToPlayerData(), strict: true);
    }

    Device NewDevice()
    {
        _devices.Add(new Device(_server.Address));
        return _devices[^1];
    }

    static Device StartArena(Device device, int recruit = 0)
    {
        device.Scene.MainMenu.ArenaRunBtn();
        device.Scene.CharacterSelect.CharacterSelected(recruit);
        return device;
    }
}
