namespace Ashmarch.Online.Tests;

/// <summary>The largest team that the rules let a player take to a board, every number in it as long as it can be written.</summary>
static class LargestTeam
{
    /// <summary>Longer than any name that the game gives a hero.</summary>
    const string HeroName = "Abcdefghijkl";

    /// <summary>Nothing bounds a hero's attributes but the int that holds them.</summary>
    const int Longest = int.MinValue;

    /// <summary>The most that a stat drawn at random is multiplied by, and the most that the forge makes of one.</summary>
    const int RandomStatFactor = 9;
    const int GreatestReforged = 1000 * RandomStatFactor;

    public static void Field(Scene scene)
    {
        var content = scene.Game.Content;
        foreach (var upgrade in scene.Upgrades.Upgrades) upgrade.Unlock();
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);
        foreach (var cell in Cell.All) scene.Party.AddNewPlayerUnit(cell, scene.Classes.GetClass(ClassNames.Fighter));

        // A hero learns the abilities of its chain of classes and of one subclass.
        var chain = content.Classes.MaxBy(cls => cls.Chain().Sum(link => link.Abilities.Length))!.Chain();
        var subclass = content.Classes.Where(cls => cls.ClassTier > 0 && !chain.Contains(cls)).MaxBy(cls => cls.Abilities.Length)!;
        AbilityBase[] learned = [.. chain.Append(subclass).SelectMany(cls => cls.Abilities)];

        foreach (var hero in scene.Units.GetUnits(UnitTypes.Friendly))
        {
            var unit = hero.Unit;
            unit.SetLoadedUnitData(HeroName, unit.CurrentHealth, unit.CurrentXp, unit.Level, unit.SkillPoints);
            unit.SetAttributes(Longest, Longest, Longest);
            unit.Class = chain[^1];
            foreach (var recruited in unit.Abilities.ToList()) unit.Abilities.Remove(recruited);
            unit.Abilities.AddRange(learned.Select(ability => Mastered(scene, ability)));
            foreach (var place in new[] { ItemTypes.MainHand, ItemTypes.Armor, ItemTypes.Offhand })
                hero.Equipment.EquipItem(Richest(scene, place), place);
        }

        scene.Inventory.Show();
        foreach (var relicSlot in scene.Inventory.RelicSlots)
        {
            var relic = Richest(scene, ItemTypes.Relic);
            scene.Inventory.AddItemToInventory(relic);
            scene.DragDrop.Drop(scene.Inventory.ItemSlots.First(slot => slot.CurrentItem == relic), relicSlot);
        }

        scene.Inventory.Dismiss();
    }

    static Ability Mastered(Scene scene, AbilityBase ability, Item? source = null) => new(
        scene,
        ability,
        level: ability.PrimaryValues.Length,
        source,
        external: source is not null,
        ascAbility: ability.AscendedAbilities.MaxBy(option => option.AbilityName));

    /// <summary>Of the items of a kind, one with the most enchantments, all its sockets filled and every mark that it can bear.</summary>
    static Item Richest(Scene scene, ItemTypes type)
    {
        var content = scene.Game.Content;
        var item = Filled(scene, content.Items.Where(item => item.ItemType == type), type == ItemTypes.Relic ? 2 : 1);
        item.Sockets = [Filled(scene, content.Gems, 1), Filled(scene, content.Gems, 1)];
        if (type == ItemTypes.MainHand) item.Augmentation = Mastered(scene, content.Abilities.MaxBy(ability => ability.AbilityName)!, item);
        return item;
    }

    /// <param name="perTemplate">A relic pays for each of its bonuses with a malus.</param>
    static Item Filled(Scene scene, IEnumerable<ItemBase> bases, int perTemplate)
    {
        var itemBase = bases.MaxBy(item => (item.Enchantments.Length, item.ID))!;
        var value = GreatestEnchantment(scene.Game.Content);
        Enchantment[] enchantments =
        [
            .. Enumerable.Repeat(itemBase.Enchantments, perTemplate).SelectMany(templates => templates)
                .Select(template => new Enchantment(
                    template.EnchantmentType == EnchantmentTypes.Random ? EnchantmentBase.StatTypes[^1] : template.EnchantmentType, value)),
        ];
        return Item.Downloaded(scene, itemBase, enchantments, Item.MaxUpgradeLevel, ancient: true, mastercrafted: true);
    }

    /// <summary>
    /// The best roll of any template, multiplied as a stat drawn at random may be and raised by the ancient mark, or what the forge
    /// may make of it; doubled on a relic, raised by half again when mastercrafted, and negative as a relic's malus is.
    /// </summary>
    static int GreatestEnchantment(GameContent content)
    {
        var rolled = content.Items.Concat(content.Gems).SelectMany(item => item.Enchantments).Max(template => (int)template.Values.Y);
        var onARelic = 2 * Math.Max(rolled * RandomStatFactor + 2, GreatestReforged);
        return -(onARelic + (int)(onARelic * 1.5f));
    }
}
