namespace Ashmarch.Rules.Meta;

/// <summary>A loaded ad. An interstitial can be shown once; a rewarded ad until it has paid.</summary>
public sealed class Ad(AdCard card)
{
    Action<int>? _onReward;
    bool _spent;

    public event Action? Opened;
    public event Action? Closed;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action<string>? FailedToShow;

    public bool CanShowAd => !_spent && !card.IsBusy;

    internal bool OwesReward => _onReward is not null && !_spent;

    /// <param name="onReward">Makes it a rewarded ad; called with the amount once the card has been watched.</param>
    public void Show(Action<int>? onReward = null)
    {
        if (!CanShowAd)
        {
            FailedToShow?.Invoke(_spent ? "The ad has been used." : "Another ad is showing.");
            return;
        }

        _onReward = onReward;
        _spent = onReward is null;
        card.Present(this);
    }

    public void Destroy() => _spent = true;

    internal void Open()
    {
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
    }

    internal void Click() => Clicked?.Invoke();

    internal void Close() => Closed?.Invoke();

    internal void Pay()
    {
        _spent = true;
        _onReward?.Invoke(1);
    }
}
