/*
 * Checks the battle settings and visual effects that fights rely on. Every finding goes to the
 * report, so one run shows them all. The summon looks matter because Summons looks them up by type
 * with no fallback.
 */
namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of the battlefield and its effects.</summary>
static class BattleChecks
{
    const string File = "battle.yaml";

    public static void Run(GameContent content, ContentReport report)
    {
        var battle = content.Battle;
        report.Require(battle.FighterBase.BaseHealth > 0, File, "FighterBase needs health");
        report.Require(battle.BleedValue > 0, File, "BleedValue must be above 0");
        report.Require(battle is { LifestealSource: not null, SpellvampSource: not null }, File, "life steal and spell vamp need a source");
        // The pattern fails for a missing transformation as well as for one that names Gratyan
        // again.
        report.Require(
            battle.GratyanTransformation is { SpecialName: not SpecialNames.Gratyan },
            File,
            "GratyanTransformation must name an enemy that stays dead");

        report.RequireEach(File, battle.EliteLooks.Keys, except: EliteTypes.None);
        foreach (var look in battle.EliteLooks.Values) report.Require(look.Colors.Length == 3, look, "an elite has three colours");

        // A mushroom looks like the enemy that it is grown from.
        report.RequireEach(File, battle.SummonLooks.Keys, SpecialUnitTypes.None, SpecialUnitTypes.Shroom);

        report.RequireEach("effects.yaml", content.Effects.Select(effect => effect.EffectName), except: EffectNames.None);
        foreach (var effect in content.Effects)
        {
            // The check above only excuses None from being listed; this one forbids an entry for
            // it.
            report.Require(effect.EffectName != EffectNames.None, effect, "None stands for no effect");
            report.Require(effect.Lifetime > 0f, effect, "Lifetime must be above 0");
        }
    }
}
