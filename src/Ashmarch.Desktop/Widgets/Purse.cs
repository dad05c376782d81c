/*
 * Builds a small display for each of five currencies, pairing a picture from Coins with the amount
 * held and a titled tooltip. The amount is passed as a function, not a number, so it can be read
 * anew as holdings change. Gold and dust come from the inventory, the other three from the
 * account.
 */
namespace Ashmarch.Desktop.Widgets;

/// <summary>What the player holds of each currency, explained in the same words on every screen.</summary>
public static class Purse
{
    public static Stack Gold(Scene scene) =>
        Amount(Coins.Gold, () => scene.Inventory.CurrentGold).Tip("Gold", "Pays merchants and shrines until the run ends.");

    public static Stack Dust(Scene scene) =>
        Amount(Coins.Dust, () => scene.Inventory.CurrentForgeDust).Tip("Forge dust", "Pays for work at a forge. Break items to get more.");

    public static Stack Arcane(Scene scene) =>
        Amount(Coins.Arcane, () => scene.Account.ArcaneCoins).Tip("Arcane coins", "Found on runs. They buy upgrades in the collection.");

    public static Stack Blood(Scene scene) =>
        Amount(Coins.Blood, () => scene.Account.BloodCoins).Tip("Blood coins", "Rarer than arcane coins. The greater upgrades cost them.");

    public static Stack Skarth(Scene scene) =>
        Amount(Coins.Skarth, () => scene.Account.SkarthCoins).Tip("Skarth coins", "The coin of the shop.");
}
