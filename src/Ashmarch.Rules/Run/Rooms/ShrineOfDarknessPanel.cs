namespace Ashmarch.Rules.Run;

/// <summary>Sells subclasses and gem upgrades.</summary>
public sealed class ShrineOfDarknessPanel
{
    public int UpgradeGemsCost { get; } // STUB
    public int GemUpgradesDone { get; set; } = 1;
}
