/*
 * Sells shop items page by page for the account's coins. A tile click sets CurrentItem, a page
 * click clears it, and BuyItem grants the item, takes its price and clears the selection.
 * Ownership is not stored here but read from the cosmetic's Unlocked flag or the account's
 * AdsRemoved, so such an item leaves Tiles once bought.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>The shop that takes Skarth coins.</summary>
public sealed class ItemShop(Scene scene) : Panel(scene)
{
    public ShopItemTypes CurrentPanel { get; private set; }

    /// <summary>The page's items, without those that the account already owns.</summary>
    public IEnumerable<ShopItem> Tiles => Content.ShopItems.Where(item => item.ItemType == CurrentPanel && !IsOwned(item));

    /// <summary>The item whose details are shown.</summary>
    public ShopItem? CurrentItem { get; private set; }

    /// <summary>Whether the selected arena look is being shown at full size.</summary>
    public bool ShowsArenaView { get; private set; }

    public bool CanBuy => CurrentItem is { } item && CanPay(item) && !IsOwned(item);

    GameController Account => Scene.Account;

    public bool CanPay(ShopItem item) => Account.SkarthCoins >= item.Price;

    public void PanelButtonClicked(ShopItemTypes page) => (CurrentPanel, CurrentItem) = (page, null);

    public void ShowItemPanel(ShopItem item) => CurrentItem = item;

    /// <summary>
    /// With nothing selected the comparison is false, so the view stays closed.
    /// </summary>
    public void ShowArenaView() => ShowsArenaView = CurrentItem?.ItemType == ShopItemTypes.Arena;

    public void CloseArenaView() => ShowsArenaView = false;

    public void BuyItem()
    {
        // A repeated call after a purchase ends here, because the selection is already null.
        if (!CanBuy || CurrentItem is not { } item) return;

        Grant(item);
        Account.ReduceSkarthCoins(item.Price);
        CurrentItem = null;
    }

    protected override void OnDismissed()
    {
        // Dismissing goes back one level at a time: the arena view first, the shop itself next.
        if (ShowsArenaView) CloseArenaView();
        else Hide();
    }

    /// <summary>
    /// Apart from RemoveAds, an item that unlocks no cosmetic never counts as owned and can be
    /// bought again.
    /// </summary>
    bool IsOwned(ShopItem item) => item.Unlocks is { Unlocked: true } || (item.ItemName == ShopItemNames.RemoveAds && Account.AdsRemoved);

    void Grant(ShopItem item)
    {
        // Cosmetics are granted by this flag alone; their names match no case in the switch.
        item.Unlocks?.Unlocked = true;
        switch (item.ItemName)
        {
            case ShopItemNames.SoulStones10: Account.SoulStones = Account.SoulStones.Plus(100); break;
            case ShopItemNames.ArcaneCoins500: Account.AddArcaneCoins(500); break;
            case ShopItemNames.ArcaneCoins1000: Account.AddArcaneCoins(1000); break;
            case ShopItemNames.BloodCoins5: Account.AddBloodCoins(5); break;
            case ShopItemNames.BloodCoins25: Account.AddBloodCoins(25); break;
            case ShopItemNames.ArenaPasses5: Account.AddArenaPasses(5); break;
            case ShopItemNames.RemoveAds: Account.AdsRemoved = true; break;
        }
    }
}
