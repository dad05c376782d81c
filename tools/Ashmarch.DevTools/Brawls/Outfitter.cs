/*
 * Builds random fighters in two forms: heroes placed in the scene's party, and rivals as plain
 * data for a PvP match. Both share the same helpers for subclass, ability training and gear. The
 * choices draw on the scene's random source, so a seed repeats them only while the number and
 * order of draws stay the same. Hero has to come before Wear, which relies on the armour and main
 * hand that Hero equips.
 */
namespace Ashmarch.DevTools.Brawls;

/// <summary>Makes heroes and their rivals with random abilities, attributes and gear.</summary>
sealed class Outfitter(Scene scene)
{
    GameContent Content => scene.Content;

    RandomSource Random => scene.Random;

    /// <param name="cls">The class, which brings those that lead up to it.</param>
    /// <param name="mastered">Every ability is at its last level and has ascended, if it can.</param>
    public UnitActions Hero(PlayerClass cls, bool mastered)
    {
        // Needs a free slot: without one there is no position to take the value of.
        var hero = scene.Party.AddNewPlayerUnit(scene.Slots.GetRandomFreeSlotPosition()!.Value, cls)!;
        var unit = hero.Unit;
        // The chain ends with the class itself, so dropping the last leaves the earlier classes.
        foreach (var earlier in cls.Chain().SkipLast(1)) unit.AddNewAbilities(earlier);
        if (Subclass(cls) is { } subclass) unit.AddNewSubclass(subclass);
        foreach (var ability in unit.Abilities) Train(ability, mastered);

        // The target is drawn once, in the initialiser. A unit already at or above it gains
        // nothing.
        for (var level = Random.Below(20); unit.Level < level;) unit.IncreaseUnitXP(unit.XpToNextLevel);
        unit.SetAttributes(Attribute(), Attribute(), Attribute());
        var (mainHand, offhand, armor) = Gear();
        hero.Equipment.EquipItem(mainHand, ItemTypes.MainHand);
        hero.Equipment.EquipItem(armor, ItemTypes.Armor);
        if (offhand is not null) hero.Equipment.EquipItem(offhand, ItemTypes.Offhand);
        return hero;
    }

    public PvPUnitData Rival(Cell cell)
    {
        var cls = Random.Pick(Content.Classes);
        var mastered = Random.Roll100(50);
        // One roll for the whole rival, so its abilities are either all mastered or each trained
        // by chance.
        Ability[] abilities =
        [
            .. cls.Chain().Concat(Subclass(cls) is { } subclass ? [subclass] : [])
                .SelectMany(known => known.Abilities)
                .Select(ability => new Ability(scene, ability, level: 0)),
        ];
        foreach (var ability in abilities) Train(ability, mastered);

        var (mainHand, offhand, armor) = Gear();
        return new PvPUnitData(cls.ClassName, cell, abilities, mainHand, offhand, armor, Attribute(), Attribute(), Attribute());
    }

    /// <summary>
    /// None to three relics, and the same one can come up twice.
    /// </summary>
    public Item[] Relics() => [.. Enumerable.Range(0, Random.Below(4)).Select(_ => new Item(scene, Pick(ItemTypes.Relic)))];

    /// <summary>Has the hero wear the item, with the gem in its armour and a word of the rune in its weapon.</summary>
    public void Wear(UnitActions hero, ItemBase definition, ItemBase gem, ItemBase rune)
    {
        var equipment = hero.Equipment;
        // Goes first, because the item may itself be the armour or weapon that is refitted next.
        equipment.EquipItem(Roll(definition), definition.ItemType);
        Refit(equipment.Armor!, [new Item(scene, gem), Gem()]);
        Refit(equipment.MainHand!, Runeword(rune));

        void Refit(Item item, Item?[] sockets)
        {
            // The sockets change while the item is off, so that equipping it works from the new
            // ones.
            equipment.UnequipItem(item, item.ItemType);
            item.Sockets = sockets;
            equipment.EquipItem(item, item.ItemType);
        }
    }

    int Attribute() => Random.Between(2, 60);

    PlayerClass? Subclass(PlayerClass cls) => Random.Roll100(40) ? Random.Pick([.. Content.Classes.Except(cls.Chain())]) : null;

    void Train(Ability ability, bool mastered)
    {
        // Class abilities keep the level they came with.
        if (ability.ClassAbility) return;

        // The number of primary values serves as the last level. Only an ability that reaches it
        // can ascend: surely when mastered, otherwise half the time.
        ability.Level = mastered ? ability.PrimaryValues.Length : Random.Between(0, ability.PrimaryValues.Length);
        if (ability.IsMaxLevel && (mastered || Random.Roll100(50)))
            ability.CurrentAscendedAbility = Random.PickOrNone(ability.Definition.AscendedAbilities);
    }

    (Item MainHand, Item? Offhand, Item Armor) Gear()
    {
        var mainHand = Roll(Pick(ItemTypes.MainHand));
        // A polearm leaves no offhand. Otherwise one in four carries a second main-hand weapon
        // there.
        var offhand = mainHand.IsPolearm ? null : Roll(Pick(Random.Roll100(25) ? ItemTypes.MainHand : ItemTypes.Offhand));
        return (mainHand, offhand, Roll(Pick(ItemTypes.Armor)));
    }

    Item Roll(ItemBase definition)
    {
        if (!definition.IsEquipment) return new Item(scene, definition);

        var item = new Item(scene, definition, upgradeLevel: Random.Between(0, Item.MaxUpgradeLevel));
        // About 30 % get two gems, 30 % a pair of runes, and 40 % keep the sockets they were made
        // with.
        if (Random.Roll100(60)) item.Sockets = Random.Roll100(50) ? [Gem(), Gem()] : Runeword(Random.Pick(Content.Runes));
        return item;
    }

    Item Gem() => new(scene, Random.Pick(Content.Gems));

    Item?[] Runeword(ItemBase rune)
    {
        // The partner is of another type than the given rune. A given trigger rune takes the first
        // socket; any other rune goes second, behind its partner.
        var other = Random.Pick(Array.FindAll(Content.Runes, candidate => candidate.ItemType != rune.ItemType));
        return rune.ItemType == ItemTypes.TriggerRune ? [Rune(rune), Rune(other)] : [Rune(other), Rune(rune)];

        Item Rune(ItemBase definition) => new(scene, definition) { Rarity = Random.Pick(Enum.GetValues<Rarities>()) };
    }

    ItemBase Pick(ItemTypes type) => Random.Pick(Array.FindAll(Content.Items, item => item.ItemType == type));
}
