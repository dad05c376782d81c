namespace Ashmarch.Rules.Meta;

/// <summary>The interstitial and the rewarded ad.</summary>
public sealed class AdsController(Scene scene) : Component(scene)
{
    public void ShowAd() { } // STUB
}
