namespace Ashmarch.Rules.Run;

/// <summary>The offer to raise the fallen after a won fight. <see cref="RunFlow"/> takes the answer.</summary>
public sealed class ReviveUnitsPanel(Scene scene) : Panel(scene)
{
    /// <summary>The ad button's words: its own, unless the room settings give others.</summary>
    public string AdButtonDefaultText { get; set; } = scene.Content.RoomSettings.AdButtonText ?? "Other dimension revive(Ad)";

    public override bool CanDismiss => false;

    public int SoulStones => Scene.Account.SoulStones;

    public bool CanRevive => SoulStones > 0;

    public bool StoneIconShown { get; private set; }

    public bool AdRequested { get; private set; }

    public bool CanPressAdButton { get; private set; }

    public string AdButtonText { get => field ?? AdButtonDefaultText; private set; }

    /// <summary>The first press asks for an ad, and one after it has loaded shows it.</summary>
    public void AddBtnClicked()
    {
        if (!IsOpen || !CanPressAdButton) return;

        StoneIconShown = false;
        if (AdRequested)
        {
            Scene.Ads.ShowRewardedAd();
            return;
        }

        (AdButtonText, CanPressAdButton, AdRequested) = ("Loading...", false, true);
        Scene.Ads.RequestAndLoadRewardedAd();
    }

    /// <summary>The rewarded ad has loaded: the ad button can be pressed again, and says so.</summary>
    public void OnAdLoaded()
    {
        CanPressAdButton = true;
        SetAdButtonTextToDefault(loaded: true);
    }

    protected override void OnShown()
    {
        (StoneIconShown, AdRequested, CanPressAdButton) = (true, false, true);
        SetAdButtonTextToDefault(loaded: false);
    }

    void SetAdButtonTextToDefault(bool loaded) => AdButtonText = loaded ? AdButtonDefaultText + " (LOADED) " : AdButtonDefaultText;
}
