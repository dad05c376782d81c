/*
 * Offers four doors between arena bouts, for trading, forging, shrines and recruiting, under a
 * line with the player's gold and dust. The panel carries out the button actions. Descriptions are
 * passed as functions so that the team size stays current after hiring.
 */
namespace Ashmarch.Desktop.Screens.Meta;

sealed class ArenaRoomView : View<ArenaRoomPanel>
{
    protected override Element Build() => Window("Beneath the arena",
        Row(
            Note("Spend your winnings before the next bout.").Grow(),
            Purse.Gold(Scene),
            Purse.Dust(Scene)).Gap(32),
        Grid(4,
            Door("rooms/merchant", "Merchant", () => "Buy and sell gear. New stock after every fight.", Button("Trade", Model.ShopButton)),
            Door("rooms/forge", "Forge", () => "Rework your gear for forge dust.", Button("Visit forge", Model.ForgeButton)),
            Door("rooms/shrine-of-light", "Shrines", () => "Seek the favours of light and darkness.",
                Button("Visit shrines", Model.ShrineButton)),
            Door("rooms/guild", "Recruit",
                () => $"You lead {Model.TeamSize} of {ArenaRoomPanel.MaxTeamSize}. Each recruit brings the team experience.", Hire()))
            .Gap(18)).Wide(1700);

    /// <summary>
    /// Rebuilt when the answer to "is there room" changes, not at every hire. Below the maximum the
    /// button shows a price; at the maximum a plain one without a price takes its place.
    /// </summary>
    Layers Hire() => Rebuild(() => Model.TeamSize < ArenaRoomPanel.MaxTeamSize, hasRoom => hasRoom
        ? MainButton("Hire", Model.AddUnitButton).Price(Coins.Gold, () => Model.NewUnitCost).EnabledIf(() => Model.CanAddUnit)
        : Button("The team is full", Model.AddUnitButton).EnabledIf(() => Model.CanAddUnit));

    static Card Door(string picture, string name, Func<string> description, Element button) => Card(
        Painting(picture).Tall(300),
        Heading(name).FontSize(38).Centered(),
        Text(description).Centered(),
        Spacer(),
        button);
}
