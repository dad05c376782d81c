/*
 * Checks the interstitial and the rewarded ad by showing them in a scene, running the clock and
 * looking at the top panel or the soul stones.
 */
namespace Ashmarch.Rules.Tests;

public sealed class AdsTests
{
    readonly Game _game = TestGame.Create();

    Scene Scene => _game.Scene;

    [Fact]
    public void TheInterstitialLiesOverWhatFollowsItAndReturnsUntilAdsAreRemoved()
    {
        // The second false shows that a dismissed ad comes back, and the last round that removal
        // stops it.
        foreach (var removed in new[] { false, false, true })
        {
            _game.Run(0.1f);
            Scene.Account.AdsRemoved = removed;
            Scene.Ads.ShowAd();
            Scene.Help.Show();
            _game.Run(0.1f);

            Assert.Same(removed ? Scene.Help : Scene.AdCard, Scene.TopPanel);
            Scene.AdCard.Dismiss();
            Scene.Help.Hide();
        }
    }

    [Fact]
    public void TheRewardedAdPaysOnceAfterFiveRealSeconds()
    {
        var stones = Scene.Account.SoulStones;
        Scene.Account.AdsRemoved = true;
        Scene.Clock.TimeScale = 2f;
        Scene.Ads.RequestAndLoadRewardedAd();
        _game.Run(0.1f);

        // At double speed 9 game seconds are 4.5 real ones, just short of the five that pay.
        Watch(gameSeconds: 9f);
        Assert.Equal(stones, Scene.Account.SoulStones);

        // 15 real seconds pay; the repeat adds nothing.
        Watch(gameSeconds: 30f);
        Watch(gameSeconds: 30f);
        Assert.Equal(stones + 5, Scene.Account.SoulStones);
    }

    void Watch(float gameSeconds)
    {
        Scene.Ads.ShowRewardedAd();
        _game.Run(gameSeconds);
        Scene.AdCard.Dismiss();
        _game.Run(5f);
    }
}
