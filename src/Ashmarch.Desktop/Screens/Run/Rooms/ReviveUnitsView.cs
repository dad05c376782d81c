/*
 * Offers to raise the heroes in Scene.Units.Fallen, either for one soul stone or free after a
 * short tip. Build takes the fallen and the health share as they stand, while button texts, the
 * stone count and the enabled states are passed as functions over Model. Clicks only go on to the
 * panel or to Scene.Flow, which do the reviving or the skipping.
 */
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Screens.Run;

sealed class ReviveUnitsView : View<ReviveUnitsPanel>
{
    /// <summary>
    /// Five fallen still get figures of 220, and a sixth brings them all down to 150.
    /// </summary>
    int FigureSize => Scene.Units.Fallen.Count() > 5 ? 150 : 220;

    protected override Element Build() => Window("The fallen",
        Painting("stages/ruins", focus: 0.25f, Wrap(Scene.Units.Fallen.Select(Fallen)).Gap(8).Pad(16, 70, 16, 12).Center()),
        Text($"Not everyone got up. One soul stone raises them all with {Scene.Flow.ReviveHealth * 100:0}% of their health.")
            .Centered(),
        Note("Those you leave behind are lost for the rest of the run.").Centered(),
        Row(Image(Coins.SoulStone, 44).VisibleIf(() => Model.StoneIconShown), Strong(() => $"Soul stones: {Model.SoulStones}")).Center(),
        Row(
            DangerButton("Leave them", Scene.Flow.SkipReviveClicked),
            Button(() => Model.AdButtonText, Model.AddBtnClicked).EnabledIf(() => Model.CanPressAdButton).Grow()
                .Tip($"Watch a short tip to raise them for free, and gain {AdsController.SoulStoneReward} soul stones."),
            MainButton("Revive", () => Scene.Flow.ReviveUnitsClicked(ads: false)).Price(Coins.SoulStone, 1)
                .EnabledIf(() => Model.CanRevive)))
        .Wide(1400);

    Stack Fallen(UnitActions hero) => Column(
        Overlay(Halo(Palette.Arcane * 0.6f), Portrait.Of(hero, FigureSize).With(ghost => ghost.Tint = new Color(130, 200, 255))),
        Strong(hero.Unit.Name).Outlined().Centered()).Gap(0);
}
