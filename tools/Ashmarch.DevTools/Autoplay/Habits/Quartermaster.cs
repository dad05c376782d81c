/*
 * Equips the heroes from the bag and then clears the bag of what is left over. Outfit repeats the
 * best single swap until none gains enough, and only then spends scrolls, runes and gems, so that
 * they go into gear that stays on. Bag and Worn are read afresh from the slots at each use, so
 * every step sees what the one before it moved. Shopper runs Outfit before it sells, and Smith
 * runs BreakSpares before it forges.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>Works the inventory: the best gear on every hero, then scrolls, runes and gems on that gear.</summary>
sealed class Quartermaster(Scene scene)
{
    /// <summary>Loot that finds the bag full is lost.</summary>
    const int SlotsKeptFree = 8;

    /// <summary>
    /// A swap must gain more than this, so that pieces of equal worth are not exchanged back and
    /// forth without end.
    /// </summary>
    const float LeastGain = 0.01f;

    InventoryController Inventory => scene.Inventory;
    IEnumerable<DropSlot> Bag => Inventory.ItemSlots.Where(slot => slot.SlotFilled);
    IEnumerable<DropSlot> Worn => Inventory.PlayerSlots.SelectMany(card => card.Slots).Where(slot => slot.SlotFilled);

    /// <summary>What lies in the bag after the heroes have taken their pick, and will not be wanted later.</summary>
    public static bool IsSpare(Item item) => item.Definition.IsEquipment || item.ItemType == ItemTypes.Relic;

    public void Outfit()
    {
        if (Inventory.ItemCount == 0) return;

        Inventory.Show();
        while (BestSwap() is var (from, to)) scene.DragDrop.Drop(from, to);
        ReadScrolls();
        SetRunewords();
        SetGems();

        // With 40 slots and 35 items the surplus is 35 - (40 - 8) = 3, and a negative one makes
        // Take yield nothing. False sorts before true, so spare items are broken first, and the
        // lowest rarity first among them.
        var surplus = Inventory.ItemCount - (Inventory.ItemSlots.Count - SlotsKeptFree);
        Break(Bag.OrderBy(slot => !IsSpare(slot.CurrentItem!)).ThenBy(slot => slot.CurrentItem!.Rarity).Take(surplus));
        Inventory.Dismiss();
    }

    public void BreakSpares()
    {
        Inventory.Show();
        Break(Bag.Where(slot => IsSpare(slot.CurrentItem!)));
        Inventory.Dismiss();
    }

    static Unit WearerOf(DropSlot slot) => slot.PlayerSlot!.Unit.Unit;

    (DropSlot From, DropSlot To)? BestSwap()
    {
        var heroes = scene.Heroes;
        var places = Inventory.PlayerSlots.SelectMany(card => card.Slots).Concat(Inventory.RelicSlots);
        // A place without a hero's card is a relic slot and is judged for the whole party. The
        // cast to a nullable pair lets FirstOrDefault return null, which ends the loop in Outfit.
        var swaps =
            from source in Bag
            let item = source.CurrentItem!
            where IsSpare(item)
            from place in places
            where scene.DragDrop.CanDrop(source, place)
            let gain = place.PlayerSlot is null
                ? item.WorthToAll(heroes) - place.CurrentItem.WorthToAll(heroes)
                : item.GainFor(WearerOf(place), place.ItemType)
            where gain > LeastGain
            orderby gain descending
            select ((DropSlot, DropSlot)?)(source, place);

        return swaps.FirstOrDefault();
    }

    void ReadScrolls()
    {
        // Gear of rarity value 2 with three levels to go scores 3 * 3 = 9 and is chosen over
        // rarity value 3 with two to go, at 4 * 2 = 8.
        foreach (var scroll in Bag.Where(slot => slot.CurrentItem!.Definition.IsScroll))
        {
            // The rarest gear gains most from a level, and the least upgraded is the likeliest to take one.
            DropOnBest(scroll, Worn.Where(slot => slot.CurrentItem!.UpgradeLevel < Item.MaxUpgradeLevel), slot =>
                ((int)slot.CurrentItem!.Rarity + 1) * (Item.MaxUpgradeLevel - slot.CurrentItem.UpgradeLevel));
        }
    }

    void SetRunewords()
    {
        foreach (var gear in Worn.Where(slot => slot.CurrentItem!.EmptySockets == Item.MaxSockets))
        {
            // Both runes must be at hand before the first is dropped, or the gear would be left
            // with half a pair.
            if (Rarest(ItemTypes.TriggerRune) is not { } trigger || Rarest(ItemTypes.ActivationRune) is not { } activation) return;

            scene.DragDrop.Drop(trigger, gear);
            scene.DragDrop.Drop(activation, gear);
        }
    }

    void SetGems()
    {
        // The rarest gem has first choice of the sockets, and goes to the wearer who values it
        // most.
        foreach (var gem in InBag(ItemTypes.Gem).OrderByDescending(slot => slot.CurrentItem!.Rarity))
            DropOnBest(gem, Worn, slot => gem.CurrentItem.WorthTo(WearerOf(slot)));
    }

    IEnumerable<DropSlot> InBag(ItemTypes type) => Bag.Where(slot => slot.CurrentItem!.ItemType == type);

    DropSlot? Rarest(ItemTypes type) => InBag(type).MaxBy(slot => slot.CurrentItem!.Rarity);

    void DropOnBest(DropSlot source, IEnumerable<DropSlot> targets, Func<DropSlot, float> gain)
    {
        if (targets.Where(target => scene.DragDrop.CanDrop(source, target)).MaxBy(gain) is { } best) scene.DragDrop.Drop(source, best);
    }

    void Break(IEnumerable<DropSlot> slots)
    {
        Inventory.BreakItems();
        foreach (var slot in slots) scene.DragDrop.Tap(slot);
    }
}
