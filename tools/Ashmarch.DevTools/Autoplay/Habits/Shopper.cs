/*
 * Sells what the heroes have no use for, buys what gains enough for its price, and rerolls the
 * shop while the gold would still cover a spin. Trade ends either by spinning the wheel or by
 * dismissing the merchant; after a spin, the panels still open are left to the caller.
 */
namespace Ashmarch.DevTools.Autoplay;

/// <summary>Trades with the merchant, and tries his wheel with the gold that is left.</summary>
sealed class Shopper(Scene scene)
{
    /// <summary>An item that gives less for its price is not worth the gold.</summary>
    const float LeastGainPerCoin = 0.025f;

    MerchantPanel Merchant => scene.Merchant;

    public void Trade()
    {
        SellSpares();
        BuyBargains();
        while (Merchant.CanReroll && scene.Gold >= WheelOfFortune.SpinCost)
        {
            Merchant.RerollButton();
            BuyBargains();
        }

        if (scene.Gold >= 2 * WheelOfFortune.SpinCost && scene.Inventory.HasFreeSlot) Spin();
        else Merchant.Dismiss();
    }

    void SellSpares()
    {
        new Quartermaster(scene).Outfit();
        foreach (var slot in Merchant.PlayerSlots.Where(slot => slot.CurrentItem is { } item && Quartermaster.IsSpare(item)))
            scene.DragDrop.Drop(slot, Merchant.SellSlot);
    }

    void BuyBargains()
    {
        while (Merchant.ShopSlots.Where(scene.DragDrop.CanDrag).MaxBy(GainPerCoin) is { } best
            && GainPerCoin(best) >= LeastGainPerCoin
            && Merchant.PlayerSlots.FirstOrDefault(slot => scene.DragDrop.CanDrop(best, slot)) is { } free)
        {
            scene.DragDrop.Drop(best, free);
            // Puts the purchase on at once, so that the next offer is measured against it and the
            // replaced piece is sold.
            SellSpares();
        }
    }

    /// <summary>
    /// The divisor is at least 1, so a free offer does not divide by zero. A gain of 5 for 100 gold
    /// is 0.05 and passes the limit of 0.025; a gain of 2 is 0.02 and does not.
    /// </summary>
    float GainPerCoin(DropSlot offer) => offer.CurrentItem!.GainForParty(scene) / Math.Max(1, offer.ItemPrice);

    void Spin()
    {
        Merchant.WheelButtonClicked();
        var wheel = Merchant.Wheel;
        // The button toggles, so it is pressed only when the selection differs from what the gold
        // allows.
        if (wheel.SuperSpinSelected != scene.Gold >= WheelOfFortune.SuperSpinCost) wheel.SuperSpinButtonClicked();
        wheel.SpinWheel();
    }
}
