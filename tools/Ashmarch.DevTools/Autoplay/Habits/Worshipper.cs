/*
 * Plays the party's stop at the shrines by pressing the panels' own buttons. Visit is the entry:
 * it takes the light shrine, then the darkness shrine, each only if it can be entered, and
 * dismisses the panel last. After a purchase that may open further panels, a Visitor answers those
 * above the given panel before the next step.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>Buys what the party needs at the two shrines.</summary>
sealed class Worshipper(Scene scene, RandomSource whim)
{
    /// <summary>
    /// Compared with the average over the heroes: fills of 0.2, 1 and 1 give 0.73, so no healing is
    /// bought.
    /// </summary>
    const float WorthHealing = 0.6f;

    /// <summary>Runes and better gems are bought only by a party that could pay this many times over.</summary>
    const int LuxuryFactor = 2;

    ShrinesPanel Shrines => scene.Shrines;

    public void Visit()
    {
        if (Shrines.CanEnterLight) SeekRelief(Shrines.Light);
        if (Shrines.CanEnterDarkness) SeekPower(Shrines.Darkness);
        Shrines.Dismiss();
    }

    void SeekRelief(ShrineOfLightPanel light)
    {
        Shrines.ShrineOfLightBtnClicked();

        // The arena heals the team before every fight.
        if (scene.Account.GameMode == RunModes.Normal && scene.Heroes.Average(hero => hero.HealthFill) < WorthHealing)
        {
            light.HealButtonClicked();
            light.Heal.HealButtonClicked();
            light.Heal.Dismiss();
        }

        light.RemoveCurseButtonClicked();
        while (light.RemoveCurses.CanBuy) light.RemoveCurses.RemoveCursesButtonClicked();
        light.RemoveCurses.Dismiss();

        // Only a piece with the full number of sockets, all of them empty, counts.
        var hasRoomForARuneword = scene.WornGear.Any(gear => gear.EmptySockets == Item.MaxSockets);
        if (hasRoomForARuneword && light.CanAfford(LuxuryFactor * light.Prices.RandomRunesCost)) light.RandomRunesBtnClicked();
        new Visitor(scene, whim).AnswerAllAbove(Shrines);
    }

    void SeekPower(ShrineOfDarknessPanel darkness)
    {
        Shrines.ShrineOfDarknessBtnClicked();
        // Both conditions are read again after each purchase and its answers, since either may
        // have changed.
        while (darkness.CanBuySubclass && scene.Heroes.Any(hero => hero.Subclass is null))
        {
            darkness.SubclassButtonClicked();
            new Visitor(scene, whim).AnswerAllAbove(darkness);
        }

        darkness.UpgradeGemsButtonClicked();
        if (scene.Gold >= LuxuryFactor * scene.UpgradeGems.Price) scene.UpgradeGems.UpgradeClicked();
        new Visitor(scene, whim).AnswerAllAbove(Shrines);
    }
}
