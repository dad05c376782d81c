/*
 * Answers questions about the classes and abilities in Content, and decides which classes are
 * open. Start runs SetClassUnlocks, which writes Unlocked on the shared class definitions;
 * GetNextClasses and GetRandomAugmentationAbility then read that flag. Because it is a stored
 * result, a newly bought upgrade counts only once SetClassUnlocks has run again.
 */
using static Ashmarch.Rules.Units.PlayerClass.ClassNames;

namespace Ashmarch.Rules.Units;

/// <summary>The catalogue of classes and their abilities.</summary>
public sealed class ClassController(Scene scene) : Component(scene)
{
    static readonly (UpgradeNames Upgrade, ClassNames[] Classes)[] ClassUnlocks =
    [
        (UpgradeNames.GuardClass, [Guard, Dreadnought, Warlord]),
        (UpgradeNames.TemplarClass, [Templar]),
        (UpgradeNames.Theurginst, [Theurgist, Warlock, Necromancer]),
        (UpgradeNames.Hermit, [Hermit, Oracle, DarkAvenger]),
        (UpgradeNames.Ritualist, [Ritualist]),
        (UpgradeNames.Spellblade, [Spellblade]),
        (UpgradeNames.Soulbow, [Soulbow]),
        (UpgradeNames.Alchemist, [Alchemist]),
        (UpgradeNames.Protector, [Protector]),
        (UpgradeNames.ArcaneChampion, [ArcaneChampion]),
        (UpgradeNames.Pilgrim, [Pilgrim]),
        (UpgradeNames.Silvertongue, [SilverTongue]),
    ];

    public PlayerClass[] Classes => Content.Classes;

    /// <summary>
    /// Built on first use and then kept. ToDictionary throws if two abilities share a name, and
    /// GetAbility throws for a name that is missing.
    /// </summary>
    Dictionary<AbilityNames, AbilityBase> AbilitiesByName => field ??= Content.Abilities.ToDictionary(ability => ability.AbilityName);

    public PlayerClass GetClass(ClassNames name) => Classes.First(cls => cls.ClassName == name);

    public Rgba GetClassColor(ClassNames name) => GetClass(name).ClassColor;

    public AbilityBase GetAbility(AbilityNames name) => AbilitiesByName[name];

    public int GetAbilityBaseClassTier(AbilityNames name) => ClassWith(name)?.ClassTier ?? 0;

    public Rgba GetAbilityBaseClassColor(AbilityNames name) => ClassWith(name)?.ClassColor ?? Rgba.White;

    public AscendedAbility? GetAscendedAbility(OptionNames name) =>
        Content.Abilities.SelectMany(ability => ability.AscendedAbilities).FirstOrDefault(option => option.AbilityName == name);

    /// <summary>The promotions that are open to a hero of that class.</summary>
    public PlayerClass[] GetNextClasses(ClassNames baseClassName) =>
        Array.FindAll(Classes, cls => cls.Unlocked && cls.BaseClass?.ClassName == baseClassName);

    /// <summary>
    /// Climbs the BaseClass links until a class has no parent, and returns that one. A root returns
    /// itself; the links must not form a loop.
    /// </summary>
    public ClassNames GetBaseClassName(ClassNames cls) => GetClass(cls).BaseClass is { } parent ? GetBaseClassName(parent.ClassName) : cls;

    public void SetStartingClasses()
    {
        foreach (var cls in Classes) cls.Unlocked = cls.StartingClass;
    }

    public void SetClassUnlocks()
    {
        // Comes first because the table below overrides it: a listed class ends up following its
        // upgrade alone, while an unlisted one keeps its StartingClass value.
        SetStartingClasses();
        foreach (var (upgrade, names) in ClassUnlocks)
        {
            foreach (var cls in Classes.Where(cls => names.Contains(cls.ClassName))) cls.Unlocked = Scene.Upgrades.UpgradeUnlocked(upgrade);
        }
    }

    public Ability GetRandomAugmentationAbility(Item? item)
    {
        // An ability listed by two unlocked classes enters the pool twice and is twice as likely
        // to be picked.
        var ability = Random.Pick([.. Learnable(Classes.Where(cls => cls.Unlocked)).Where(ability => ability.UseType == UseTypes.Active)]);
        return new Ability(Scene, ability, RandomLevel(ability), item, GetAbilityBaseClassColor(ability.AbilityName), external: true);
    }

    public Ability GetRandomClassAbility(params ClassNames[] classNames)
    {
        // Unlike the augmentation draw, this one takes passives too and ignores whether the
        // classes are unlocked.
        var ability = Random.Pick([.. Learnable(classNames.Select(GetClass))]);
        return new Ability(Scene, ability, RandomLevel(ability), external: true);
    }

    internal override void Start() => SetClassUnlocks();

    static IEnumerable<AbilityBase> Learnable(IEnumerable<PlayerClass> classes) =>
        classes.SelectMany(cls => cls.Abilities).Where(ability => !ability.ClassAbility);

    /// <summary>A gift never comes at its last level, unless it has only one.</summary>
    int RandomLevel(AbilityBase ability) => 1 + Random.Below(ability.PrimaryValues.Length - 1);

    /// <summary>
    /// If several classes list the ability, the first in Classes decides its tier and colour.
    /// </summary>
    PlayerClass? ClassWith(AbilityNames name) => Array.Find(Classes, cls => cls.Abilities.Any(ability => ability.AbilityName == name));
}
