/*
 * Pins the numbers that units, stats and abilities arrive at, by building them with known base
 * values, applying modifiers, buffs, curses or experience, and reading the resulting ratings.
 * Several tests then take the change away again and expect the earlier rating back, so a change
 * must be undone as well as applied. Expected values depend on the order of the arithmetic, on
 * limits and on rounding.
 */
namespace Ashmarch.Rules.Tests;

public sealed class RatingTests
{
    readonly Skirmish _fight = new();

    [Fact]
    public void AStatAddsItsFlatThenItsAddedThenItsMultiplyingPercentagesInAnyOrderOfArrival()
    {
        var (stat, owner) = (new UnitStat(10f), new object());
        stat.AddModifier(new StatModifier(1f, StatModType.PercentMult));
        stat.AddModifier(new StatModifier(0.5f, StatModType.PercentAdd, owner));
        stat.AddModifier(new StatModifier(10f, StatModType.Flat, owner));
        stat.AddModifier(new StatModifier(0.25f, StatModType.PercentAdd));
        // Flat first: 10 + 10 = 20. The added percentages are summed before use, 20 × 1.75 = 35,
        // and the multiplying one doubles that to 70.
        Assert.Equal(70f, stat.Value);

        stat.RemoveAllModifiersFromSource(owner);
        stat.IncreaseBaseValue(2f);
        // Without the owner's flat 10 and 50% the new base counts alone: (10 + 2) × 1.25 × 2 = 30.
        Assert.Equal(30f, stat.Value);
    }

    [Fact]
    public void AttributesFeedTheRatings()
    {
        var unit = _fight.Hero(new UnitBase { BaseHealth = 100, BaseStrength = 3, BaseAgility = 10, BaseIntellect = 7 }).Unit;

        // Strength 3 brings 30 health on top of the base 100.
        Assert.Equal((130, 3, 7, 7, 7), (unit.MaxHealth, unit.PhysicalDamage, unit.MagicDamage, unit.CastingSpeedBonus, unit.HealingPower));
        Assert.Equal((10f, 10, 2), (unit.AttackSpeed, unit.CriticalChance, unit.DodgeChance));
    }

    [Fact]
    public void AnIntangibleBeingTurnsItsBodyIntoIntellectEvenUnlearned()
    {
        var hero = _fight.Hero(new UnitBase { BaseHealth = 100, BaseStrength = 3, BaseAgility = 4, BaseIntellect = 5 });
        _fight.Teach(hero, AbilityNames.IntangibleBeing).Level = 0;

        // Strength 3 no longer adds its 30 health, and Intellect gains 14, twice the 7 points lost
        // from the other two attributes.
        Assert.Equal(100, hero.Unit.MaxHealth);
        Assert.Equal((0, 0, 19), (hero.Unit.Strength, hero.Unit.Agility, hero.Unit.Intellect));
    }

    /// <summary>
    /// Some rows show plain percentages, such as 60 × 1.3 = 78 damage and 10 × 0.7 = 7 defence for
    /// a ZealotAura of 30. Others reach a limit: a Slow of 150 stops at 0, and an enormous Strength
    /// stops at 500,000 health.
    /// </summary>
    [Theory]
    [InlineData(BuffTypes.DeadlySpores, 1, nameof(Unit.MaxHealth), 78)]
    [InlineData(BuffTypes.Affliction, 1, nameof(Unit.CastingSpeedBonus), 4)]
    [InlineData(BuffTypes.Affliction, 1, nameof(Unit.AttackSpeed), 10)]
    [InlineData(BuffTypes.Slow, 150, nameof(Unit.AttackSpeed), 0)]
    [InlineData(BuffTypes.HealingPower, 9, nameof(Unit.HealingPower), 9)]
    [InlineData(BuffTypes.ZealotAura, 30, nameof(Unit.PhysicalDamage), 78)]
    [InlineData(BuffTypes.ZealotAura, 30, nameof(Unit.PhysicalDefense), 7)]
    [InlineData(BuffTypes.DarkArrowBuff, 1, nameof(Unit.PhysicalDefense), 0)]
    [InlineData(BuffTypes.Agility, 200, nameof(Unit.CriticalChance), 90)]
    [InlineData(BuffTypes.DemonicPresence, 100, nameof(Unit.MaxHealth), 206)]
    [InlineData(BuffTypes.Strength, 1e30f, nameof(Unit.MaxHealth), 500_000)]
    [InlineData(BuffTypes.Hex, 50, nameof(Unit.MaxHealth), 10)]
    public void ABuffChangesARatingUntilItIsRemoved(BuffTypes type, float value, string rating, int expected)
    {
        var hero = _fight.Hero(new UnitBase
        {
            BaseHealth = 103,
            BaseAttackSpeed = 20,
            BasePhysicalDamage = 60,
            BasePhysicalDefense = 10,
            BaseCastingSpeedBonus = 7,
        });
        var before = Read();

        var buff = hero.Unit.Apply(type, hero, 5f, source: null, value);
        Assert.Equal(expected, Read());

        hero.Unit.RemoveBuffFromUnit(buff);
        // A rating held at its limit must come back too, so the limit may not overwrite the values
        // beneath it.
        Assert.Equal(before, Read());

        // The rating is found by its property name, and the conversion lets whole and fractional
        // ratings share one expected integer.
        int Read() => Convert.ToInt32(typeof(Unit).GetProperty(rating)!.GetValue(hero.Unit));
    }

    /// <summary>
    /// The first 100 points bring 51 percent and the next 900 only 29 more; negative defence gives
    /// a negative reduction.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 8)]
    [InlineData(100, 51)]
    [InlineData(1000, 80)]
    [InlineData(-50, -52)]
    public void DefenceAbsorbsEverLess(int defense, int percent) => Assert.Equal(percent, Unit.DamageReduction(defense));

    [Theory]
    [InlineData(EliteTypes.None, StageNames.Ruins, 100, 10)]
    [InlineData(EliteTypes.None, StageNames.Plains, 50, 10)]
    [InlineData(EliteTypes.Ice, StageNames.Ruins, 170, 12)]
    [InlineData(EliteTypes.Power, StageNames.Ruins, 220, 12)]
    public void ElitesAreStrongerAndTheVeryFirstEnemiesWeaker(EliteTypes elite, StageNames stage, int health, int xp)
    {
        var kind = new EnemyBase { Name = "Wolf", Figure = new FigureLook { Picture = "" }, BaseHealth = 100, XP = 10 };
        // The stage is fixed when the skirmish is made, so the shared fight cannot serve here.
        var enemy = new Skirmish(stage).Foe(kind, elite).Unit;

        Assert.Equal((health, health, xp), (enemy.MaxHealth, enemy.CurrentHealth, enemy.XP));
    }

    [Fact]
    public void OneGainCanCoverSeveralLevelsAndEvenLevelsBringAnAttribute()
    {
        var unit = _fight.Hero().Unit;
        unit.IncreaseUnitXP(10 + 10 + 11 + 3);
        // The three levels cost 10, 10 and 11, and 3 points of experience stay over.
        Assert.Equal((3, 3, 3, 1), (unit.Level, unit.CurrentXp, unit.SkillPoints, unit.AttributePoints));

        unit.AutoAgility = unit.AutoIntellect = true;
        unit.IncreaseUnitXP(unit.XpToNextLevel);
        // Level 4 brings one attribute, which goes to Agility although both automatic choices are
        // on; the point left from level 2 stays unspent.
        Assert.Equal((1, 0, 1), (unit.BaseAgility, unit.BaseIntellect, unit.AttributePoints));
    }

    [Fact]
    public void ARefundTakesBackOnlyWhatPointsBoughtInTheOwnClasses()
    {
        var hero = _fight.Hero();
        var own = _fight.Teach(hero, AbilityNames.Vigor, option: OptionNames.VigHP);
        var borrowed = _fight.Teach(hero, AbilityNames.Evasion);
        // This mark is what keeps the ability at level 1 when the refund takes the other to 0.
        borrowed.FromSubclass = true;
        Assert.Equal(3, hero.Unit.GetSpentAbilityPoints());

        hero.Unit.RefundSkillpoints();
        Assert.Equal((0, null, 1), (own.Level, own.CurrentAscendedAbility, borrowed.Level));
    }

    [Fact]
    public void CursesOfOneNameDeepenASingleCurse()
    {
        var unit = _fight.Hero(new UnitBase { BaseHealth = 100, BaseStrength = 20 }).Unit;
        var weakness = new CurseBase
        {
            EffectName = EffectIDs.Weakness,
            Name = "",
            Description = "-<v>",
            ValuePerLevel = 2,
            Icon = new("", default),
        };
        unit.ApplyEffect(new ActiveEffect(weakness, level: 2));
        unit.ApplyEffect(new ActiveEffect(weakness, level: 0));
        // The loss of 6 is three levels of 2 each, so applying the curse at level 0 still deepens
        // it by one level.
        Assert.Equal((14, "-<color=#A55C9D>6</color>"), (unit.Strength, Assert.Single(unit.ActiveEffects).Description));

        unit.RemoveAllCurses();
        Assert.Equal(20, unit.Strength);
    }

    [Fact]
    public void MagicScalingEntersAnAbilityTwice()
    {
        var definition = new AbilityBase
        {
            AbilityName = AbilityNames.Fireball,
            Name = "",
            Description = "",
            Sprite = new("", default),
            PrimaryValues = [100f, 150f],
            MagicDamageScaling = 0.25f,
        };

        // Level 2 picks the second primary value, 150%. The scaling share is 40 × 0.25 = 10, and
        // (40 + 10) × 1.5 + 10 = 85; entering once, it would give 70 or 75.
        Assert.Equal(85, new Ability(_fight.Scene, definition, level: 2).CalculateAbilityDamage(40, DamageTypes.Magic));
    }
}
