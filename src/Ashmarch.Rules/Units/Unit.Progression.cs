/*
 * Turns experience into levels, and levels into skill and attribute points. IncreaseUnitXP adds
 * the experience and then calls LevelUpUnit until the remainder is below the next threshold, so
 * one large gain can raise several levels. Each level gives skill points, and each even level
 * gives an attribute point as well. To reset abilities, a caller reads GetSpentAbilityPoints first
 * and RefundSkillpoints after it, because the refund clears the levels that the sum is taken from.
 */
namespace Ashmarch.Rules.Units;

public partial class Unit
{
    public const int AscensionCost = 2;

    const int BaseXpToNextLevel = 9;
    const float XpGrowth = 1.3f;
    const int ExtraPointChance = 50;

    public int Level { get; private set; }
    public int CurrentXp { get; private set; }
    public int SkillPoints { get; set; }
    public int AttributePoints { get; set; }

    // Where a level's attribute point goes by itself; the first one that is set wins.
    public bool AutoStrength { get; set; }
    public bool AutoAgility { get; set; }
    public bool AutoIntellect { get; set; }

    /// <summary>
    /// The cast drops the fraction: level 0 needs 1.3 + 9 = 10.3, so 10, and level 10 needs about
    /// 17.9 + 9, so 26.
    /// </summary>
    public int XpToNextLevel => (int)(MathF.Pow(XpGrowth, Level + 1) + BaseXpToNextLevel);

    /// <summary>What points have bought in the unit's own chain of classes, and a refund therefore takes back.</summary>
    IEnumerable<Ability> BoughtAbilities =>
        Abilities.Where(ability => ability is { Level: > 0, Source: null, FromSubclass: false, ClassAbility: false });

    public void IncreaseUnitXP(int value)
    {
        if (value <= 0) return;

        CurrentXp = CurrentXp.Plus(value);
        Scene.Effects.CreateCombatText(value, Figure.WorldPosition, CombatTextTypes.XP, DamageTypes.Magic);
        while (CurrentXp >= XpToNextLevel) LevelUpUnit();
        RefreshInspector();
    }

    public void AddSkillpoint(int value)
    {
        SkillPoints += value;
        Figure.ShowLevelUpIcon();
        Scene.Effects.CreateVisualEffect(EffectNames.LevelUp, Figure.WorldPosition);
    }

    public void IncreaseStrength(int value) => Stats.Strength.IncreaseBaseValue(value);

    public void IncreaseAgility(int value) => Stats.Agility.IncreaseBaseValue(value);

    public void IncreaseIntellect(int value) => Stats.Intellect.IncreaseBaseValue(value);

    /// <summary>
    /// An ability at level 3 with an ascended form chosen counts as 3 + 2 = 5 points.
    /// </summary>
    public int GetSpentAbilityPoints() =>
        BoughtAbilities.Sum(ability => ability.Level + (ability.CurrentAscendedAbility is null ? 0 : AscensionCost));

    /// <summary>Unlearns the bought abilities; the caller gives the points back.</summary>
    public void RefundSkillpoints()
    {
        foreach (var ability in BoughtAbilities) (ability.Level, ability.CurrentAscendedAbility) = (0, null);
    }

    void LevelUpUnit()
    {
        // The price is paid before Level rises, since XpToNextLevel reads Level. With 25 XP at
        // level 0, 10 goes, then 10 more at level 1, and 5 is left.
        CurrentXp -= XpToNextLevel;
        Level++;
        if (Level % 2 == 0) GainAttribute();
        AddSkillpoint(Scene.Random.Roll100(ExtraPointChance)
            ? 1 + (int)Scene.Keepsakes.GetKeepsakeValue(KeepsakeIDs.OneMoreAp, UnitTypes.Friendly)
            : 1);
    }

    void GainAttribute()
    {
        if (AutoStrength) IncreaseStrength(1);
        else if (AutoAgility) IncreaseAgility(1);
        else if (AutoIntellect) IncreaseIntellect(1);
        else AttributePoints++;
    }
}
