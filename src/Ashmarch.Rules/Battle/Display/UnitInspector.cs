namespace Ashmarch.Rules.Battle;

/// <summary>The selected unit and its numbers, as the rules last read them.</summary>
public sealed class UnitInspector(Scene scene) : Component(scene), IStepped
{
    public Unit? SelectedUnit { get; set; }
    public void UnitClicked(Unit unit) { } // STUB
    public void UpdateSelectedUnitInfo(Unit unit) { } // STUB
    public void UpdateSelectedUnitInfo() { } // STUB
    public void SelectRandomUnit(UnitTypes type, Unit? skip) { } // STUB
    void IStepped.Step() { } // STUB
}
