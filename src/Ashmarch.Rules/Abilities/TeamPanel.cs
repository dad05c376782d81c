/*
 * Holds the panels of the four tabs and tracks the open one. Showing the screen fills the tactic
 * slots and opens Guidelines; tab clicks and showing both go through Open, which reloads the
 * guidelines whichever tab is chosen.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>The team screen: attributes, tactics, keepsakes and guidelines.</summary>
public sealed class TeamPanel(Scene scene) : Panel(scene)
{
    public enum Tabs { Attributes, Tactics, Keepsakes, Guidelines }

    public Tabs Tab { get; private set; }

    public AttributesPanel Attributes { get; } = new(scene);
    public TacticsPanel Tactics { get; } = new(scene);
    public KeepsakesPanel Keepsakes { get; } = new(scene, collectionPanel: false);
    public GuidelinesPanel Guidelines { get; } = new(scene);

    public void PanelButtonClocked(Tabs tab)
    {
        // Ignores undefined values and the tab already open, which avoids a needless reload.
        if (Enum.IsDefined(tab) && tab != Tab) Open(tab);
    }

    protected override void OnShown()
    {
        Tactics.SetSlots();
        Open(Tabs.Guidelines);
    }

    protected override void OnDismissed()
    {
        // Closes one layer at a time: help, then the chooser, then the screen.
        if (Guidelines.IsHelpShown) Guidelines.CloseHelpPanel();
        else if (Guidelines.IsChoosing) Guidelines.CloseChooser();
        else Hide();
    }

    void Open(Tabs tab)
    {
        Tab = tab;
        Guidelines.LoadPanels();
        if (tab == Tabs.Attributes) Attributes.SetSlotsData();
    }
}
