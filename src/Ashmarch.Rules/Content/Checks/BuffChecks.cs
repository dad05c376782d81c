/*
 * Reports buffs that could not work when drawn at random or given in points, and curses without a
 * positive value per level.
 */
namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of buffs and curses.</summary>
static class BuffChecks
{
    /// <summary>
    /// These must have the neutral effect, which keeps them out of the random draw.
    /// </summary>
    static readonly BuffTypes[] Markers =
    [
        BuffTypes.Sludge, BuffTypes.MultiShroom, BuffTypes.GreenShroom, BuffTypes.YellowShroom, BuffTypes.RedShroom,
        BuffTypes.SeedJelousy, BuffTypes.SeedGreed, BuffTypes.SeedLoneliness, BuffTypes.SeedIncompetence, BuffTypes.FireAttack,
    ];

    public static void Run(GameContent content, ContentReport report)
    {
        report.RequireEach("buffs.yaml", content.Buffs.Select(buff => buff.BuffType));
        report.RequireEach("curses.yaml", content.Curses.Select(curse => curse.EffectName));
        foreach (var buff in content.Buffs)
        {
            var neutral = buff.Effect == BuffEffects.Nautral;
            report.Require(buff.StatModType == StatModType.Flat, buff, "must be Flat: the rules give buffs their values in points");
            report.Require(neutral || !Markers.Contains(buff.BuffType), buff, "is a marker and must not be drawn at random");
            // A neutral buff is never drawn, so it may leave this value at 0; for any other, 0
            // would give a buff worth nothing.
            report.Require(neutral || buff.BaseValuePerUnitLevel > 0f, buff, "can be drawn at random, so it needs a BaseValuePerUnitLevel");
        }

        foreach (var curse in content.Curses) report.Require(curse.ValuePerLevel > 0, curse, "takes nothing");
    }
}
