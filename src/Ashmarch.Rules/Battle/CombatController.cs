namespace Ashmarch.Rules.Battle;

/// <summary>The life of a battle: its start, its steps, its deaths and its one outcome.</summary>
public sealed class CombatController(Scene scene) : Component(scene), IStepped
{
    public enum GameModes { Normal, PVP, ArenaPVP }

    public enum CombatTextTypes { Damage, Heal, XP, Critical, Dodge }

    public enum AttackRange { Ranged, Melee }

    public const int MaxNesting = 48;
    public event Action? NumberOfFriendlyUnitsChanged;
    public GameModes CurrentGameMode { get; set; }
    public bool InCombat { get; set; }
    public float CombatTimer { get; set; }
    public int Kills { get; set; }
    public int TowerOfSkarthDepth { get; set; } = 1;
    /// <summary>How many hits and casts are being resolved inside each other. At <see cref="MaxNesting"/> no further one begins.</summary>
    internal int Nesting { get; set; }
    public UnitBase FighterBase => Content.Battle.FighterBase;
    internal void RaiseNumberOfFriendlyUnitsChanged() => NumberOfFriendlyUnitsChanged?.Invoke();
    public void StartCombat(bool pvp = false) { } // STUB
    public void DestroyUnit(Unit unit, bool forceDestroy = false) { } // STUB
    public void AddXP(int amount) { } // STUB
    public void RevivePlayerUnits(float healthPercent) { } // STUB
    public void DestroyKilledUnitUbjects() { } // STUB
    public void CancelRun() { } // STUB
    void IStepped.Step() { } // STUB
}
