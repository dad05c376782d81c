/*
 * Holds a combatant's identity, class, summoning links and loaded state, and gives its other code
 * short ways to ask the scene for bonuses. The public constructor runs the protected one, which
 * sets up the scene, the side, the figure and the base stats, and then fills in level, health and
 * name. Guidelines, keepsakes and tactics belong to a side rather than a unit, so each lookup
 * passes UnitType along.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ashmarch.Rules.Units;

/// <summary>A combatant of either side. Its ratings are worked out afresh on every read, so any change acts at once.</summary>
public partial class Unit
{
    public enum UnitTypes { Friendly, Enemy }

    public enum SpecialUnitTypes
    {
        None, PoisonTrap, DeathTrap, WolfCompanion, GhoulServant, DemonServant, FlameTotem, YouthTotem, SkeletonWarrior,
        SkeletonSorcerer, Shroom, RevengeCube, VerbalTrap,
    }

    public enum EliteTypes { None, Fire, Ice, Shadow, Power }

    /// <summary>Builds a hero, a hire, a summon or an uploaded opponent.</summary>
    public Unit(Scene scene, UnitBase unitBase, UnitTypes type, CustomUnitStats? customStats = null)
        : this(scene, type, unitBase, customStats)
    {
        // Level and base stats are in place before the health is filled, because MaxHealth is
        // worked out from the unit's state when it is read.
        Level = customStats?.Level ?? 0;
        UpdateCurrentHealth(MaxHealth);
        // A missing or empty custom name gets a random one drawn from the scene's generator.
        Name = customStats is { Name.Length: > 0 } ? customStats.Name : Names.GetRandomName(scene.Random);
    }

    /// <summary>
    /// Leaves level, health and name at their defaults; a derived class that calls this constructor
    /// must set them itself.
    /// </summary>
    protected Unit(Scene scene, UnitTypes type, UnitBase template, CustomUnitStats? customStats)
    {
        Scene = scene;
        UnitType = type;
        // The figure receives a unit that is still being built: Scene, UnitType and an empty Stats
        // exist, but the base values only come on the next line.
        Figure = new UnitActions(this);
        Stats.SetBaseValues(template, customStats, scene.Random);
    }

    public Scene Scene { get; }
    public UnitActions Figure { get; }
    public UnitTypes UnitType { get; }
    public UnitStats Stats { get; } = new();
    public string Name { get; set; } = "";

    public PlayerClass? Class { get; set; }
    public PlayerClass? Subclass { get; set; }

    public SpecialUnitTypes SpecialType { get; set; }
    public bool Summoned { get; set; }
    public UnitActions? Summoner { get; set; }
    public List<UnitActions> SummonedUnits { get; } = [];

    public AttackTypes AttackType { get; set; }
    public SpecialNames SpecialName { get; set; }
    public EliteTypes EliteType { get; protected init; }
    public EnemyItemDrop[] PossibleItemDrops { get; protected init; } = [];

    /// <summary>The experience that an enemy gives when it dies.</summary>
    public int XP { get; set; }

    public bool PhoenixSoulUsed { get; set; }

    public bool IsFriendly => UnitType == UnitTypes.Friendly;

    /// <summary>
    /// The casts drop any fraction of the base value.
    /// </summary>
    public int BaseStrength => (int)Stats.Strength.BaseValue;
    public int BaseAgility => (int)Stats.Agility.BaseValue;
    public int BaseIntellect => (int)Stats.Intellect.BaseValue;

    /// <summary>
    /// Replaces the base values outright, where the Increase methods add to them.
    /// </summary>
    public void SetAttributes(int strength, int agility, int intellect)
    {
        Stats.Strength.BaseValue = strength;
        Stats.Agility.BaseValue = agility;
        Stats.Intellect.BaseValue = intellect;
    }

    /// <summary>The health is not clamped here: the gear and relics that allow it have yet to be put back.</summary>
    public void SetLoadedUnitData(string name, int currentHealth, int xp, int level, int skillPoints)
    {
        Name = name;
        // Written straight to the field rather than through UpdateCurrentHealth. A hero saved at
        // 120 health keeps it even if the maximum is only 100 until the gear is back.
        _currentHealth = currentHealth;
        CurrentXp = xp;
        Level = level;
        SkillPoints = skillPoints;
    }

    /// <summary>
    /// When this returns true the item is not null, which the attribute tells the compiler, so
    /// callers such as ItemValue need no check of their own.
    /// </summary>
    internal bool Carries(SpecialItemNames name, [NotNullWhen(true)] out Item? item) => Figure.DoesUnitHaveSpecialItem(name, out item);

    /// <summary>The strength of a carried item's special effect, or 0.</summary>
    internal int ItemValue(SpecialItemNames name) => Carries(name, out var item) ? item.SpecialValue : 0;

    internal float Guideline(GuidelineNames name) => Scene.Guidelines.GetGuideLineValue(name, UnitType);

    /// <summary>
    /// Also hands back the guideline behind the value, for callers that need to name a source; it
    /// can be null.
    /// </summary>
    internal float Guideline(GuidelineNames name, out TeamGuideline? source) =>
        Scene.Guidelines.GetGuideLineValue(name, UnitType, out source);

    internal float Keepsake(KeepsakeIDs id) => Scene.Keepsakes.GetKeepsakeValue(id, UnitType);

    internal float Keepsake(KeepsakeIDs id, out TeamKeepsake? source) => Scene.Keepsakes.GetKeepsakeValue(id, UnitType, out source);

    bool FollowsTactic(TacticNames name) => Scene.Tactics.IsTacticEquipped(name, UnitType);

    void RefreshInspector() => Scene.Inspector.UpdateSelectedUnitInfo(this);
}
