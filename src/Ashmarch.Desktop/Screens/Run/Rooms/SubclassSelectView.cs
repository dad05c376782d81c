/*
 * Lets the player choose a hero and then one of the classes offered to it as a subclass.
 * Model.SelectedUnit decides the step: null shows Heroes, and a hero shows Offers for it. Clicks
 * hand list positions to the panel, which changes the selection or takes the class.
 */
using static Ashmarch.Desktop.Screens.Run.RoomWidgets;

namespace Ashmarch.Desktop.Screens.Run;

sealed class SubclassSelectView : View<SubclassSelectPanel>
{
    /// <summary>
    /// Rebuild swaps the middle of the window when the selection changes. Rerolling is hidden until
    /// then, as there are no offers to replace yet.
    /// </summary>
    protected override Element Build() => Window("A second calling",
        Rebuild(() => Model.SelectedUnit, hero => hero is null ? Heroes() : Offers(hero)).Grow(),
        Row(
            Purse.Gold(Scene),
            Spacer(),
            Button("Other offers", Model.RerollButtonClicked).WithPicture("ui/reroll").Price(Coins.Gold, () => Model.RerollCost)
                .EnabledIf(() => Model.CanReroll).VisibleIf(() => Model.SelectedUnit is not null),
            SkipButton(SubclassSelectPanel.SkipPoints, Model.SkipButtonClicked)).Gap(20)).Size(ShrinesView.Width, ShrinesView.Height);

    Stack Heroes() => Column(
        Text("Who will walk a second path? The subclass's abilities join the hero's own, to be learned with ability points.")
            .FontSize(26).Centered(),
        ScrollList(
            Wrap().Gap(16).Pad(12).Center()
                .Each(() => Model.Units.Index(), entry => HeroCard(entry.Item, 200).OnClick(() => Model.UnitButtonClicked(entry.Index))),
            "Every hero has a subclass already.").Grow()).Gap(16);

    /// <summary>
    /// A reroll leaves the hero as it was, so Rebuild does not run again. The offers are therefore
    /// read through Each, which can follow the new classes.
    /// </summary>
    Stack Offers(UnitActions hero) => Row(
        Column(HeroCard(hero, 200), Text("Click a class to take it as a subclass.").Centered()).Wide(256).Center(),
        Row().Gap(16).Each(() => Model.SelectedClasses.Index(), offer => Offer(offer.Item, offer.Index)).Grow()).Gap(24);

    /// <summary>
    /// id is the position in Model.SelectedClasses, so the cards must keep that order.
    /// </summary>
    Card Offer(PlayerClass cls, int id)
    {
        var color = cls.ClassColor.ToColor();
        return Card(
                Ornaments.Showcase(AbilityCards.Emblem(cls), color, size: 110),
                Heading(cls.Name).FontSize(36).Tint(color).Centered().OneLine(),
                Divider(),
                Column(cls.Abilities.Select(ability =>
                    Row(IconTile(ability.Sprite, 56), Text(ability.Name).OneLine().Align(Anchor.Left).Grow())
                    .Explains(Scene, ability))).Gap(6))
            .Pad(20).Grow().Named(cls.Name).OnClick(() => Model.SubclassBtnClicked(id));
    }
}
