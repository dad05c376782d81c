namespace Ashmarch.Rules.Run;

/// <summary>Sells subclasses and gem upgrades.</summary>
public sealed class ShrineOfDarknessPanel(Scene scene) : Panel(scene)
{
    public int AddSubclassCost => Content.RoomSettings.AddSubclassCost;

    public int UpgradeGemsCost => Content.RoomSettings.UpgradeGemsCost;

    /// <summary>What the next gem upgrade's price is multiplied by. An arena run never resets it.</summary>
    public int GemUpgradesDone { get; set; } = 1;

    public bool CanBuySubclass => IsOpen && !Scene.SubclassSelect.IsOpen && Scene.CanPay(AddSubclassCost);

    public bool CanUpgradeGems => IsOpen && Scene.CanPay(UpgradeGemsCost);

    /// <summary>The price is paid before any hero is chosen.</summary>
    public void SubclassButtonClicked()
    {
        if (!CanBuySubclass) return;

        Scene.Pay(AddSubclassCost);
        Scene.SubclassSelect.Show();
        Scene.SubclassSelect.SetData(thirdTier: true);
    }

    public void UpgradeGemsButtonClicked()
    {
        if (CanUpgradeGems) Scene.UpgradeGems.Show();
    }

    protected override void OnShown()
    {
        if (Scene.Account.GameMode == RunModes.Normal) GemUpgradesDone = 1;
    }
}
