/*
 * Lays out eight account totals as plaques in two equal rows, each made by Record from a name, a
 * number, a motif and a colour. The numbers are read once, when Of runs, so a total that changes
 * later shows only after the page is built again.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Meta;

/// <summary>The account's lifetime statistics.</summary>
static class AccountStatsPage
{
    public static Element Of(GameController account) => Column(
        Row(Record("Runs", account.Runs, "footprints", "#6e5535"),
            Record("Wins", account.Wins, "laurel", "#9a7526"),
            Record("Highest score", account.HighestScore, "trophy", "#4a4fb0"),
            Record("Highest rating", account.HighestRating, "medal", "#5d3b82")).Grow(),
        Row(Record("Enemies slain", account.Kills, "skull-and-bones", "#7d1f2e"),
            Record("Damage dealt", account.DamageDone, "crossed-swords", "#a8431f"),
            Record("Damage healed", account.DamageHealed, "healing-heart", "#3f8f62"),
            Record("Damage taken", account.DamageReceived, "cracked-shield", "#566377")).Grow());

    /// <summary>
    /// The format groups the digits and keeps a lone zero, so 1234567 has three groups and 0 still
    /// prints as 0.
    /// </summary>
    static Layers Record(string name, decimal value, string motif, string plate)
    {
        var color = Palette.FromHex(plate).Highlight();
        return Plaque(color,
            Spacer(),
            Showcase(new Icon($"motifs/{motif}", Rgba.Parse(plate)), color),
            Heading($"{value:#,0}").FontSize(48).Centered().OneLine(),
            Strong(name).Centered(),
            Spacer()).Grow();
    }
}
