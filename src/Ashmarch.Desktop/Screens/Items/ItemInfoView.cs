namespace Ashmarch.Desktop.Screens.Items;

sealed class ItemInfoView : View<ItemInfoPanel>
{
    public override Backing Backing => Backing.Stacked;

    // The forge opens this after every stroke, so a click anywhere puts it away.
    protected override Element Build() => Overlay(
        Overlay(
            Rebuild(() => Model.Sheet, sheet => sheet == null ? null : Scroll(ItemCard.Build(Scene, sheet)))
                .Framed(Frames.Panel).Pad(32, 28).With(card => card.MaxHeight = 1020),
            Model.IsFreshlyForged ? new SparkShower() : null,
            CloseButton().Align(Anchor.TopRight, 24, -24)).Wide(700).Center()).OnClick(Model.Dismiss);
}
