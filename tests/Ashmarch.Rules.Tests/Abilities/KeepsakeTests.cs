/*
 * Tests how keepsakes are valued, offered, loaded and shown in the collection. Each test gets a
 * fresh Skirmish, and its scene supplies the keepsakes owned in the run, the choice dialog and the
 * content list. Tests of the offer replace that content list first, so that the outcome depends on
 * a few known keepsakes.
 */
using static Ashmarch.Rules.Tests.TeamSetup;

namespace Ashmarch.Rules.Tests;

public class KeepsakeTests
{
    readonly Skirmish _fight = new();

    Scene Scene => _fight.Scene;

    [Theory]
    [InlineData(BattleModes.Normal, UnitTypes.Friendly, 14, 7)]
    [InlineData(BattleModes.Normal, UnitTypes.Enemy, 0, 0)]
    [InlineData(BattleModes.ArenaPVP, UnitTypes.Friendly, 0, 7)]
    [InlineData(BattleModes.PVP, UnitTypes.Friendly, 0, 0)]
    public void OnlyThePlainFormIsDoubledAndOnlyTheSourceFormReachesTheArena(BattleModes mode, UnitTypes side, float plain, float source)
    {
        // The value of 7 is doubled to 14 only by the plain overload in a normal battle. The
        // overload with a source stays at 7 there and in the arena, and both give 0 in PVP and for
        // enemies.
        Scene.Keepsakes.AddKeepsakeToCurrent(Keepsake(KeepsakeIDs.Def7, value: 7));
        Scene.Shipped(GuidelineNames.KeepsakePower).Upgrade();
        Scene.Combat.CurrentGameMode = mode;

        Assert.Equal(plain, Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.Def7, side));
        Assert.Equal(source, Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.Def7, side, out _));
    }

    [Fact]
    public void TheOfferHoldsOnlyUnownedKeepsakesOfTheRolledRarityAndIsTakenOnce()
    {
        var hero = _fight.Hero().Unit;
        var (owned, wanted) = (Keepsake(KeepsakeIDs.Dmg10), Keepsake(KeepsakeIDs.LS5));
        // One entry is already owned and one is Epic, which is not the rarity rolled here, so only
        // the last can be offered.
        Scene.Content.Keepsakes = [owned, Keepsake(KeepsakeIDs.Def7, rarity: Rarities.Epic), wanted];
        Scene.Keepsakes.AddKeepsakeToCurrent(owned);

        Scene.KeepsakeChoice.Show();
        Scene.KeepsakeChoice.Dismiss();
        Assert.Equal([wanted], Scene.KeepsakeChoice.Offer);
        Scene.KeepsakeChoice.ChooseClicked();
        // A second click must give neither another copy nor another level, as the next two checks
        // confirm.
        Scene.KeepsakeChoice.ChooseClicked();

        Assert.Equal([owned, wanted], Scene.Keepsakes.CurrentKeepsakes);
        Assert.Equal((1, 0), (hero.Level, hero.CurrentXp));
        // The flags follow the order of the content list. Only the chosen third entry is marked,
        // since adding a keepsake straight to the run does not record it as collected.
        Assert.Equal([false, false, true], _fight.Game.SaveManager.LoadProgress()!.CollectedKeepsakes!);
    }

    [Fact]
    public void AnEmptyOfferIsLeftWithNothing()
    {
        var hero = _fight.Hero().Unit;
        // With only an Epic entry the offer is empty. Choosing then just closes the dialog, and
        // the hero gains no level.
        Scene.Content.Keepsakes = [Keepsake(KeepsakeIDs.Def7, rarity: Rarities.Epic)];

        Scene.KeepsakeChoice.Show();
        Scene.KeepsakeChoice.ChooseClicked();

        Assert.False(Scene.KeepsakeChoice.IsOpen);
        Assert.Empty(Scene.Keepsakes.CurrentKeepsakes);
        Assert.Equal(0, hero.Level);
    }

    [Fact]
    public void LoadingReplacesTheRunsKeepsakesAndSkipsUnknownOnes()
    {
        Scene.Keepsakes.AddKeepsakeToCurrent(Keepsake(KeepsakeIDs.Def7));

        // The number 999 matches no keepsake and is dropped, while the others keep their saved
        // order. Def7, held before loading, is gone and so is worth 0.
        Scene.Keepsakes.LoadKeepsakes(new SavedKeepsakeData { CurrentKeepsakes = [(int)KeepsakeIDs.LS5, 999, (int)KeepsakeIDs.Dmg10] });

        Assert.Equal([KeepsakeIDs.LS5, KeepsakeIDs.Dmg10], Scene.Keepsakes.CurrentKeepsakes.Select(keepsake => keepsake.Id));
        Assert.Equal(0f, Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.Def7, UnitTypes.Friendly));
    }

    [Fact]
    public void TheCollectionExplainsOnlyWhatHasBeenFound()
    {
        var collection = new KeepsakesPanel(Scene, collectionPanel: true);
        Scene.Content.Keepsakes[1].Collected = true;

        // The collected entry is clicked first, so that the click on the uncollected one has a
        // selection it could wrongly replace.
        collection.SlotClicked(1);
        collection.SlotClicked(0);

        Assert.Same(Scene.Content.Keepsakes[1], collection.Selected);
    }
}
