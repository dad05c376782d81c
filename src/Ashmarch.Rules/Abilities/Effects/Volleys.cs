/*
 * Spreads an ability over a series of shots, each at a random member of the group. The public
 * methods choose the number of shots, the pause and the method that resolves one shot, then pass
 * them to Fire. Fire hands a lazy sequence to the scene's clock, so the shots are resolved as the
 * clock steps through it. The cast object must therefore stay usable until the volley ends.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;

namespace Ashmarch.Rules.Abilities;

/// <summary>Abilities that reach one random member of their group at a time, over several moments.</summary>
static class Volleys
{
    const float SlowBeat = 0.2f;
    const float FastBeat = 0.1f;

    public static void ArcaneBarrage(Cast cast) => Fire(cast, 5 + cast.WholeOption(ArcBarBolts), SlowBeat, CastArcaneBarrage);

    public static void RestoringLight(Cast cast) =>
        Fire(cast, (int)cast.Power + cast.WholeOption(ResLigUnit), SlowBeat, CastRestoringLight);

    /// <summary>
    /// The count is fixed at ten, with neither power nor option in it.
    /// </summary>
    public static void BloodRage(Cast cast) => Fire(cast, 10, FastBeat, CastBloodWrath);

    public static void ShadowWrath(Cast cast) => Fire(cast, (int)cast.Power + cast.WholeOption(ShaWraTargets), FastBeat, CastShadowWrath);

    public static void VoidShards(Cast cast) => Fire(cast, (int)cast.Power + cast.WholeOption(VoidShaVal), FastBeat, CastVoidShards);

    public static void BladeWrath(Cast cast) => Fire(cast, (int)cast.Power + cast.WholeOption(BlaWraProc), FastBeat, CastBladeWrath);

    static void CastArcaneBarrage(Cast cast, UnitActions target)
    {
        cast.Launch(EffectNames.ArcaneBolt, to: target);
        cast.HitMagic(target, cast.MagicDamage());
    }

    static void CastRestoringLight(Cast cast, UnitActions ally)
    {
        // A tenth of the ally's maximum health, or a fifth with the option: 300 gives 30 or 60.
        // The power sets the number of shots, not the size of the heal.
        cast.Heal(ally, ally.Unit.MaxHealth / (cast.Has(ResLigDef) ? 5 : 10));
        ally.Unit.RemoveRandomDebuff();
        cast.Launch(EffectNames.RestoringLight, to: ally);
    }

    static void CastBloodWrath(Cast cast, UnitActions target)
    {
        cast.Launch(EffectNames.BloodWrath, to: target);
        cast.HitMagic(target, cast.MagicDamage());
    }

    static void CastShadowWrath(Cast cast, UnitActions target)
    {
        cast.Launch(EffectNames.ShadowWrath, to: target);
        // Runs half of the caster's magic damage through the ability's own calculation, in place
        // of cast.MagicDamage.
        var damage = cast.Ability.CalculateAbilityDamage(cast.Caster.MagicDamage / 2, DamageTypes.Magic);
        // Rolled for each shot; the affliction is worth half of that shot's damage.
        if (cast.Rolls(ShaWraAffliction)) cast.Apply(BuffTypes.Affliction, target, 5, (int)(damage * 0.5f));
        cast.HitMagic(target, damage);
    }

    static void CastVoidShards(Cast cast, UnitActions target)
    {
        cast.Launch(EffectNames.ShadowWrath, to: target);
        // The option changes both the rating the damage comes from and the kind of hit, so the two
        // must switch together.
        if (cast.Has(VoidShaPhy)) cast.HitPhysical(target, cast.PhysicalDamage());
        else cast.HitMagic(target, cast.MagicDamage());
    }

    static void CastBladeWrath(Cast cast, UnitActions target)
    {
        cast.Launch(EffectNames.Arrow, to: target);
        var damage = cast.PhysicalDamage();
        if (cast.Has(BlaWraBleed)) cast.Apply(BuffTypes.Bleed, target, 5, 1);
        cast.HitPhysical(target, damage);
    }

    static void Fire(Cast cast, int shots, float interval, Action<Cast, UnitActions> shoot)
    {
        // The controller owns the volley, so what a hero has loosed flies on after the hero falls.
        cast.Scene.Clock.Start(cast.Scene.Abilities, Shots());

        // Each value yielded is a pause for the clock. A count of zero or less yields nothing.
        IEnumerable<float> Shots()
        {
            for (var shot = 0; shot < shots; shot++)
            {
                // The pause comes first, so even the opening shot is delayed.
                yield return interval;
                // The target is drawn when the shot is due. An empty group or a fallen pick wastes
                // that shot without a redraw, and once the caster's figure is Removed the
                // remaining shots do nothing.
                if (cast.Random.PickOrNone(cast.Group) is { IsAlive: true } target && cast.Figure.State != FigureStates.Removed)
                    shoot(cast, target);
            }
        }
    }
}
