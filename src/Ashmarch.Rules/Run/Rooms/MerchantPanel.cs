namespace Ashmarch.Rules.Run;

/// <summary>The merchant's stock and his wheel of fortune.</summary>
public sealed class MerchantPanel(Scene scene) : Panel(scene)
{
    public bool TapSellActive => default; // STUB
    /// <summary>Lays the bag out in the ShopPlayer slots. The inventory calls it after a purchase and when it closes.</summary>
    public void FillSlotsWithPlayerItems() { } // STUB
    public void SetSlotsfilledToFalse() { } // STUB
}
