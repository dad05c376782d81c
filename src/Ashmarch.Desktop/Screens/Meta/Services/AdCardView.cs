/*
 * Shows a tip card, with a countdown to a reward when the model is a rewarded one. Clicking the
 * card asks the model for another tip, and both closing buttons call Dismiss.
 */
namespace Ashmarch.Desktop.Screens.Meta;

sealed class AdCardView : View<AdCard>
{
    /// <summary>
    /// The key is a yes or no, so the button is replaced when the wait ends and not at each tick.
    /// </summary>
    protected override Element Build() => Window(Model.IsRewarded ? "Word from another world" : "Word from the road",
        Card(Row(
            IconTile(() => Model.Tip?.Sprite, 240),
            Column(Heading(() => Model.Tip?.Title).FontSize(40), Text(() => Model.Tip?.Text).FontSize(28))
                .Align(Anchor.Left).Grow()).Gap(32).Tall(280))
            .Pad(28, 12).OnClick(Model.CardClicked).Named("Tip").Tip("Click for another tip."),
        Model.IsRewarded ? Reward() : null,
        Rebuild(() => Model.SecondsLeft > 0, waiting =>
            (waiting ? Button("Leave unrewarded", Model.Dismiss) : MainButton("Continue", Model.Dismiss)).Wide(360)))
        .Wide(1120);

    /// <summary>
    /// Rounding up shows 3 for 2.3 seconds left, so the countdown does not reach 0 before the
    /// reward is granted.
    /// </summary>
    Stack Reward() => Row(
        Gauge(() => 1 - Model.SecondsLeft / AdCard.RewardSeconds, Palette.Arcane,
            () => Model.SecondsLeft > 0 ? $"Reward in {MathF.Ceiling(Model.SecondsLeft)}" : "Reward granted").Grow(),
        Strong("A free revive and"),
        Amount(Coins.SoulStone, AdsController.SoulStoneReward));
}
