/*
 * Closes whatever panels a room has put on top, by making a choice in each. AnswerAllAbove keeps
 * answering the top panel until the given one is reached, while Answer deals with a single panel
 * by its type and hands forge, merchant and shrine to their own classes. One answer need not close
 * a panel: an encounter is answered once to choose and again to confirm its result.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>Answers the panels that rooms open.</summary>
sealed class Visitor(Scene scene, RandomSource whim)
{
    /// <summary>No visit leads through more panels than this.</summary>
    const int LongestVisit = 20;

    const int FullParty = 5;
    const float FitToGamble = 0.6f;

    public void AnswerAllAbove(Panel beneath)
    {
        for (var answers = 0; scene.TopPanel is { } top && top != beneath; answers++)
        {
            // Twenty answers are allowed; a panel still on top after them ends the visit with an
            // exception instead of an endless loop.
            if (answers == LongestVisit) throw new AutoplayException($"There is no way out of {top.GetType().Name}.");
            Answer(top);
        }
    }

    public void Answer(Panel panel)
    {
        switch (panel)
        {
            case CharacterSelectPanel recruits:
                Recruit(recruits);
                break;
            case KeepsakeChoosePanel keepsakes:
                ChooseKeepsake(keepsakes);
                break;
            case ReviveUnitsPanel offer:
                Revive(offer);
                break;
            // A card with time left is not touched. At zero seconds it no longer matches here and
            // is dismissed by the default case.
            case AdCard { SecondsLeft: > 0f }:
                break;
            case ForgePanel:
                new Smith(scene).Work();
                break;
            case MerchantPanel:
                new Shopper(scene).Trade();
                break;
            case ShrinesPanel:
                new Worshipper(scene, whim).Visit();
                break;
            case TreasurePanel treasure:
                treasure.ChooseBtnClicked(treasure.Weapons.Index().MaxBy(offer => offer.Item.GainForParty(scene)).Index);
                break;
            case AdventurersGuild guild:
                Hire(guild);
                break;
            case SubclassSelectPanel subclasses:
                ChooseSubclass(subclasses);
                break;
            case EncounterPanel encounter:
                Face(encounter);
                break;
            default:
                panel.Dismiss();
                break;
        }
    }

    void Recruit(CharacterSelectPanel panel)
    {
        // The sacrifice is taken only by a party of five or more; a smaller one gains more from
        // another hero.
        if (panel.OffersDarkSacrifice && scene.Heroes.Length >= FullParty) panel.DarkSacrificeSelected();
        else panel.CharacterSelected(CharacterSelectPanel.Choices.Index().MaxBy(choice => NeedFor(choice.Item)).Index);
    }

    void Hire(AdventurersGuild guild)
    {
        // The recruit is selected first, and CanRecruit then decides between hiring and skipping.
        guild.SlotClicked(guild.CreatedUnits.Index().MaxBy(recruit => NeedFor(LineOf(recruit.Item.Class))).Index);
        if (guild.CanRecruit) guild.ChooseButtonClicked();
        else guild.SkipButtonClicked();
    }

    /// <summary>First someone to stand in front, then whichever line of classes the party has least of.</summary>
    float NeedFor(ClassNames line)
    {
        // The random part only breaks ties: a line with no hero scores from 0 to 1, one with a
        // single hero from -1 to 0. A missing Fighter scores the full 1.
        var held = scene.Heroes.Count(hero => LineOf(hero.Class!) == line);
        return line == ClassNames.Fighter && held == 0 ? 1f : whim.Real(0f, 1f) - held;
    }

    /// <summary>
    /// Counts a hero by the first class in its chain, so that a promotion does not move it to
    /// another line.
    /// </summary>
    static ClassNames LineOf(PlayerClass held) => held.Chain()[0].ClassName;

    void ChooseSubclass(SubclassSelectPanel panel)
    {
        // The click comes first because the selected unit and its classes are read from the panel
        // right after it. Without a unit or an offer, the visit is skipped.
        panel.UnitButtonClicked(whim.Below(panel.Units.Count));
        if (panel is not { SelectedUnit.Unit: { } hero, SelectedClasses: [_, ..] offers })
        {
            panel.SkipButtonClicked();
            return;
        }

        // True ranks above false, so this finds the first class that trains the hero's own
        // attribute, or simply the first offer when none does.
        panel.SubclassBtnClicked(offers.Index().MaxBy(offer => Role.Of(offer.Item).Attribute == Role.Of(hero).Attribute).Index);
    }

    /// <summary>Takes the safe option when the party has a hero for it, and the gamble only while in good health.</summary>
    void Face(EncounterPanel encounter)
    {
        if (encounter.Result is not null)
        {
            encounter.ConfirmButtonClicked();
            return;
        }

        // Average health of 0.9, 0.5 and 0.7 is 0.7, enough to gamble; below 0.6 the party leaves.
        encounter.ButtonClicked(
            encounter.CanChoose(EncounterPanel.MAIN_BUTTON) ? EncounterPanel.MAIN_BUTTON
            : scene.Heroes.Average(hero => hero.HealthFill) >= FitToGamble ? EncounterPanel.RANDOM_BUTTON
            : EncounterPanel.LEAVE_BUTTON);
        // Read after the button was pressed; if heroes can be chosen now, the healthiest one goes.
        if (encounter.AvailableUnits is [_, ..] heroes)
            encounter.UnitButtonClicked(heroes.Index().MaxBy(hero => hero.Item.HealthFill).Index);
    }

    static void ChooseKeepsake(KeepsakeChoosePanel panel)
    {
        // An empty offer has nothing to select, but the panel is still confirmed.
        if (panel.Offer.Count > 0) panel.SlotClicked(panel.Offer.Index().MaxBy(offer => offer.Item.Rarity).Index);
        panel.ChooseClicked();
    }

    void Revive(ReviveUnitsPanel offer)
    {
        if (offer.CanRevive) scene.Flow.ReviveUnitsClicked(ads: false);
        else offer.AddBtnClicked();
    }
}
