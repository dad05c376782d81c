/*
 * Opens only between arena fights and leads on to the merchant, the forge, the shrine and, for
 * gold, the choice of a new unit. The button handlers check the panel's state themselves and do
 * nothing when it does not allow the action.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>Where the team is built between arena fights.</summary>
public sealed class ArenaRoomPanel(Scene scene) : Panel(scene)
{
    public const int MaxTeamSize = 5;

    const int NEW_UNITCOST_BASE = 100;
    const int NEW_UNIT_INCREASE = 160;

    /// <summary>The fallen count too: they get up again.</summary>
    public int TeamSize => Scene.Units.Living(UnitTypes.Friendly).Count(figure => !figure.Unit.Summoned) + Scene.Units.Fallen.Count;

    /// <summary>
    /// A team of none or one pays 100, and each further member adds 160: 260 at two, 580 at four.
    /// </summary>
    public int NewUnitCost => NEW_UNITCOST_BASE + NEW_UNIT_INCREASE * Math.Max(0, TeamSize - 1);

    public bool CanAddUnit =>
        IsOpen && !Scene.CharacterSelect.IsOpen && TeamSize < MaxTeamSize && Scene.Inventory.CurrentGold >= NewUnitCost;

    public void ShowArenaRoomPanel()
    {
        if (Scene.Arena.IsBetweenFights) Show();
    }

    public void CloseArenaRoomPanel() => Hide();

    public void ShopButton()
    {
        if (IsOpen) Scene.UI.OpenMerchantPanel();
    }

    public void ForgeButton()
    {
        if (IsOpen) Scene.UI.OpenForgePanel();
    }

    public void ShrineButton()
    {
        if (IsOpen) Scene.UI.OpenShrinePanel();
    }

    public void AddUnitButton()
    {
        if (!CanAddUnit) return;

        Scene.UI.ShowUnitSelectPanel();
        // The price is read after the select panel opens, so opening it must not change TeamSize.
        Scene.Inventory.IncreaseCurrentGold(-NewUnitCost);
    }

    protected override void OnDismissed() => CloseArenaRoomPanel();
}
