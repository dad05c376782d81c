namespace Ashmarch.Rules.Meta;

/// <summary>The game's own ad client. Its ads are a card with a tip, which can always be closed; a reward needs it watched.</summary>
public sealed class AdCard(Scene scene) : Panel(scene), IStepped
{
    public const float RewardSeconds = 5f;

    Ad? _ad;
    int _tipsShown;

    public Tip? Tip { get; private set; }

    public bool IsRewarded { get; private set; }

    /// <summary>Real seconds for which the card must stay open before it pays.</summary>
    public float SecondsLeft { get; private set; }

    internal bool IsBusy => _ad is not null;

    /// <summary>Answers in the next step, with an ad or with the reason why there is none.</summary>
    public void Load(Action<Ad> loaded, Action<string> failed) => Scene.Clock.After(0f, this, () =>
    {
        if (Content.Tips.Length > 0) loaded(new Ad(this));
        else failed("There is nothing to show.");
    });

    /// <summary>Turns to another tip.</summary>
    public void CardClicked()
    {
        if (!IsOpen) return;

        NextTip();
        _ad?.Click();
    }

    internal void Present(Ad ad)
    {
        _ad = ad;
        IsRewarded = ad.OwesReward;
        SecondsLeft = IsRewarded ? RewardSeconds : 0f;
        NextTip();

        // A step later, so that the card lies over whatever its caller goes on to open.
        Scene.Clock.After(0f, this, Show);
    }

    protected override void OnShown() => _ad?.Open();

    protected override void OnHidden()
    {
        var closed = _ad;
        _ad = null;
        closed?.Close();
    }

    void IStepped.Step()
    {
        if (!IsOpen || _ad is not { OwesReward: true } ad) return;

        SecondsLeft = Math.Max(0f, SecondsLeft - Clock.DeltaTime / Scene.Clock.TimeScale);
        if (SecondsLeft == 0f) ad.Pay();
    }

    // In turn, from a place that moves with every run: a roll would make a seeded run depend on whether ads are shown.
    void NextTip() => Tip = Content.Tips[(int)((5u * (uint)Scene.Account.Runs + (uint)_tipsShown++) % Content.Tips.Length)];
}
