/*
 * Keeps at most one interstitial and one rewarded ad, both loaded through the scene's AdCard. The
 * interstitial is loaded at the start and again whenever one closes or fails to show, so that the
 * next is ready in time. The rewarded ad is loaded only on request, and its reward is paid through
 * the callback given to Show.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>The interstitial before a stage choice, and the rewarded ad that raises the fallen for free.</summary>
public sealed class AdsController(Scene scene) : Component(scene)
{
    public const int SoulStoneReward = 5;

    Ad? _interstitialAd;
    Ad? _rewardedAd;

    public void ShowAd()
    {
        if (Scene.Account.AdsRemoved) return;

        // One pattern covers three cases: no ad loaded yet, an ad already used, and a card busy
        // with another ad.
        if (_interstitialAd is not { CanShowAd: true } ad)
        {
            Scene.Game.Log.Error("Interstitial ad is not ready yet.");
            return;
        }

        PrintStatus("Showing interstitial ad.");
        ad.Show();
    }

    public void RequestAndLoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        // The old ad goes first. Until the load answers, a step later at the earliest, the field
        // is null and ShowRewardedAd only logs.
        DestroyRewardAD();
        Scene.AdCard.Load(HoldRewardedAd, error => PrintStatus($"Rewarded ad failed to load with error: {error}"));
    }

    public void ShowRewardedAd()
    {
        if (_rewardedAd is null) PrintStatus("Rewarded ad is not ready yet.");

        // The callback runs when the card has been open for its full time, not when it closes;
        // closing early pays nothing.
        _rewardedAd?.Show(amount =>
        {
            RewardAfterTime();
            PrintStatus($"Rewarded ad granted a reward: {amount}");
        });
    }

    public void DestroyAD()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
    }

    public void DestroyRewardAD()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
    }

    internal override void Start() => LoadInterstitialAd();

    void LoadInterstitialAd()
    {
        // Checked at each reload too, so once ads are removed, closing the last interstitial loads
        // no other.
        if (Scene.Account.AdsRemoved) return;

        DestroyAD();
        Scene.AdCard.Load(HoldInterstitial, error => PrintStatus($"Interstitial ad failed to load with error: {error}"));
    }

    void HoldInterstitial(Ad ad)
    {
        PrintStatus("Interstitial ad loaded.");
        _interstitialAd = ad;
        // The handlers hang on this one ad, so each newly loaded ad needs its own. Closing leads
        // back here through the load, which keeps the cycle going.
        ad.Closed += () =>
        {
            PrintStatus("Interstitial ad closed.");
            LoadInterstitialAd();
        };
        ad.FailedToShow += error =>
        {
            LoadInterstitialAd();
            PrintStatus($"Interstitial ad failed to show with error: {error}");
        };
    }

    void HoldRewardedAd(Ad ad)
    {
        PrintStatus("Rewarded ad loaded.");
        _rewardedAd = ad;
        // The field is set before the offer is told, so an ad is in place if the offer asks for it
        // at once.
        Scene.ReviveOffer.OnAdLoaded();
        ad.Opened += () => PrintStatus("Rewarded ad opening.");
        ad.Closed += () => PrintStatus("Rewarded ad closed.");
        ad.ImpressionRecorded += () => PrintStatus("Rewarded ad recorded an impression.");
        ad.Clicked += () => PrintStatus("Rewarded ad recorded a click.");
        ad.FailedToShow += error => PrintStatus($"Rewarded ad failed to show with error: {error}");
    }

    /// <summary>
    /// The reward follows one second after the payment, on the scene's clock.
    /// </summary>
    void RewardAfterTime() => Scene.Clock.After(1f, this, () =>
    {
        Scene.Loot.AddSoulStone(SoulStoneReward);
        Scene.Flow.ReviveUnitsClicked(ads: true);
    });

    void PrintStatus(string msg) => Scene.Game.Log.Message(msg);
}
