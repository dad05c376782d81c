/*
 * Hands content lists to the report one at a time, with a lambda that picks the picture to
 * compare, so that entries of one kind are held against their own kind. Items, gems and runes are
 * not among them, since ItemChecks compares their sprites across all three catalogues.
 */
namespace Ashmarch.Rules.Content;

/// <summary>Icons that a player sees side by side must differ.</summary>
static class IconChecks
{
    public static void Run(GameContent content, ContentReport report)
    {
        report.RequireOwnIcons(content.Abilities, ability => ability.Sprite);
        report.RequireOwnIcons(content.Buffs, buff => buff.Icon);
        report.RequireOwnIcons(content.Curses, curse => curse.Icon);
        report.RequireOwnIcons(content.Guidelines, guideline => guideline.Icon);
        report.RequireOwnIcons(content.GuidelinePanels, panel => panel.Emblem);
        report.RequireOwnIcons(content.Keepsakes, keepsake => keepsake.Sprite);
        report.RequireOwnIcons(content.Tactics, tactic => tactic.Sprite);
        report.RequireOwnIcons(content.Stages, stage => stage.Icon);
        report.RequireOwnIcons(content.Upgrades, upgrade => upgrade.Icon);
        report.RequireOwnIcons(content.Achievements, achievement => achievement.Sprite);
    }
}
