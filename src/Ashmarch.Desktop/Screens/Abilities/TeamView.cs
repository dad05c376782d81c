/*
 * Builds the team window: a tab bar over a page that is rebuilt when the model's tab changes.
 * Guidelines are the page for any tab the switch does not name.
 */
using Ashmarch.Desktop.Screens.Run;

namespace Ashmarch.Desktop.Screens.Abilities;

sealed class TeamView : View<TeamPanel>
{
    protected override Element Build()
    {
        // Made once, outside the rebuild, so that the page and the dialogs laid over the window
        // come from one object.
        var guidelines = new GuidelinesPage(Scene, Model.Guidelines);
        return Overlay(
            Window("Team",
                Tabs(Enum.GetValues<TeamPanel.Tabs>(), tab => $"{tab}", () => Model.Tab, Model.PanelButtonClocked),
                Rebuild(() => Model.Tab, tab => tab switch
                {
                    TeamPanel.Tabs.Attributes => AttributesPage.Of(Model.Attributes),
                    TeamPanel.Tabs.Tactics => new TacticsPage(Scene, Model.Tactics).Build(),
                    TeamPanel.Tabs.Keepsakes => KeepsakesPage.Of(Content, Model.Keepsakes),
                    _ => guidelines.Build(),
                }).Grow()).Size(1880, 1060),
            guidelines.Dialogs());
    }
}
