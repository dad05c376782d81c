/*
 * Stocks a five-row shop, prices its wares and the player's bag, and holds the wheel of fortune.
 * Each opening lays the bag out again, then restocks the shelves and renews the rerolls, unless a
 * mode other than Normal already has its stock. Prices are written into the slots as they are
 * filled, so a slot's price is only as fresh as its last fill.
 */
namespace Ashmarch.Rules.Run;

/// <summary>The merchant's stock and prices. Buying and selling are drops between its slots, which <see cref="DragDrop"/> makes.</summary>
public sealed class MerchantPanel : Panel
{
    public const int Columns = 5;

    const int BaseColumns = 3;
    const int BasePrice = 25;
    const int PricePerTier = 35;
    const float SellMod = 0.2f;
    const float ScrollMod = 0.25f;
    const float AugMod = 1.6f;
    const float AncientMod = 1.3f;
    const float MastercraftedMod = 2f;

    // The row without a type holds scrolls.
    static readonly ItemTypes?[] Shelves = [ItemTypes.MainHand, ItemTypes.Armor, ItemTypes.Offhand, null, ItemTypes.Relic];

    /// <summary>
    /// Set by a restock. Outside RunModes.Normal it keeps both the stock and the remaining rerolls
    /// from one opening to the next.
    /// </summary>
    bool _slotsFilled;

    public MerchantPanel(Scene scene) : base(scene)
    {
        PlayerSlots = DropSlot.Row(Content.Inventory.BagSlots, this, SlotTypes.ShopPlayer);
        ShopSlots = DropSlot.Row(Shelves.Length * Columns, this, SlotTypes.Shop);
        SellSlot = new DropSlot(this, SlotTypes.ShopSell);
        Wheel = new WheelOfFortune(scene);
    }

    /// <summary>The bag's items, each with what the merchant pays for it.</summary>
    public IReadOnlyList<DropSlot> PlayerSlots { get; }

    /// <summary>Row by row: weapons, armour, offhands, scrolls and relics.</summary>
    public IReadOnlyList<DropSlot> ShopSlots { get; }

    public DropSlot SellSlot { get; }

    public WheelOfFortune Wheel { get; }

    /// <summary>While it is on, a tap sells an item of the bag.</summary>
    public bool TapSellActive { get; private set; }

    public int RerollsLeft { get; private set; }

    public bool CanReroll => IsOpen && RerollsLeft > 0;

    public int StockedColumns => BaseColumns + NumberOfRowsUnlocked;

    int NumberOfRowsUnlocked => Scene.Upgrades.CountUnlocked(UpgradeNames.ShopSlots1, UpgradeNames.ShopSlots2);

    /// <summary>
    /// Rarity alone sets the price, apart from the cut for small wares; augmentation, ancient and
    /// mastercrafted add nothing. A rarity of value 2 gives 0.2 * (25 + 70) = 19, and a small ware
    /// of that rarity 4, because the cast drops the fraction of 4.75.
    /// </summary>
    public static int SellingPrice(Item item)
    {
        var price = (int)(SellMod * (BasePrice + PricePerTier * (int)item.Rarity));
        return IsSmallWare(item) ? (int)(price * ScrollMod) : price;
    }

    /// <summary>
    /// The shift doubles the rarity part with each step: value 2 gives (35 &lt;&lt; 2) + 25 = 165.
    /// The factors then apply in turn, each cast dropping the fraction, so their order can change
    /// the result: augmented 264, also ancient 343, also mastercrafted 686.
    /// </summary>
    public static int BuyingPrice(Item item)
    {
        var price = (PricePerTier << (int)item.Rarity) + BasePrice;
        if (IsSmallWare(item)) price = (int)(price * ScrollMod);
        if (item.Augmentation is not null) price = (int)(price * AugMod);
        if (item.Ancient) price = (int)(price * AncientMod);
        if (item.Mastercrafted) price = (int)(price * MastercraftedMod);
        return price;
    }

    public void RerollButton()
    {
        if (!CanReroll) return;

        RerollsLeft--;
        FillShopSlots();
    }

    public void TapSellBtnClicked() => TapSellActive = !TapSellActive;

    public void SellAllClicked(Rarities rarity)
    {
        if (!IsOpen) return;

        foreach (var slot in PlayerSlots)
        {
            if (slot.CurrentItem is not { } item || item.Rarity != rarity) continue;

            // Pays the price stored in the slot. The slot is then emptied by hand, as the bag is
            // not laid out again here.
            Scene.Inventory.SellItem(item, slot.ItemPrice);
            slot.CurrentItem = null;
        }
    }

    public void WheelButtonClicked()
    {
        if (IsOpen) Wheel.Show();
    }

    /// <summary>Lets the next opening restock, which in the arena it otherwise would not.</summary>
    public void SetSlotsfilledToFalse() => _slotsFilled = false;

    internal void FillSlotsWithPlayerItems()
    {
        DropSlot.Fill(PlayerSlots, Scene.Inventory.GetInventoryItems());
        foreach (var slot in PlayerSlots) slot.ItemPrice = slot.CurrentItem is { } item ? SellingPrice(item) : 0;
    }

    protected override void OnShown()
    {
        FillSlotsWithPlayerItems();
        if (Scene.Account.GameMode != RunModes.Normal && _slotsFilled) return;

        FillShopSlots();
        RerollsLeft = Scene.Upgrades.CountUnlocked(UpgradeNames.ShopReroll1, UpgradeNames.ShopReroll2);
    }

    protected override void OnDismissed() => Scene.UI.CloseMerchantPanel();

    /// <summary>
    /// Relics keep their full price whether or not their definition counts as equipment.
    /// </summary>
    static bool IsSmallWare(Item item) => !item.Definition.IsEquipment && item.ItemType != ItemTypes.Relic;

    void FillShopSlots()
    {
        _slotsFilled = true;
        foreach (var (index, slot) in ShopSlots.Index())
        {
            // Index 7 is row 1, column 2, an armour slot. With no slot upgrade unlocked, columns 3
            // and 4 stay empty at price 0.
            slot.CurrentItem = index % Columns < StockedColumns ? CreateWare(Shelves[index / Columns]) : null;
            slot.ItemPrice = slot.CurrentItem is { } item ? BuyingPrice(item) : 0;
        }
    }

    Item CreateWare(ItemTypes? shelf)
    {
        if (shelf is not { } type) return Scene.Items.CreateScrollOutOfBase();

        // The guideline's value loses its fraction, and Raised stops at Legendary however large it
        // is.
        var rarer = (int)Scene.Guidelines.GetGuideLineValue(GuidelineNames.UltMerchantRarities, UnitTypes.Friendly);
        return Scene.Items.Create(Scene.Items.RollTier().Raised(rarer), type);
    }
}
