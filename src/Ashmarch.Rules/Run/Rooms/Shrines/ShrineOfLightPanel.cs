namespace Ashmarch.Rules.Run;

/// <summary>Sells healing, cleansing, a refund of ability points, and runes.</summary>
public sealed class ShrineOfLightPanel(Scene scene) : Panel(scene)
{
    public ShrineHealPanel Heal { get; } = new(scene);

    public ShrineRemoveCursesPanel RemoveCurses { get; } = new(scene);

    public RefundAbilityPointsPanel Refund { get; } = new(scene);

    public RoomSettings Prices => Content.RoomSettings;

    public bool CanAfford(int price) => IsOpen && Scene.CanPay(price);

    public void HealButtonClicked() => Open(Heal, Prices.HealCost);

    public void RemoveCurseButtonClicked() => Open(RemoveCurses, Prices.RemoveCursesCost);

    public void RefundAPButtonClicked() => Open(Refund, Prices.RefundAPCost);

    /// <summary>Runes that find no room in the bag are lost, so a full bag would pay for nothing.</summary>
    public bool CanAskForRunes => CanAfford(Prices.RandomRunesCost) && Scene.Inventory.HasFreeSlot && !Scene.RandomRunes.IsOpen;

    public void RandomRunesBtnClicked()
    {
        if (!CanAskForRunes) return;

        Scene.Pay(Prices.RandomRunesCost);
        Scene.RandomRunes.Show();
    }

    protected override void OnHidden()
    {
        foreach (var service in (Panel[])[Heal, RemoveCurses, Refund]) service.Hide();
    }

    void Open(Panel service, int price)
    {
        if (CanAfford(price)) service.Show();
    }
}
