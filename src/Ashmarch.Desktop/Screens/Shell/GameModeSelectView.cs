/*
 * Offers the campaign and the arena as two cards side by side. Mode gives both the same shape,
 * Standoff sets three figures before a backdrop, and the start buttons pass the click on to the
 * scene's main menu.
 */
namespace Ashmarch.Desktop.Screens.Shell;

sealed class GameModeSelectView : View<GameModeSelectPanel>
{
    protected override Element Build() => Window("Choose your road", Grid(2, Campaign(), Arena()).Gap(28)).Wide(1400);

    /// <summary>
    /// The note about the saved run is chosen once, when the view is built.
    /// </summary>
    Card Campaign() => Mode(
        "Campaign",
        Standoff("stages/ruins", "enemies/skeleton", "bosses/necromancer", "enemies/ghoul"),
        "Gather a band of heroes and march from the plains to the tower of Skarth, one room at a time. No two roads are alike.",
        Note(Scene.MainMenu.CanContinue ? "It replaces your saved run".Colored(Palette.Bad) : "Free, as often as you dare"),
        MainButton("Start campaign", Scene.MainMenu.NormalRunBtn));

    /// <summary>
    /// Passes, button and tip read the model through functions, so they follow it while the window
    /// is open. The tip is null while entry is possible.
    /// </summary>
    Card Arena() => Mode(
        "Arena",
        Standoff("arenas/colosseum", "enemies/valkyrie", "motifs/trophy", "enemies/raider"),
        "Build a team between bouts and send it against the teams of other commanders, until your three lives are spent.",
        Row(Note("Your passes"), Amount(Coins.ArenaPass, () => Model.Tickets, isShort: () => !Model.CanEnterArena)),
        Button("Enter arena", Scene.MainMenu.ArenaRunBtn).Price(Coins.ArenaPass, 1).EnabledIf(() => Model.CanEnterArena)
            .Tip(() => Model.CanEnterArena ? null : "You have no arena pass. The shop sells them."));

    static Diorama Standoff(string backdrop, string left, string middle, string right) =>
        new(backdrop, [new() { Picture = left }, new() { Picture = middle }, new() { Picture = right, FacesLeft = true }]);

    /// <summary>
    /// The spacer takes the spare height and pushes cost and button to the foot of the card,
    /// however long the description is.
    /// </summary>
    static Card Mode(string name, Diorama picture, string description, Element cost, Button start) => Card(
        picture.Tall(380),
        Heading(name).FontSize(44).Centered(),
        Text(description).Centered().Pad(16, 0),
        Spacer(),
        cost.Center().Tall(48),
        start.Large()).Pad(20);
}
