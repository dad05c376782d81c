using System.Numerics;

namespace Ashmarch.Rules.Battle;

/// <summary>The figure of a unit: where it stands, what it wears, and what it does in each step of a fight.</summary>
public sealed class UnitActions
{
    /// <summary>Third is the back row, First the front.</summary>
    public enum Rows { Third, Second, First }

    /// <summary>A fallen figure is hidden and can be revived. A figure that has not been placed yet counts as removed.</summary>
    public enum FigureStates { Removed, Alive, Fallen }

    internal UnitActions(Unit unit) => Unit = unit;
    public Unit Unit { get; }
    public Scene Scene => Unit.Scene;
    public UnitTypes Type => Unit.UnitType;
    public FigureStates State { get; set; }
    public bool IsAlive => State == FigureStates.Alive;
    public Cell Position { get; set; }
    public Rows CurrentRow => (Rows)Position.Row;
    public Vector2 WorldPosition => default!; // STUB
    public FigureLook? Look { get; set; }
    public EffectNames AttackEffect { get; set; }
    public float NextTimeToAttack { get; set; }
    public bool HasResourceBars { get; set; }
    public UnitEquipment Equipment => field ??= new UnitEquipment(this);
    public Item? MainHand => Equipment.MainHand;
    public Item? Offhand => Equipment.Offhand;
    public Item? Armor => Equipment.Armor;
    public FigureStatistics Statistics { get; } = new();
    public bool DoesUnitHaveSpecialItem(SpecialItemNames name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Item? item) => (item = Equipment.FindSpecialItem(name)) is not null;
    public bool DoesUnitHaveSpecialGem(SpecialItemNames name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Item? item) => (item = Equipment.FindSpecialGemHolder(name)) is not null;
    public int GetSpecialGems(SpecialItemNames name) => Equipment.CountSpecialGems(name);
    public void SetAnimation() { } // STUB
    public void ShowLevelUpIcon() { } // STUB
    public void HideLevelUpIcon() { } // STUB
    public UnitActions? GetTauntTarget() => default!; // STUB
    public void CreateVisualEffect(UnitActions? target) { } // STUB
    public void PerformAttack(UnitActions? target) { } // STUB
    public void WildArrowProc() { } // STUB
    public void EnableComboBar() { } // STUB
    public void EnableLightBar() { } // STUB
    public void EnableVoiceBar() { } // STUB
    public void EnableTumorBar() { } // STUB
    public void UpdateComboBar(int points) { } // STUB
    public void UpdateLightBar(int points) { } // STUB
    public void UpdateVoicesBar(int points) { } // STUB
    public void UpdateTumorBar(int points) { } // STUB
}
