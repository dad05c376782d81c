/*
 * Plays an encounter in two phases within one window, and the model's Result decides which is
 * shown. While it is null, the story stands above the options, and the player picks an option and
 * then a hero to carry it out. Once there is a result, its text replaces the story and the spoils
 * replace the options. The view keeps no state of its own: clicks go to the model as ids and
 * indexes, and the view reads back what changed.
 */
using Ashmarch.Desktop.Screens.Items;
using static Ashmarch.Desktop.Screens.Run.RoomWidgets;

namespace Ashmarch.Desktop.Screens.Run;

sealed class EncounterView : View<EncounterPanel>
{
    /// <summary>
    /// Both halves watch the same Result, so they change over together and the outcome never stands
    /// beside the old choices.
    /// </summary>
    protected override Element Build() => Window(Model.CurrentEncounter.Name,
        Row(
            Painting(Model.CurrentEncounter.Icon).Size(720, 480),
            Rebuild(() => Model.Result, result => result is null ? Story() : Outcome(result)).Grow()).Gap(32).Tall(480),
        Rebuild(() => Model.Result, result => result is null ? Choices() : Spoils(result)).Grow()).Size(1760, 980);

    Stack Story() => Column(
        Overlay(Text(Model.CurrentEncounter.Description).FontSize(32).Align(Anchor.Left)).Grow(),
        Divider(),
        Row(
            Image("ui/level-up", 44),
            Note($"Every hero has gained {Model.Experience} experience on the way here.").Align(Anchor.Left).Grow(),
            BagButton(Scene)));

    /// <summary>
    /// The well on the right holds two layers with opposite conditions: a prompt until an option is
    /// chosen, then the heroes. Each hero carries its index in AvailableUnits, which is what
    /// UnitButtonClicked expects.
    /// </summary>
    Stack Choices() => Row(
        Column(
            Option(EncounterPanel.MAIN_BUTTON, "motifs/key", "Main option"),
            Option(EncounterPanel.RANDOM_BUTTON, "motifs/dice", "Random option"),
            Button("Leave", () => Model.ButtonClicked(EncounterPanel.LEAVE_BUTTON))).Gap(10).Wide(720),
        Overlay(
            Note("Choose what to do.").Centered().Center().VisibleIf(() => Model.CurrentEncounterType is null),
            Column(
                Heading("Who will do it?").FontSize(28).Centered(),
                Scroll(Wrap().Gap(8).Each(() => Model.AvailableUnits.Index(), entry => Volunteer(entry.Item, entry.Index)).Center()).Grow())
                .VisibleIf(() => Model.CurrentEncounterType is not null)).Framed(Frames.Well).Pad(8, 16).Grow()).Gap(32);

    /// <summary>
    /// The id serves both as the argument of the click and, compared with CurrentEncounterType as a
    /// number, as the mark of the selected option. The values of that enum must therefore agree
    /// with the panel's button constants. An option that cannot be chosen shows a lock and explains
    /// itself in the tooltip.
    /// </summary>
    Card Option(int id, string picture, string name) => Card(
            Row(Image(() => Model.CanChoose(id) ? picture : "ui/lock", 56), Text(Model.OptionText(id)).Align(Anchor.Left).Grow())
                .Gap(16).Grow())
        .Pad(18, 8).Grow().Named(name).OnClick(() => Model.ButtonClicked(id))
        .EnabledIf(() => Model.CanChoose(id)).SelectedIf(() => (int?)Model.CurrentEncounterType == id)
        .Tip(() => Model.CanChoose(id) ? null : "Needs a hero whose class or subclass is one of these.");

    Card Volunteer(UnitActions hero, int id) => HeroCard(hero, 120).Wide(160).OnClick(() => Model.UnitButtonClicked(id));

    static Scroller Outcome(EncounterResult result) => Scroll(Text(result.Text).FontSize(32));

    /// <summary>
    /// Abilities come before items, and the note appears only if the result has neither.
    /// </summary>
    Stack Spoils(EncounterResult result) => Row(
        Row(
            HeroCard(result.Hero, 200).Center(),
            Scroll(Wrap(
            [
                .. result.Abilities.Select(ability => Captioned(AbilityTile(Scene, ability, 104), ability.Name)),
                .. result.Items.Select(item => Captioned(Spoil(item), item.Name)),
                result.Abilities.Any() || result.Items.Any() ? null : Note("There is nothing to carry away."),
            ]).Align(Anchor.Left)).Grow()).Gap(24).Framed(Frames.Well).Grow(),
        MainButton("Continue", Model.ConfirmButtonClicked).Large().Wide(280).Align(Anchor.BottomRight)).Gap(32);

    static Stack Captioned(Element tile, string name) => Column(tile, Text(name).Centered()).Gap(4).Wide(190);

    /// <summary>
    /// Shows an item of the result, marked as lost if the party does not hold it.
    /// </summary>
    Element Spoil(Item item)
    {
        // An item counts as kept if it lies in the inventory or if any figure wears it, for which
        // PlaceOf gives something other than None. This is checked once, when the spoils are
        // built.
        var isKept = Scene.Inventory.GetInventoryItems().Contains(item)
            || Scene.Units.Figures.Any(figure => figure.Equipment.PlaceOf(item) != ItemTypes.None);
        var icon = new ItemIcon(Scene, item, 104);
        return isKept ? icon : Overlay(icon.DimmedIf(() => true), Strong("Lost").Tint(Palette.Bad).Outlined().Center()).Size(104);
    }
}
