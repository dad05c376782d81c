/*
 * Turns one line of a figure's tally into a row that StatsPanel can show, taking name and icon
 * from the kind of source and the share from the total passed in.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>One row of the breakdown. An item shows its picture, most other sources an icon, the auto-attack neither.</summary>
public sealed record DamageSourceData(string Name, Icon? Icon, string? Picture, int Value, int Percent, Rgba Color)
{
    internal static DamageSourceData Of(DamageSource line, int totalValue, InterfaceColors colors)
    {
        // A kind of source without an arm of its own still gets a row, as "Other" without an icon.
        var (name, icon) = line.Source switch
        {
            null => ("Auto attack", null),
            Ability ability => (ability.Name, ability.Sprite),
            TeamGuideline guideline => (guideline.Name, guideline.Icon),
            Item item => (item.Name, null),
            Buff buff => (buff.Name, buff.Icon),
            TeamKeepsake keepsake => ("Keepsake", keepsake.Sprite),
            CustomDamageSource custom => (custom.Name, custom.Icon),
            _ => ("Other", (Icon?)null),
        };
        // A line of 30 in a total of 120 gives 25; a total of 0 gives 0.
        var percent = StatsPanel.CalculatePercent(line.Damage, totalValue);
        var color = line.DamageType == DamageTypes.Magic ? colors.MagicDamageColor : colors.PhysicalDamageColor;
        return new DamageSourceData(name, icon, (line.Source as Item)?.Sprite, line.Damage, percent, color);
    }
}
