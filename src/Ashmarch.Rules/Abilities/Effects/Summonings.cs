/*
 * Turns the caster's ratings, the power and the ascended options into stats for new units, and
 * hands them to the scene's summons controller, which places them. Servants get their stats in
 * their own methods or from Skeleton, traps and cubes go through Place, which may put down a
 * second set, and totems go through PlantTotem. CustomUnitStats takes its numbers by position:
 * damage, health, attack speed, strength, agility, intellect. Keep that order, because swapped
 * numbers can still compile.
 */
using static Ashmarch.Rules.Units.AscendedAbility.AbilityNames;
using static Ashmarch.Rules.Units.Utils;

namespace Ashmarch.Rules.Abilities;

/// <summary>Abilities that bring new figures onto the field.</summary>
static class Summonings
{
    /// <summary>
    /// Attack speed of ghouls, demons and skeletons, whatever the caster's own; wolves take a share
    /// of the caster's instead.
    /// </summary>
    const float ServantSpeed = 10;

    public static void WolfCompanion(Cast cast)
    {
        var master = cast.Caster;
        // Each rating is 40 percent of the master's with the fraction dropped, so 55 becomes 22.
        var stats = new CustomUnitStats(
            Share(master.PhysicalDamage), Share(master.MaxHealth), Share(master.AttackSpeed),
            Share(master.Strength), Share(master.Agility), Share(master.Intellect), "Wolf");
        Ability[] abilities = [Teach(cast, AbilityNames.Bite), Teach(cast, AbilityNames.Howl)];
        cast.Scene.Summons.SummonUnit(cast.Figure, SpecialUnitTypes.WolfCompanion, stats, abilities: abilities);

        static int Share(float rating) => (int)GetPercentOfValue(rating, 40);
    }

    public static void GhoulServant(Cast cast)
    {
        // Half of the master's damage and health, with no strength, agility or intellect.
        var stats = new CustomUnitStats(cast.Caster.PhysicalDamage / 2, cast.Caster.MaxHealth / 2, ServantSpeed, 0, 0, 0, "Ghoul servant");
        cast.Scene.Summons.SummonUnit(cast.Figure, SpecialUnitTypes.GhoulServant, stats);
    }

    public static void SummonDemon(Cast cast)
    {
        // Half of the better of the two damage ratings, so physical and magic casters both gain.
        // Round takes a tie to the even number: 25 gives 12, while 27 gives 14.
        var damage = (int)MathF.Round(Math.Max(cast.Caster.PhysicalDamage, cast.Caster.MagicDamage) * 0.5f);
        var stats = new CustomUnitStats(damage, cast.Caster.MaxHealth.Times(2), ServantSpeed, 0, 0, 0, "Demon servant");
        Ability[] abilities = [Teach(cast, AbilityNames.DemonicPresence)];
        cast.Scene.Summons.SummonUnit(cast.Figure, SpecialUnitTypes.DemonServant, stats, abilities: abilities);
    }

    public static void SkeletonWarrior(Cast cast)
    {
        // Strength has a base of 5 that the option adds to, while agility comes from its option
        // alone.
        var stats = Skeleton(cast, "Skeleton warrior", cast.WholeOption(SkeWarSTR) + 5, cast.WholeOption(SkeWarAgi), intellect: 0);
        cast.Scene.Summons.SummonUnit(cast.Figure, SpecialUnitTypes.SkeletonWarrior, stats, unlimitedAmount: true);
    }

    public static void SkeletonMage(Cast cast)
    {
        // Mirrors the warrior, with the base of 5 in intellect instead of strength.
        var stats = Skeleton(cast, "Skeleton sorcerer", strength: 0, cast.WholeOption(SkeSorAgi), cast.WholeOption(SkeSorInt) + 5);
        cast.Scene.Summons.SummonUnit(
            cast.Figure, SpecialUnitTypes.SkeletonSorcerer, stats, unlimitedAmount: true, preferBackPosition: true);
    }

    public static void PoisonTrap(Cast cast) =>
        SetTraps(cast, SpecialUnitTypes.PoisonTrap, "Poison trap", cast.PhysicalDamage(), twice: cast.Rolls(PoiTraTrigger));

    /// <summary>
    /// Unlike the other two traps, this one has no roll for a second placing.
    /// </summary>
    public static void DeathTrap(Cast cast) =>
        SetTraps(cast, SpecialUnitTypes.DeathTrap, "Death trap", cast.PhysicalDamage(), twice: false);

    /// <summary>
    /// Damage is the power itself, not the caster's physical damage.
    /// </summary>
    public static void VerbalTrap(Cast cast) =>
        SetTraps(cast, SpecialUnitTypes.VerbalTrap, "Verbal trap", (int)cast.Power, twice: cast.Rolls(VerbTrapTrigger));

    public static void RevengeCube(Cast cast)
    {
        var stats = new CustomUnitStats(0, (int)GetPercentOfValue(cast.Caster.MaxHealth, 20), 0, 0, 0, 0, "Revenge cube");
        // Place returns the cubes of both placings, so a second set gets its thorns too.
        foreach (var cube in Place(cast, SpecialUnitTypes.RevengeCube, stats, twice: cast.Rolls(cast.Option(CubeAdditional))))
            cast.Apply(BuffTypes.Thorns, cube, 500, cast.Power + cast.Option(CubeValue));
    }

    public static void FlameTongueTotem(Cast cast) => PlantTotem(cast, stronger: FTDmg, sturdier: FTHP);

    public static void TotemOfYouth(Cast cast) => PlantTotem(cast, stronger: YTHeal, sturdier: YTHP);

    public static void ShroomMinefield(Cast cast)
    {
        // Each mushroom is picked separately, so kinds can repeat.
        for (var mushrooms = 0; mushrooms < 5; mushrooms++) ShroomPlant(cast);
    }

    public static void ShroomPlant(Cast cast) =>
        cast.Scene.Summons.CreateMushroom(cast.Figure, cast.Random.Pick(cast.Scene.Content.Spawns.Mushrooms));

    public static void RiseUndead(Cast cast) => cast.Scene.Summons.RiseUndead(cast.Figure, cast.Scene.Content.Spawns.RiseUndeadBase);

    public static void InfectGround(Cast cast)
    {
        // The price, a hundredth of maximum health, is paid first, because the check below must
        // see what the hit led to.
        cast.HitPhysical(cast.Figure, cast.Caster.MaxHealth / 100, skipDef: true);

        // If that killed the last enemy, the fight is won and nothing may join it.
        if (cast.Units.AliveEnemiesCount == 0) return;

        for (var sprouts = 0; sprouts < 2; sprouts++) cast.Scene.Summons.InfectGround(cast.Scene.Content.Spawns.InfectingFlowerAdds);
    }

    /// <summary>
    /// Abilities for summons are created at level 1, whatever the level of the summoning ability.
    /// </summary>
    static Ability Teach(Cast cast, AbilityNames name) => cast.Scene.Abilities.CreateTempAbility(name, level: 1);

    /// <summary>
    /// Damage is the power with its fraction dropped, and health is 30 percent of the caster's: 200
    /// gives 60.
    /// </summary>
    static CustomUnitStats Skeleton(Cast cast, string name, int strength, int agility, int intellect) =>
        new((int)cast.Power, (int)GetPercentOfValue(cast.Caster.MaxHealth, 30), ServantSpeed, strength, agility, intellect, name);

    /// <summary>
    /// Traps have 1 health and zero in every rating but damage.
    /// </summary>
    static void SetTraps(Cast cast, SpecialUnitTypes kind, string name, int damage, bool twice) =>
        Place(cast, kind, new CustomUnitStats(damage, 1, 0, 0, 0, 0, name), twice);

    /// <summary>A second placing starts from the stats of the first, so it gets the summoner's bonuses twice.</summary>
    static List<UnitActions> Place(Cast cast, SpecialUnitTypes kind, CustomUnitStats stats, bool twice)
    {
        var summons = cast.Scene.Summons;
        var placed = summons.SummonUnit(cast.Figure, kind, stats, unlimitedAmount: true);
        // Empowered gets the same stats as the first placing, and the new units join the returned
        // list so callers can treat them alike.
        if (twice) placed.AddRange(summons.SummonUnit(cast.Figure, kind, summons.Empowered(stats, cast.Figure), unlimitedAmount: true));
        return placed;
    }

    static void PlantTotem(Cast cast, OptionNames stronger, OptionNames sturdier)
    {
        // One option adds its value to the totem's strength; the other is a plain switch between
        // 50 and 100 health.
        var value = (int)(cast.Power + cast.Option(stronger));
        cast.Scene.Summons.SummonTotem(cast.Figure, cast.Ability.AbilityName, value, health: cast.Has(sturdier) ? 100 : 50);
    }
}
