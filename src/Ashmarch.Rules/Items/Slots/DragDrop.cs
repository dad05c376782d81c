/*
 * Decides and carries out what happens when an item is dragged onto another slot or tapped. Choose
 * maps a pair of slots to one move; CanDrop only asks for it, while Drop asks again and performs
 * it, so both follow the same rules. Moves within the inventory go to ItemImprovements for
 * scrolls, gems and runes, and to InventoryPlacement for the rest.
 */
namespace Ashmarch.Rules.Items;

/// <summary>
/// What dragging, dropping and tapping do to the items in slots. An item stays in its slot until it is dropped,
/// so a drag that is cut short leaves nothing to put back.
/// </summary>
public sealed class DragDrop(Scene scene) : Component(scene)
{
    public enum Outcomes { Refused, Moved, Improved, Failed }

    enum Moves { None, Enchant, SocketGem, SocketRune, Place, Buy, Sell, Rearrange, IntoForge }

    readonly InventoryPlacement _placement = new(scene);
    readonly ItemImprovements _improvements = new(scene);

    InventoryController Inventory => Scene.Inventory;

    /// <summary>
    /// Nothing can be dragged in combat, a shop item only when the gold covers its price, and an
    /// item lying in the forge's action slot not at all.
    /// </summary>
    public bool CanDrag(DropSlot slot) =>
        slot.SlotFilled && IsReachable(slot) && !Scene.Combat.InCombat && slot.SlotType switch
        {
            SlotTypes.Shop => Inventory.CurrentGold >= slot.ItemPrice,
            SlotTypes.ForgeAction => false,
            _ => true,
        };

    public bool CanDrop(DropSlot source, DropSlot target) => Choose(source, target) != Moves.None;

    public Outcomes Drop(DropSlot source, DropSlot target)
    {
        var move = Choose(source, target);
        if (move == Moves.None || source.CurrentItem is not { } item) return Outcomes.Refused;

        switch (move)
        {
            case Moves.Enchant or Moves.SocketGem or Moves.SocketRune:
                return Improve(move, source, target);
            case Moves.Place:
                _placement.Place(source, target);
                break;
            case Moves.Buy:
                // Emptying the slot leaves its ItemPrice in place, so the price can still be read
                // for the purchase.
                source.CurrentItem = null;
                Inventory.BuyItem(item, source.ItemPrice);
                break;
            case Moves.Sell:
                Sell(source, item);
                break;
            case Moves.Rearrange:
                // SwapWith exchanges the prices as well, so each price stays with its item.
                source.SwapWith(target);
                break;
            case Moves.IntoForge:
                Scene.Forge.ItemInSlot(source);
                break;
        }

        return Outcomes.Moved;
    }

    /// <summary>Sells or breaks the item while such a mode is on, and otherwise opens its tooltip.</summary>
    public void Tap(DropSlot slot)
    {
        // Sell mode counts only in the merchant's view of the player's items. Break mode acts only
        // on bag slots, and while it is on, a tap elsewhere neither breaks the item nor opens a
        // tooltip.
        if (slot.CurrentItem is not { } item || !IsReachable(slot)) return;

        if (slot.SlotType == SlotTypes.ShopPlayer && Scene.Merchant.TapSellActive) Sell(slot, item);
        else if (!Inventory.BreakModeOn) Scene.ItemInfo.ShowItemPanel(item);
        else if (slot.AllSlot) Inventory.BreakAnItem(slot);
    }

    /// <summary>What to tell a player who holds a scroll over an item of its kind; otherwise null.</summary>
    public static string? UpgradeInfo(DropSlot source, DropSlot target) =>
        source.CurrentItem is { } scroll && target.CurrentItem is { } item ? ItemImprovements.UpgradeInfo(scroll, item) : null;

    /// <summary>
    /// The slot must be on the top panel, and a unit card must belong to a living unit. A slot
    /// without a card passes the second test.
    /// </summary>
    bool IsReachable(DropSlot slot) => slot.Panel == Scene.TopPanel && slot.PlayerSlot is not { Unit.IsAlive: false };

    Moves Choose(DropSlot source, DropSlot target)
    {
        // CanDrag covers the source's reach, so only the target's is tested here. Pairs of slot
        // types not listed below are refused.
        if (source == target || !CanDrag(source) || !IsReachable(target)) return Moves.None;

        return (source.SlotType, target.SlotType) switch
        {
            (SlotTypes.Inventory, SlotTypes.Inventory) => ChooseInInventory(source, target),
            (SlotTypes.Shop, SlotTypes.ShopPlayer) when !target.SlotFilled && Inventory.HasFreeSlot => Moves.Buy,
            (SlotTypes.ShopPlayer, SlotTypes.ShopSell) => Moves.Sell,
            (SlotTypes.ShopPlayer, SlotTypes.ShopPlayer) => Moves.Rearrange,
            (SlotTypes.ForgePlayer, SlotTypes.ForgePlayer) when !target.SlotFilled => Moves.Rearrange,
            (SlotTypes.ForgePlayer or SlotTypes.ForgeEquipped, SlotTypes.ForgeAction) when !target.SlotFilled => Moves.IntoForge,
            _ => Moves.None,
        };
    }

    Moves ChooseInInventory(DropSlot source, DropSlot target)
    {
        if (target.Locked || (source.ItemType, target.ItemType) is (ItemTypes.Relic, ItemTypes.Relic)) return Moves.None;

        if (source.CurrentItem is { } held && target.CurrentItem is { } item)
        {
            // Improvements come before placement, so a scroll held over a matching weapon is used
            // on it. A scroll of too low a rarity falls through to Accepts.
            if (ItemImprovements.CheckForEnchant(held, item)) return Moves.Enchant;
            if (ItemImprovements.CheckForSockets(held, item)) return Moves.SocketGem;
            if (ItemImprovements.CheckForRuneSockets(held, item)) return Moves.SocketRune;
        }

        return _placement.Accepts(source, target) ? Moves.Place : Moves.None;
    }

    Outcomes Improve(Moves move, DropSlot source, DropSlot target)
    {
        // Both slots are filled, because Choose returns these moves only after matching an item in
        // each.
        var (spent, item) = (source.CurrentItem!, target.CurrentItem!);
        // The held item is spent before the roll, so a failed scroll is lost too.
        source.CurrentItem = null;
        if (move == Moves.Enchant && !_improvements.TryUpgrade(item)) return Outcomes.Failed;

        // A gem takes the first free socket, whereas a rune goes to the index fixed by its type.
        // After a scroll or a gem, the unit wearing the item, if there is one, is told of the
        // change.
        if (move == Moves.SocketGem) item.AddGemToSocket(spent);

        // A rune carries no stats.
        if (move == Moves.SocketRune) item.AddRuneToSocket(spent, ItemImprovements.SocketOf(spent));
        else target.PlayerSlot?.Unit.Equipment.ItemUpgraded(item);
        return Outcomes.Improved;
    }

    void Sell(DropSlot slot, Item item)
    {
        slot.CurrentItem = null;
        Inventory.SellItem(item, slot.ItemPrice);
    }
}
