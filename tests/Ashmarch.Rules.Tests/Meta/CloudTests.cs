/*
 * Runs several games against one shared online store to check when a profile is uploaded, loaded
 * or left alone, and how gift codes pay. Device stands for one installation: each call has its own
 * environment but the same store and, by default, the same user. AfterACoin provokes a save by
 * changing the account and returns the resulting state. Redeem sends a code from several games and
 * collects the statuses. WrittenProfiles records the uploads, so most checks on overwriting come
 * down to its count or its last entry.
 */
using System.Text.Json.Nodes;
using static Ashmarch.Rules.Meta.CloudSaveManager;

namespace Ashmarch.Rules.Tests;

public sealed class CloudTests
{
    readonly SlowOnlineServices _online = new();

    [Fact]
    public void ANewDeviceNeverOverwritesARicherProfileAndCanLoadIt()
    {
        var old = Device();
        old.Content.Upgrades[0].Unlock();
        // 18446744073709551615 fits neither a signed 64-bit integer nor a double exactly, so the
        // comparison below fails if the document rounds it.
        old.Scene.Account.DamageDone = ulong.MaxValue;
        old.Scene.Account.AddArcaneCoins(900);
        // Has to be set before the second device is made, so that its opening read of the cloud
        // copy is still unanswered when the first coin arrives.
        _online.Holding = true;
        var fresh = Device();

        fresh.Scene.Account.AddArcaneCoins(1);
        _online.Release();
        fresh.Run(1f);
        fresh.Scene.Account.AddArcaneCoins(1);
        // The one upload is the old device's. The new one wrote neither while it waited nor after
        // it learned of the richer copy.
        Assert.Single(_online.WrittenProfiles);

        fresh.Scene.CloudSave.LoadBtnClicked();
        Assert.Equal(("LOADED!", false), (fresh.Scene.CloudSave.Message, fresh.Scene.CloudSave.CanLoad));
        Assert.Equivalent(old.Scene.Account.ToPlayerData(), fresh.Scene.Account.ToPlayerData(), strict: true);

        // Once the copy is loaded the device may write again, which makes the second upload.
        fresh.Scene.Account.AddArcaneCoins(1);
        Assert.Equal(2, _online.WrittenProfiles.Count);
    }

    [Fact]
    public void APoorerCopyIsNotLoadedAndAnUploadThatHadToWaitIsMadeUp()
    {
        Device().Scene.Account.AddArcaneCoins(1);
        var richer = Device();
        richer.Content.Upgrades[0].Unlock();

        richer.Scene.CloudSave.LoadBtnClicked();
        Assert.Equal("Current save has more unlocks!", richer.Scene.CloudSave.Message);

        richer.Scene.CloudSave.LoadFromCloud();
        // The coins arrive while the load is still under way. The last upload must hold the new
        // total, so the save is made up after the answer.
        richer.Scene.Account.AddArcaneCoins(50);
        richer.Run(1f);
        Assert.Equal("Success!", richer.Scene.CloudSave.Message);
        Assert.Equal(richer.Scene.Account.ArcaneCoins, _online.WrittenProfiles[^1]["ArcaneCoins"].Int32());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyThatAnotherDeviceWroteIsShownAndNotWrittenOverUntilLoadedOrPoorer(bool load)
    {
        var game = Device();
        game.Scene.Account.AddArcaneCoins(1);
        game.Run(1f);
        // Works on a clone, so the recorded upload keeps its own value.
        var theirs = _online.WrittenProfiles[^1].DeepClone().AsObject();
        theirs["ArcaneCoins"] = 999;
        _online.WriteElsewhere("local", theirs);

        Assert.Equal(SaveStates.ChangedElsewhere, AfterACoin(game));
        Assert.Equal(("Changed on another device", true), (game.Scene.CloudSave.Message, game.Scene.CloudSave.CanLoad));
        var written = _online.WrittenProfiles.Count;
        // Neither opening the settings nor reloading the scene may clear the conflict, or the next
        // coin would overwrite the other device's copy.
        game.Scene.Settings.Show();
        Assert.Equal(SaveStates.ChangedElsewhere, AfterACoin(game));
        game.ReloadScene();
        game.Run(1f);
        Assert.Equal(SaveStates.ChangedElsewhere, AfterACoin(game));
        Assert.Equal(written, _online.WrittenProfiles.Count);

        if (load) game.Scene.CloudSave.LoadBtnClicked();
        else game.Content.Upgrades[0].Unlock();

        Assert.Equal(SaveStates.Saved, AfterACoin(game));
        // Loading takes over 999 coins and AfterACoin adds one, hence 1000. In the other case the
        // extra unlock makes the foreign copy the poorer one, and the device's own total is
        // written.
        Assert.Equal(load ? 1000 : game.Scene.Account.ArcaneCoins, _online.WrittenProfiles[^1]["ArcaneCoins"].Int32());
    }

    [Fact]
    public void TheDocumentHoldsTheAccountsMembersAndWhoseItIs()
    {
        Device().Scene.CloudSave.SaveToCloud();
        var document = _online.WrittenProfiles.Single();

        // Compares names by reflection, so a public field added to PlayerData fails here until the
        // document carries it too.
        Assert.Equal(
            typeof(PlayerData).GetFields().Select(field => field.Name).Concat(["Username", "UserID"]).Order(),
            document.Select(field => field.Key).Order());
        Assert.Equal("local", document["UserID"].Text());
        // A document with only Runs still loads: absent numbers become 0 and absent lists become
        // empty, not null. The comparison is not strict, so only these three members are checked.
        Assert.Equivalent(
            new { Runs = 2, ActiveTactic1 = 0, UnlockedItems = Array.Empty<bool>() },
            CloudSaveData.FromDocument(new() { ["Runs"] = 2 }));
    }

    [Fact]
    public void FailuresShowAsFailuresAndNothingIsWrittenOverACopyThatCouldNotBeRead()
    {
        var game = Device();
        _online.Memory.Offline = true;
        Assert.Equal(SaveStates.SaveFailed, AfterACoin(game));

        game.Scene.CloudSave.LoadFromCloud();
        // Emptied so that the final check sees only uploads made after the failed read.
        _online.WrittenProfiles.Clear();
        Assert.Equal(SaveStates.LoadFailed, AfterACoin(game));

        _online.Memory.Offline = false;
        // The store answers again, but with a list that is null. That counts as a failed load as
        // well, and the copy stays as it is.
        _online.Memory.WriteAsync("local", new JsonObject { ["UnlockedItems"] = null });
        Assert.Equal(SaveStates.LoadFailed, AfterACoin(game));
        Assert.Empty(_online.WrittenProfiles);
    }

    /// <summary>
    /// 1e40 lies above the largest float, about 3.4e38; the other rows try a value that is not a
    /// number and negative amounts.
    /// </summary>
    [Theory]
    [InlineData("CurrentVolume", 1e40)]
    [InlineData("CurrentMusicVolume", double.NaN)]
    [InlineData("ArcaneCoins", -1)]
    [InlineData("ArenaPasses", -3)]
    public void ACopyThatNoAccountCanHoldFailsToLoadAndIsNotWrittenOver(string field, double value)
    {
        var game = Device();
        game.Scene.CloudSave.SaveToCloud();
        game.Run(1f);
        var profile = _online.WrittenProfiles[^1].DeepClone().AsObject();
        // Amounts go in as integers, so those rows fail for their sign and not for the kind of
        // number.
        profile[field] = field.Contains("Volume") ? JsonValue.Create(value) : JsonValue.Create((int)value);
        _online.Memory.WriteAsync("local", profile);
        _online.WrittenProfiles.Clear();
        var before = game.Scene.Account.ToPlayerData();

        game.Scene.CloudSave.LoadFromCloud();
        game.Run(1f);
        game.Scene.CloudSave.LoadBtnClicked();

        Assert.Equal(("Loading failed", false), (game.Scene.CloudSave.Message, game.Scene.CloudSave.CanLoad));
        Assert.Equivalent(before, game.Scene.Account.ToPlayerData(), strict: true);
        Assert.Equal(SaveStates.LoadFailed, AfterACoin(game));
        Assert.Empty(_online.WrittenProfiles);
    }

    [Fact]
    public void SignedOutThereIsNoUserAndSigningInReadsThatUsersCopy()
    {
        _online.Memory.WriteAsync("Ada", new JsonObject { ["UnlockedUpgrades"] = new JsonArray(true, false, true) });
        (_online.Memory.Player, _online.Memory.AsksForCredentials) = (null, true);
        var game = Device();
        Assert.Equal(SaveStates.UserNotLoggedIn, AfterACoin(game));

        game.Scene.GameServices.SignInButtonClicked();
        game.Scene.SignIn.SignInClicked("Ada", "short");
        Assert.NotNull(game.Scene.SignIn.Problem);
        game.Scene.SignIn.SignInClicked(" Ada ", "long enough");
        game.Run(1f);

        Assert.False(game.Scene.SignIn.IsOpen);
        // Two of the three flags in the stored list are true, hence 2 unlocks.
        Assert.Equal((SaveStates.Loaded, 2), (game.Scene.CloudSave.State, game.Scene.CloudSave.Unlocks));
        Assert.Empty(_online.WrittenProfiles);
    }

    [Fact]
    public void ASharedCodePaysEachAccountOnceEvenAfterLoadingTheCloudCopy()
    {
        _online.Memory.AddCode(new CodeDocument
        { CodeString = "GIFT", ArcaneCoins = 1, BloodCoins = 2, SkarthCoins = 3, BannerCosmeticID = 1, ArenaCosmeticID = 99 });
        var game = Device();

        Assert.Equal([CodeStatuses.Success, CodeStatuses.CodeAlreadyUsed], Redeem("GIFT", game, game));
        // Every upload already names the code, so no copy holds the payment without the mark that
        // it was used.
        Assert.All(_online.WrittenProfiles, profile => Assert.Equal("GIFT", profile["UsedCodes"]![0].Text()));
        game.Scene.CloudSave.LoadBtnClicked();

        Assert.Equal([CodeStatuses.CodeAlreadyUsed, CodeStatuses.Success], Redeem("GIFT", game, Device()));
        // The code adds 1, 2 and 3 to 100, 5 and 0, so a second payment would show in each of the
        // three amounts.
        Assert.Equal((101, 7, 3), (game.Scene.Account.ArcaneCoins, game.Scene.Account.BloodCoins, game.Scene.Account.SkarthCoins));
        Assert.True(game.Content.Banners[1].Unlocked);
    }

    [Fact]
    public void OfTwoPlayersWhoReadAPersonalCodeAtOnceOneIsPaid()
    {
        _online.Memory.AddCode(new CodeDocument { CodeString = "ONCE", Personal = true, SkarthCoins = 3 });
        Game[] games = [Device(), Device()];

        Assert.Equal([CodeStatuses.Success, CodeStatuses.CodeAlreadyUsed], Redeem("ONCE", games));
        Assert.Equal([3, 0], games.Select(game => game.Scene.Account.SkarthCoins));
    }

    [Fact]
    public void ACodeThatIsNoPathSegmentIsInvalidAndALostRequestGivesNoStatus()
    {
        _online.Memory.AddCode(new CodeDocument { CodeString = "a/b" });
        var game = Device();
        // A document exists for the code with the slash, yet it must be refused like an unknown
        // one.
        foreach (var code in new[] { "", "a/b", "UNKNOWN" }) Assert.Equal([CodeStatuses.InvalidCode], Redeem(code, game));

        _online.Memory.Offline = true;
        Assert.Empty(Redeem("ASHFALL", game));
        Assert.True(game.Scene.GiftCodes.Unanswered);
    }

    Game Device()
    {
        var game = TestGame.Create(new GameEnvironment { Online = _online });
        // Gives the opening read time to finish; while the store is holding answers it stays open.
        game.Run(1f);
        return game;
    }

    static SaveStates AfterACoin(Game game)
    {
        game.Scene.Account.AddArcaneCoins(1);
        game.Run(1f);
        return game.Scene.CloudSave.State;
    }

    /// <summary>Every game asks before any gets its answer.</summary>
    static List<CodeStatuses> Redeem(string code, params Game[] games)
    {
        List<CodeStatuses> statuses = [];
        // A game passed twice is subscribed once, otherwise each of its statuses would be listed
        // double.
        foreach (var game in games.Distinct()) game.Scene.GiftCodes.OnStatusCodeChanged += statuses.Add;
        foreach (var game in games) game.Scene.GiftCodes.ValidateCode(code);
        foreach (var game in games) game.Run(1f);
        // Returns a copy, because the handlers stay subscribed and would add later statuses to the
        // list.
        return [.. statuses];
    }
}
