/*
 * Checks the rooms and offers that hand something out: class choice, guild recruits, treasure
 * weapons, resource deposits and the revive offer. The tests drive the panels of a Camp's scene
 * directly, without walking a map. Where a result depends on chance, a fixed seed or a fixed
 * Dice.Share makes it repeatable. Many also press once too often, since a reward must be given a
 * single time.
 */
using static Ashmarch.Rules.Run.ResourceDeposit;
using static Ashmarch.Rules.Units.PlayerClass.ClassNames;

namespace Ashmarch.Rules.Tests;

public class RewardRoomTests
{
    [Fact]
    public void TheClassChoiceAddsOneHeroAndOffersASacrificeOnlyToAParty()
    {
        var camp = new Camp();
        camp.Unlock(UpgradeNames.DarkSacrifice);
        var choice = camp.Scene.CharacterSelect;
        choice.Show();

        // There is no hero yet to sacrifice, so this must leave the choice usable. The second of
        // the two selections below must not add another hero.
        choice.DarkSacrificeSelected();
        choice.Dismiss();
        choice.CharacterSelected(1);
        choice.CharacterSelected(1);
        Assert.Equal(Mystic, Assert.Single(camp.Scene.Units.Figures).Unit.Class?.ClassName);

        choice.Show();
        // With a hero in the party the same button now leads on to the subclass choice, which
        // replaces the class choice.
        choice.DarkSacrificeSelected();
        Assert.Same(camp.Scene.SubclassSelect, Assert.Single(camp.Scene.Panels));
    }

    [Fact]
    public void AFullGridRefusesRecruitsAndLeavesAWayOut()
    {
        // One fighter per cell leaves no room for a recruit. Both panels must refuse the choice
        // and still be possible to close, or the player would be stuck.
        var scene = new Camp(party: [.. Cell.All.Select(_ => Fighter)]).Scene;

        scene.CharacterSelect.Show();
        scene.CharacterSelect.CharacterSelected(0);
        scene.CharacterSelect.Dismiss();
        scene.Guild.SetPanelData();
        scene.Guild.ChooseButtonClicked();
        scene.Guild.SkipButtonClicked();

        Assert.Empty(scene.Panels);
        Assert.Equal(Cell.All.Count, scene.Units.AlivePlayersCount);
    }

    /// <summary>
    /// The mean is rounded with halves going to the even number: 1.5 becomes 2, and so does 2.5.
    /// The tier follows the mean, with 1 at level 10 and 2 at level 20, and stays at 2 for level
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 2, 0)]
    [InlineData(new[] { 2, 3 }, 2, 0)]
    [InlineData(new[] { 10 }, 10, 1)]
    [InlineData(new[] { 20 }, 20, 2)]
    [InlineData(new[] { 200 }, 200, 2)]
    public void ARecruitMatchesThePartyAndJoinsAsShown(int[] levels, int mean, int classTier)
    {
        var camp = new Camp(random: new RandomSource(seed: 3));
        foreach (var level in levels) camp.Recruit(Fighter).Unit.SetLoadedUnitData("Veteran", 50, xp: 0, level, skillPoints: 0);
        var guild = camp.Scene.Guild;
        guild.SetPanelData();

        Assert.Equal([Fighter, Rogue, Mystic], guild.CreatedUnits.Select(recruit => recruit.Class.Chain()[0].ClassName));
        Assert.All(guild.CreatedUnits, recruit =>
        {
            // Counts the levels put into abilities other than the class's own. Together with the
            // unspent points, a recruit of level 5 must come to between 5 and 9.
            var spent = recruit.Abilities.Where(ability => !ability.ClassAbility).Sum(ability => ability.Level);
            Assert.InRange(recruit.Level, mean, mean + 2);
            Assert.InRange(spent + recruit.SkillPoints, recruit.Level, 2 * recruit.Level - 1);
            Assert.Equal(classTier, recruit.Class.ClassTier);
        });

        // The hero that joins must be the recruit shown in slot 1, with the same gear, and not one
        // drawn anew.
        guild.SlotClicked(1);
        guild.ChooseButtonClicked();
        var (shown, hero) = (guild.CreatedUnits[1], camp.Scene.Units.Figures[^1]);
        Assert.Equal(
            (shown.Level, shown.Class, shown.Agility, shown.Name), (hero.Unit.Level, hero.Unit.Class, hero.Unit.BaseAgility, hero.Unit.Name));
        Assert.Equal((shown.MainHand, shown.Offhand, shown.Armor), (hero.MainHand, hero.Offhand, hero.Armor));
    }

    [Fact]
    public void TreasureIsOneStepRarerWithTwoSocketsAndOnlyOneWeaponLeaves()
    {
        var camp = new Camp();
        camp.Unlock(UpgradeNames.WeaponTreasureRoomOptions1);
        // Fixes the random draw, so the rarity does not vary between runs.
        camp.Dice.Share = 0.24f;
        var treasure = camp.Scene.Treasure;
        treasure.Show();
        var weapons = treasure.Weapons;

        // Index 3 takes nothing, index 2 takes the third weapon, and index 0 comes too late
        // because a weapon has already left.
        treasure.ChooseBtnClicked(3);
        treasure.ChooseBtnClicked(2);
        treasure.ChooseBtnClicked(0);

        var weapon = Assert.Single(camp.Bag);
        Assert.Equal((weapons[2], Rarities.Uncommon, 2, 10), (weapon, weapon.Rarity, weapon.EmptySockets, weapon.UpgradeLevel));
    }

    /// <summary>
    /// Gold pays 2 a tap and fire dust 1, while a soul stone deposit gives a single stone for all
    /// its ten taps.
    /// </summary>
    [Theory]
    [InlineData(0.55f, DepositTypes.Gold, 4, 8, 0, 0)]
    [InlineData(0.1f, DepositTypes.FireDust, 2, 0, 2, 0)]
    [InlineData(0f, DepositTypes.SoulStone, 10, 0, 0, 1)]
    public void ADepositPaysUntilItsLastTap(float share, DepositTypes type, int taps, int gold, int dust, int stones)
    {
        var camp = new Camp();
        camp.Dice.Share = share;
        var (deposit, stonesBefore) = (camp.Scene.Deposit, camp.Scene.Account.SoulStones);
        deposit.CreateResourceDeposit();
        Assert.Equal((type, taps), (deposit.CurrentType, deposit.Life));

        // Three taps more than the deposit has life for must pay nothing further.
        for (var tap = 0; tap < taps + 3; tap++) deposit.Tap();

        Assert.Equal(
            (gold, dust, stones), (camp.Gold, camp.Scene.Inventory.CurrentForgeDust, camp.Scene.Account.SoulStones - stonesBefore));
    }

    [Fact]
    public void TapsStayWithinTheirBoundsWhenTheseComeOutInverted()
    {
        var deposit = new Camp(StageTiers.X, random: new RandomSource(seed: 1)).Scene.Deposit;
        var taps = new List<int>();
        for (var i = 0; i < 500; i++)
        {
            deposit.CreateResourceDeposit();
            // A draw may give no deposit at all, and soul stones have a tap count of their own, so
            // both are left out of the sample. The fixed seed makes sure that the 500 draws touch
            // both ends, 20 and 32.
            if (deposit is { Exists: true, CurrentType: not DepositTypes.SoulStone }) taps.Add(deposit.Life);
        }

        Assert.Equal((20, 32), (taps.Min(), taps.Max()));
    }

    [Fact]
    public void TheAdButtonLoadsFirstAndThenShows()
    {
        var camp = new Camp();
        var offer = camp.Scene.ReviveOffer;
        offer.Show();

        // The first press only starts loading and locks the button. After five seconds the text
        // changes, and it takes a second press to bring up the ad.
        offer.AddBtnClicked();
        Assert.Equal(("Loading...", false), (offer.AdButtonText, offer.CanPressAdButton));
        camp.Run(5);
        Assert.Equal("Other dimension revive (Ad) (LOADED) ", offer.AdButtonText);
        offer.AddBtnClicked();
        camp.Run(0.1f);

        Assert.Same(camp.Scene.AdCard, camp.Scene.TopPanel);
    }
}
