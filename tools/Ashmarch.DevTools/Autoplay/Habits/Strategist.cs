/*
 * Spends whatever the party has earned on the team screen: guideline points at random, attribute
 * points by Role, and free tactic slots with random tactics. Plan opens the panel before the three
 * steps work on its tabs, and dismisses it after them.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>Works the team screen: attributes, tactics and guidelines.</summary>
sealed class Strategist(Scene scene, RandomSource whim)
{
    TeamPanel Team => scene.Team;

    public void Plan()
    {
        scene.UI.ShowTeamPanel();
        BuyGuidelines();
        SpendAttributePoints();
        FillTacticSlots();
        Team.Dismiss();
    }

    void BuyGuidelines()
    {
        var tab = Team.Guidelines;
        while (true)
        {
            // Checked again on every round, since an upgrade bought below can open the choice of
            // another panel.
            if (tab.CanChooseNewPanel)
            {
                tab.NewPanelButtonClicked();
                tab.ChooseNewGuidelineFromPanel(whim.Below(tab.Offer.Count));
            }

            // The newest panel first: its points open the next one.
            var affordable = scene.Guidelines.ChosenPanels
                .Select(panel => Array.FindAll(panel.Guidelines, scene.Guidelines.CanUpgrade))
                .LastOrDefault(tiles => tiles.Length > 0);
            // LastOrDefault gives null when no panel has a tile that can be upgraded, and that is
            // the only way out of the loop.
            if (affordable is null) return;

            tab.SlotClicked(whim.Pick(affordable));
            tab.UpgradeButtonClicked();
        }
    }

    void SpendAttributePoints()
    {
        Team.PanelButtonClocked(TeamPanel.Tabs.Attributes);
        // All the points of a hero go into the one attribute that its Role trains.
        foreach (var row in Team.Attributes.UnitPanels)
        {
            while (row.CanIncrease) row.IncreaseValue(Role.Of(row.Unit).Attribute);
        }
    }

    void FillTacticSlots()
    {
        Team.PanelButtonClocked(TeamPanel.Tabs.Tactics);
        var tab = Team.Tactics;
        foreach (var free in tab.EquippedSlots.Where(slot => slot.CurrentTactic is null))
        {
            // The pattern also drops empty home slots. With nothing suitable on the shelf, the
            // equipped slot stays empty.
            var shelf = tab.HomeSlots.Where(slot => slot.CurrentTactic is { Cursed: false } && tab.CanDrop(slot, free));
            if (whim.PickOrNone([.. shelf]) is { } chosen) tab.Drop(chosen, free);
        }
    }
}
