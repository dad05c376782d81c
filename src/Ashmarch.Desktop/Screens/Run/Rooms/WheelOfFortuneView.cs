/*
 * Shows the wheel beside its prizes and the buttons for spinning, super spins and new prizes. The
 * WheelOfFortune model holds the prize pool, chances, cost and spin, and both WheelFace and this
 * view read it, so the wheel and the list stay in step. Clicking the wheel calls the same
 * SpinWheel as the button.
 */
using Ashmarch.Desktop.Screens.Items;

namespace Ashmarch.Desktop.Screens.Run;

sealed class WheelOfFortuneView : View<WheelOfFortune>
{
    protected override Element Build() => Window("Wheel of fortune",
        Row(
            new WheelFace(Model).Size(880).Named("Wheel").OnClick(Model.SpinWheel),
            Column(
                Row(Heading("Prizes").Grow(), Purse.Gold(Scene)),
                Column().Gap(10).Each(() => Model.CurrentItemPool.Index(), prize => Prize(prize.Item, prize.Index)),
                Row(
                    Button("Super spin", Model.SuperSpinButtonClicked).WithPicture("ui/star").Grow()
                        .SelectedIf(() => Model.SuperSpinSelected).EnabledIf(() => Model.CanChange)
                        .Tip($"For {WheelOfFortune.SuperSpinCost} gold a spin: other prizes, and far better odds of a rare one."),
                    Button("New prizes", Model.RerollButtonClicked).Price(Coins.Gold, WheelOfFortune.RerollCost).Grow()
                        .EnabledIf(() => Model.CanReroll)).Gap(16),
                Spacer(),
                Strong("The bag has no room for a prize.").Tint(Palette.Bad).Centered()
                    .VisibleIf(() => Model.CanChange && !Scene.Inventory.HasFreeSlot),
                MainButton("Spin", Model.SpinWheel).Large().Price(Coins.Gold, () => Model.Cost).EnabledIf(() => Model.CanSpin))
                .Gap(14).Grow()).Gap(40).Grow()).Size(1860, 1030);

    /// <summary>
    /// segment indexes the prize pool, Chances and the selected segment alike, so their order must
    /// match. The chance is a function because a super spin changes the odds. The mark waits until
    /// the wheel is below LegibleSpeed, then follows the segment under the pointer and rests on the
    /// winner.
    /// </summary>
    Card Prize(Item item, int segment) => Card(Row(
            new ItemIcon(Scene, item, size: 116),
            Column(Strong(item.Name).FontSize(30).Tint(Content.RarityColor(item.Rarity)).OneLine(), Note($"{item.Rarity}"))
                .Gap(0).Align(Anchor.Left).Grow(),
            Heading(() => $"{Model.Chances[segment]}%").Center()).Gap(16))
        .Pad(10, 10, 24, 10)
        .SelectedIf(() => Model is { IsSpinning: true, SpinSpeed: < WheelFace.LegibleSpeed } && Model.GetSelectedSegmentIndex() == segment);
}
