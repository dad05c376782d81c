/*
 * Three windows that sell a service: healing the party, lifting one hero's curses and refunding
 * one hero's ability points. Each view's Build fills the shared Service frame with a promise, a
 * flow of hero cards and a buy button, and the two that concern a single hero get their cards from
 * Choice. The panels hold the selection, the prices and the rules for buying, so the views keep no
 * state.
 */
using static Ashmarch.Desktop.Screens.Run.RoomWidgets;

namespace Ashmarch.Desktop.Screens.Run;

/// <summary>The heroes whom a service of the Shrine of Light concerns, over the button that buys it.</summary>
abstract class ShrineServiceView<TPanel> : View<TPanel> where TPanel : Panel
{
    protected const int FigureHeight = 200;

    protected Layers Service(string title, string promise, Flow heroes, string whyEmpty, Button buy) =>
        Service(title, () => promise, heroes, whyEmpty, buy);

    /// <summary>
    /// The promise is a function here so that its text can change while the window is open.
    /// whyEmpty stands in for the list when there are no heroes.
    /// </summary>
    protected Layers Service(string title, Func<string> promise, Flow heroes, string whyEmpty, Button buy) => Window(title,
        Text(promise).FontSize(26).Centered(),
        ScrollList(heroes.Gap(16).Pad(12).Center(), whyEmpty).Grow(),
        Row(Purse.Gold(Scene), Spacer(), Button("Back", Model.Dismiss).WithPicture("ui/back"), buy).Gap(20))
        .Size(ShrinesView.Width, ShrinesView.Height);

    /// <summary>
    /// A click reports the hero's position in service.Units, so sorting or filtering the heroes
    /// here before Index would select the wrong one. The mark compares the heroes themselves.
    /// </summary>
    protected static Flow Choice(HeroServicePanel service, Func<Unit, Element> describe) => Wrap().Each(
        () => service.Units.Index(),
        entry => HeroCard(entry.Item, FigureHeight, describe(entry.Item.Unit))
            .OnClick(() => service.UnitSlotClicked(entry.Index)).SelectedIf(() => service.SelectedUnit == entry.Item));
}

sealed class ShrineHealView : ShrineServiceView<ShrineHealPanel>
{
    /// <summary>
    /// With no patients the usual promise stays, because the list already says that nobody is here
    /// and "full health" would be untrue.
    /// </summary>
    protected override Element Build() => Service("Heal the party",
        () => Model.AnyoneHurt || Model.Patients is []
            ? "The light gives every hero back half of its full health."
            : "Every hero is at full health already.",
        Wrap().Each(() => Model.Patients, patient => HeroCard(patient.Hero, FigureHeight, Health(patient))), "Nobody is here to be healed.",
        MainButton("Heal", Model.HealButtonClicked).Price(Coins.Gold, Model.Cost).EnabledIf(() => Model.CanHeal));

    /// <summary>
    /// The cast keeps the fraction: 30 of 40 gives 0.75, where whole-number division would give 0.
    /// </summary>
    static Bar Health(ShrineHealPanel.Patient patient) =>
        Gauge(() => (float)patient.CurrentHealth / patient.MaxHealth, Palette.Good, () => $"{patient.CurrentHealth} / {patient.MaxHealth}");
}

sealed class ShrineRemoveCursesView : ShrineServiceView<ShrineRemoveCursesPanel>
{
    /// <summary>
    /// The cost depends on whose curses are lifted, so the price is a function that follows the
    /// selection.
    /// </summary>
    protected override Element Build() => Service("Lift curses",
        $"Choose a hero to free of all its curses, at {Content.RoomSettings.RemoveCursesCost} gold for each of their levels.",
        Choice(Model, unit => Wrap(unit.ActiveEffects.Select(Curse)).Gap(6).Center()), "Nobody is cursed.",
        MainButton("Cleanse", Model.RemoveCursesButtonClicked).Price(Coins.Gold, () => Model.CurrentCost).EnabledIf(() => Model.CanBuy));

    static Tile Curse(ActiveEffect curse) => IconTile(curse.Icon, 68).Corner(() => $"{curse.Level}").Tip(curse.Name, curse.Description);
}

sealed class RefundAbilityPointsView : ShrineServiceView<RefundAbilityPointsPanel>
{
    protected override Element Build() => Service("Unlearn abilities",
        "Choose a hero to forget its abilities and spend the points anew. Those of a subclass or an item stay.",
        Choice(Model, unit => Row(Amount(Coins.AbilityPoint, unit.GetSpentAbilityPoints()), Note("spent").Center()).Center()),
        "Nobody has spent an ability point.",
        MainButton("Refund", Model.RefundButtonClicked).Price(Coins.Gold, Content.RoomSettings.RefundAPCost).EnabledIf(() => Model.CanBuy));
}
