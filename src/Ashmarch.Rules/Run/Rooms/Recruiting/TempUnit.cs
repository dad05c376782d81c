/*
 * Rolls a complete recruit in its constructor: promotions first, then training, arms, armour and
 * name. Promotions come before training because each class entered adds its abilities to the list
 * that training draws from. The rolls share the scene's random source, so changing their order
 * changes what a given sequence of draws produces.
 */
namespace Ashmarch.Rules.Run;

/// <summary>One of the guild's recruits, with a career rolled for its level.</summary>
public sealed class TempUnit
{
    const int LevelsPerPromotion = 10;

    readonly Scene _scene;
    readonly List<Ability> _abilities = [];

    internal TempUnit(Scene scene, int level, PlayerClass cls)
    {
        (_scene, Level, Class) = (scene, level, cls);
        // Level 12 starts with 12 points plus a draw below 12.
        SkillPoints = level + Random.Below(level);
        Enter(cls);
        // Whole tens of levels count: 9 gives no promotion, 25 gives two. Each looks onward from
        // the class reached so far, and nothing happens when there is no next class.
        for (var promotion = 0; promotion < level / LevelsPerPromotion; promotion++)
        {
            if (Random.PickOrNone(scene.Classes.GetNextClasses(Class.ClassName)) is { } next) Enter(next);
        }

        Train();
        (MainHand, Offhand) = RollArms(cls.ClassName);
        Armor = Gear(ItemTypes.Armor);
        Name = Names.GetRandomName(scene.Random);
    }

    /// <summary>Chosen now, because it decides the face the hero is shown with.</summary>
    public string Name { get; }

    public int Level { get; }
    /// <summary>
    /// The last class entered. The arms go by the calling passed to the constructor instead, since
    /// RollArms tells only base classes apart.
    /// </summary>
    public PlayerClass Class { get; private set; }
    public IReadOnlyList<Ability> Abilities => _abilities;
    public Item MainHand { get; }
    /// <summary>
    /// Null for a Fighter with a polearm; a Rogue carries a dagger here.
    /// </summary>
    public Item? Offhand { get; }
    public Item Armor { get; }

    /// <summary>What was left when every ability had reached its last level. The recruit brings these along.</summary>
    public int SkillPoints { get; private set; }

    public int Strength { get; private set; }
    public int Agility { get; private set; }
    public int Intellect { get; private set; }

    RandomSource Random => _scene.Random;

    void Enter(PlayerClass cls)
    {
        Class = cls;
        // Adds to the list, so the abilities of earlier classes are kept.
        _abilities.AddRange(cls.Abilities.Select(ability => new Ability(_scene, ability, level: 0)));
    }

    void Train()
    {
        // Ends when the points run out or every ability is at its last level; without the second
        // test, leftover points would keep it looping forever.
        while (SkillPoints > 0 && _abilities.Exists(ability => !ability.IsMaxLevel))
        {
            var ability = Random.Pick(_abilities);
            // Comes before the level check, so a draw that hits a finished ability still raises an
            // attribute but costs no point. Attribute gains can therefore outnumber the points
            // spent.
            GainAttribute();
            if (ability.IsMaxLevel) continue;

            ability.Level++;
            SkillPoints--;
        }
    }

    void GainAttribute()
    {
        switch (Random.Below(3))
        {
            case 0: Strength++; break;
            case 1: Agility++; break;
            default: Intellect++; break;
        }
    }

    (Item MainHand, Item? Offhand) RollArms(ClassNames baseClass) => baseClass switch
    {
        ClassNames.Fighter when Random.Below(2) == 0 => (Weapon(WeaponTypes.Polearm), null),
        ClassNames.Fighter => (Weapon(WeaponTypes.Sword), Gear(ItemTypes.Offhand)),
        ClassNames.Rogue => (Weapon(Random.Below(2) == 0 ? WeaponTypes.Dagger : WeaponTypes.Bow), Weapon(WeaponTypes.Dagger)),
        _ => (Weapon(WeaponTypes.Staff), Gear(ItemTypes.Offhand)),
    };

    Item Weapon(WeaponTypes type) =>
        _scene.Items.CreateItemOutOfBase(_scene.Items.GetWeaponWithRarityAndType(_scene.Items.RollTier(), type));

    Item Gear(ItemTypes type) => _scene.Items.Create(_scene.Items.RollTier(), type);
}
