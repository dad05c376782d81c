namespace Ashmarch.Rules.Run;

/// <summary>The offer to raise the fallen after a won fight.</summary>
public sealed class ReviveUnitsPanel(Scene scene) : Panel(scene)
{
    /// <summary>The rewarded ad has loaded: the ad button can be pressed again, and says so.</summary>
    public void OnAdLoaded() { } // STUB
}
