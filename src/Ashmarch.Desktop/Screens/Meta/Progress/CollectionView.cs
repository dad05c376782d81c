/*
 * Frames the collection window and swaps its page by the model's current tab. Clicking a tab calls
 * the model, the Rebuild sees Model.Tab change, and the matching page is built from its own part
 * of the model; the statistics page reads the account instead.
 */
using Ashmarch.Desktop.Screens.Abilities;
using Ashmarch.Desktop.Screens.Items;
using Ashmarch.Desktop.Screens.Run;
using Pages = Ashmarch.Rules.Meta.Collection.Tabs;

namespace Ashmarch.Desktop.Screens.Meta;

sealed class CollectionView : View<Collection>
{
    /// <summary>
    /// The last case takes each tab not named above it, so a new tab needs its own case or it opens
    /// the keepsakes.
    /// </summary>
    protected override Element Build() => Window("Collection",
        Tabs(Enum.GetValues<Pages>(), Caption, () => Model.Tab, Model.CollectionButtonClicked, Counter),
        Rebuild(() => Model.Tab, page => page switch
        {
            Pages.Upgrades => new UpgradesPage(Scene, Model.Upgrades).Build(),
            Pages.Achievements => AchievementsPage.Of(Scene, Model.Achievements),
            Pages.Armory => ArmoryPage.Build(Scene, Model.Armory),
            Pages.Cosmetics => CosmeticsPage.Of(Model.Cosmetics),
            Pages.Classes => ClassBrowser.Of(Scene, Model.Classes),
            Pages.Statistics => AccountStatsPage.Of(Scene.Account),
            _ => KeepsakesPage.Of(Content, Model.Keepsakes),
        }).Grow()).Size(1880, 1060);

    static string Caption(Pages page) => page == Pages.Armory ? "Armory" : $"{page}";

    string Counter(Pages page) => $"{Model.Unlocks(page)}".Colored(Model.IsComplete(page) ? Palette.Good : Palette.Muted);
}
