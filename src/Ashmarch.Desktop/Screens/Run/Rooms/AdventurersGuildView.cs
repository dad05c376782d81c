/*
 * Lets the player hire one of the heroes that the guild's model has created, take a novice, or
 * skip the room. Each created unit becomes a card with portrait, gear, attributes and abilities. A
 * click on a card only selects it in the model; the button below then confirms whichever unit is
 * selected. Hiring and the novice both need CanRecruit, but skipping does not.
 */
using Ashmarch.Desktop.Battlefield.Figures;
using Ashmarch.Desktop.Screens.Items;
using static Ashmarch.Desktop.Screens.Run.RoomWidgets;

namespace Ashmarch.Desktop.Screens.Run;

sealed class AdventurersGuildView : View<AdventurersGuild>
{
    /// <summary>
    /// Select passes each unit's position along with it, and Recruit reports that position on a
    /// click. The cards must therefore keep the order of CreatedUnits, or a click would select
    /// another hero.
    /// </summary>
    protected override Element Build() => Window("Adventurers' guild",
        Row([Hall(), .. Model.CreatedUnits.Select(Recruit)]).Gap(20).With(row => row.MinHeight = 590),
        Row(
            SkipButton(AdventurersGuild.SkipPoints, Model.SkipButtonClicked),
            Button("Take a novice instead", Model.NormalUnitButtonClicked).EnabledIf(() => Model.CanRecruit)
                .Tip("An untrained hero of the class you choose."),
            Note(() => Model.CanRecruit ? "" : "There is no room for another hero.").Centered().Center().Grow(),
            MainButton(() => $"Hire the {Model.SelectedUnit?.Class.Name}", Model.ChooseButtonClicked).Named("Hire")
                .EnabledIf(() => Model.CanRecruit)).Gap(20)).Wide(1860);

    static Stack Hall() => Column(
        Painting("rooms/guild").Tall(350),
        Text("Three veterans look up from their ale. Any of them would march with you for the sheer change of scenery, gear and all."),
        Note("The guild's rules allow you one.")).Gap(16).Wide(400);

    Card Recruit(TempUnit recruit, int view)
    {
        var color = recruit.Class.ClassColor.ToColor();
        // The portrait wears the recruit's real gear in the class colours, and the complexion is
        // worked out from the name instead of being stored with the unit.
        var outfit = Outfit.Of(recruit.MainHand, recruit.Offhand, recruit.Armor, Content).InColoursOf(recruit.Class) with
        {
            Complexion = Complexion.Of(recruit.Name),
        };
        // The order here is only that of the icons, top to bottom; any of the three may be null,
        // and the icon is still created.
        Item?[] gear = [recruit.MainHand, recruit.Armor, recruit.Offhand];
        // Abilities at level 0 are listed but dimmed. The selection is asked of the model through
        // a lambda, so the highlight moves when another card is clicked.
        return Card(
                Row(
                    Overlay(Halo(color * 0.4f), Portrait.Of(outfit, 280).Align(Anchor.Left, x: -20)).Grow(),
                    Column(gear.Select(item => new ItemIcon(Scene, item, size: 88))).Gap(8)).Gap(0),
                Row(Heading(recruit.Class.Name).FontSize(36).Tint(color).OneLine().Grow(), Strong($"Level {recruit.Level}").Center()),
                Fact("Strength", () => $"{recruit.Strength}"),
                Fact("Agility", () => $"{recruit.Agility}"),
                Fact("Intellect", () => $"{recruit.Intellect}"),
                Divider(),
                Wrap(recruit.Abilities.Select(ability => AbilityTile(Scene, ability, 68).DimmedIf(() => ability.Level == 0))).Gap(8))
            .Gap(4).Pad(20).Grow().Named(recruit.Class.Name)
            .OnClick(() => Model.SlotClicked(view)).SelectedIf(() => Model.SelectedUnit == recruit);
    }
}
