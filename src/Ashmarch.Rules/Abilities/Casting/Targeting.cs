/*
 * Fills a cast's Target or its Group from the ability's target type, leaving the other empty, or
 * both empty when neither switch lists the type.
 */
namespace Ashmarch.Rules.Abilities;

static class Targeting
{
    /// <summary>Gives a cast its single target or its group.</summary>
    public static void Choose(Cast cast)
    {
        var units = cast.Units;
        // Infatuation turns the aim on the caster's own side, but a taunt target still comes first
        // for RandomEnemy.
        var hostile = cast.Caster.DoesUnitHaveBuff(BuffTypes.Infatuation) ? cast.Side : cast.OtherSide;

        cast.Target = cast.Ability.TargetType switch
        {
            TargetTypes.Self => cast.Figure,
            TargetTypes.RandomAlly => units.GetRandomUnit(cast.Side),
            TargetTypes.RandomEnemy => cast.Figure.GetTauntTarget() ?? units.GetRandomUnit(hostile),
            TargetTypes.RandomMeleeEnemy => units.GetRandomMeleeUnit(hostile),
            _ => null,
        };
        // Both neighbor cases start from the caster's figure; only the side they search differs.
        cast.Group = cast.Ability.TargetType switch
        {
            TargetTypes.AllAllies => units.GetUnits(cast.Side),
            TargetTypes.AllEnemies => units.GetUnits(hostile),
            TargetTypes.SelfAndNeigbors => units.GetUnitAndNeighbors(cast.Figure, cast.Side),
            TargetTypes.TargetAndNeighbors => units.GetUnitAndNeighbors(cast.Figure, hostile),
            TargetTypes.RandomEnemyRow => units.GetUnitsInRandomRow(hostile),
            TargetTypes.FirstColumn => units.GetUnitsInFrontColumn(hostile),
            _ => [],
        };
    }
}
