/*
 * Builds items, heroes and drop slots for item tests on top of one Skirmish, whose scene, dice and
 * inventory it passes on. Base describes an item, Make and Weapon turn such a description into an
 * item, and Hero and Stow put items on a unit or into the bag. Card and Drop then work on the
 * slots those calls filled.
 */
namespace Ashmarch.Rules.Tests;

/// <summary>A run between fights, with items made from a test's own numbers.</summary>
sealed class Workshop
{
    public Workshop(RandomSource? random = null)
    {
        Skirmish = new Skirmish(random: random);
        // Replaces the content's upgrades with one entry per enum value, so Unlock can ask for a
        // name without regard to the game's own list.
        Scene.Content.Upgrades =
        [
            .. Enum.GetValues<UpgradeNames>()
                .Select(name => new Upgrade { UpgradeName = name, Name = $"{name}", Description = "", Icon = TeamSetup.NoIcon }),
        ];
    }

    public Skirmish Skirmish { get; }
    public Scene Scene => Skirmish.Scene;
    public LoadedDice Dice => Skirmish.Dice;
    public InventoryController Inventory => Scene.Inventory;
    public Item[] Bag => Inventory.GetInventoryItems();

    /// <summary>
    /// Every base has ID 0, so a test has to tell its items apart by reference and not by ID.
    /// </summary>
    public static ItemBase Base(ItemTypes type, WeaponTypes weapon = default, Rarities rarity = default, int damage = 0,
        EnchantmentBase[]? templates = null) => new()
        {
            ID = 0,
            Name = weapon == WeaponTypes.None ? $"{type}" : $"{weapon}",
            Sprite = "",
            Base = true,
            ItemType = type,
            WeaponType = weapon,
            Rarity = rarity,
            PDamage = damage,
            Enchantments = templates ?? [],
        };

    public Item Make(ItemTypes type, Rarities rarity = default, params Enchantment[] enchantments) =>
        new(Scene, Base(type, rarity: rarity), baseItem: true, enchantments);

    public Item Weapon(WeaponTypes type, int damage = 0, Rarities rarity = default) =>
        Scene.Items.CreateBaseItem(Base(ItemTypes.MainHand, type, rarity, damage));

    /// <summary>
    /// Equips first and teaches last, so the offhand goes on before this method grants dual
    /// wielding.
    /// </summary>
    public UnitActions Hero(Item? mainHand = null, Item? offhand = null, bool dualWields = false)
    {
        var hero = Skirmish.Hero();
        if (mainHand is not null) hero.Equipment.EquipItem(mainHand, ItemTypes.MainHand);
        if (offhand is not null) hero.Equipment.EquipItem(offhand, ItemTypes.Offhand);
        if (dualWields) Skirmish.Teach(hero, AbilityNames.DualWielding);
        return hero;
    }

    /// <summary>
    /// Needs a bag that takes the item: the slot is looked up afterwards and is null if the item is
    /// not there.
    /// </summary>
    public DropSlot Stow(Item item)
    {
        Inventory.AddItemToInventory(item);
        return Inventory.GetSlotWithAnItem(item)!;
    }

    public void FillBag()
    {
        while (Inventory.HasFreeSlot) Stow(Make(ItemTypes.Gem));
    }

    /// <summary>Opens the inventory and finds a hero's card.</summary>
    public PlayerSlot Card(UnitActions hero)
    {
        Inventory.Show();
        return Inventory.PlayerSlots.Single(card => card.Unit == hero);
    }

    /// <summary>
    /// Any outcome except Refused counts as a successful drop.
    /// </summary>
    public bool Drop(DropSlot source, DropSlot target) => Scene.DragDrop.Drop(source, target) != DragDrop.Outcomes.Refused;

    public void Unlock(params UpgradeNames[] upgrades) => Array.ForEach(upgrades, name => Scene.Upgrades.GetUpgrade(name)!.Unlock());

    public void Keep(KeepsakeIDs id, float value = 1f) => Scene.Keepsakes.AddKeepsakeToCurrent(TeamSetup.Keepsake(id, value));
}
