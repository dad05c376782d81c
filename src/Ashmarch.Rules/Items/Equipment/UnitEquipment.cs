namespace Ashmarch.Rules.Items;

/// <summary>What one figure wears.</summary>
public sealed class UnitEquipment(UnitActions wearer)
{
    public Item? MainHand { get; private set; }

    /// <summary>A shield, wand or book, or a second weapon.</summary>
    public Item? Offhand { get; private set; }

    public Item? Armor { get; private set; }

    Unit Unit => wearer.Unit;

    public Item? this[ItemTypes place] => place switch
    {
        ItemTypes.MainHand => MainHand,
        ItemTypes.Offhand => Offhand,
        ItemTypes.Armor => Armor,
        _ => null,
    };

    // The three lookups below run many times in every step. Three items with two sockets each are quicker to look at than to index.
    public Item? FindSpecialItem(SpecialItemNames name) =>
        name == SpecialItemNames.None ? null
        : MainHand?.SpecialName == name ? MainHand
        : Armor?.SpecialName == name ? Armor
        : Offhand?.SpecialName == name ? Offhand
        : null;

    /// <summary>The first worn item with such a gem in a socket.</summary>
    public Item? FindSpecialGemHolder(SpecialItemNames name) =>
        CountIn(MainHand, name) > 0 ? MainHand
        : CountIn(Armor, name) > 0 ? Armor
        : CountIn(Offhand, name) > 0 ? Offhand
        : null;

    public int CountSpecialGems(SpecialItemNames name) => CountIn(MainHand, name) + CountIn(Armor, name) + CountIn(Offhand, name);

    /// <summary>Where this very item is worn, or <see cref="ItemTypes.None"/>.</summary>
    public ItemTypes PlaceOf(Item item) =>
        item == MainHand ? ItemTypes.MainHand : item == Armor ? ItemTypes.Armor : item == Offhand ? ItemTypes.Offhand : ItemTypes.None;

    /// <summary>Wears an item in place of what was there. A relic takes no place and only changes stats.</summary>
    /// <param name="item">The item.</param>
    /// <param name="itemType">Where it goes; a weapon may be sent to the offhand.</param>
    /// <param name="offhand">Sends it to the offhand whatever its type.</param>
    public void EquipItem(Item item, ItemTypes itemType, bool offhand = false)
    {
        var place = offhand || itemType == ItemTypes.Offhand ? ItemTypes.Offhand : item.ItemType;
        if (this[place] is { } replaced) UnequipItem(replaced, place);

        wearer.Scene.Game.Log.Message($"+++Equip item: {item.Name}");
        Put(place, item);
        if (item.ItemType == ItemTypes.MainHand) Unit.AddAugmentAbility(item.Augmentation);
        Unit.ApplyItemEffects(item);
        RefreshInspector();
    }

    public void UnequipItem(Item? item, ItemTypes itemType)
    {
        if (item is not null)
        {
            wearer.Scene.Game.Log.Message($"---Unequip Item:{item.Name}");
            Put(itemType, null);
            Unit.RemoveAugmentAbility(item.Augmentation);
            Unit.RemoveEffects(item);
        }

        RefreshInspector();
    }

    /// <summary>Takes the stats of a worn item anew, after a scroll or a gem has changed them.</summary>
    internal void ItemUpgraded(Item item)
    {
        Unit.RemoveEffects(item);
        Unit.ApplyItemEffects(item);
        RefreshInspector();
    }

    static int CountIn(Item? holder, SpecialItemNames name)
    {
        if (holder is null || name == SpecialItemNames.None) return 0;

        var count = 0;
        foreach (var gem in holder.Sockets)
        {
            if (gem?.SpecialName == name) count++;
        }

        return count;
    }

    void Put(ItemTypes place, Item? item)
    {
        if (place == ItemTypes.MainHand) MainHand = item;
        else if (place == ItemTypes.Offhand) Offhand = item;
        else if (place == ItemTypes.Armor) Armor = item;
    }

    void RefreshInspector() => wearer.Scene.Inspector.UpdateSelectedUnitInfo(Unit);
}
