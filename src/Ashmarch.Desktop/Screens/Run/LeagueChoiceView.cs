/*
 * Shows the run's score and offers two ways to end it, as cards side by side: the arena league or
 * the Hall of Fame. Both cards come from Ending, and their buttons hand the choice to the panel,
 * which does the rest.
 */
namespace Ashmarch.Desktop.Screens.Run;

sealed class LeagueChoiceView : View<LeagueChoicePanel>
{
    /// <summary>
    /// The score's tint and the Hall's description are chosen once, when the window is built,
    /// whereas the Hall button asks CanEnterHallOfFame through a lambda. The limit in the text
    /// comes from the panel's constant, so the wording follows it.
    /// </summary>
    protected override Element Build() => Window("The road ends here",
        Row(Heading("Score"), Heading($"{Model.Score}").FontSize(56).Tint(Model.CanEnterHallOfFame ? Color.White : Color.Red))
            .Gap(18).Center(),
        Grid(2,
            Ending(
                "arenas/colosseum",
                "motifs/trophy",
                $"{Model.League} league",
                "Send this party against the teams of other commanders. Every bout moves your rating on the league's board.",
                MainButton("Enter the league", Model.ChooseArenaLeaderboards)),
            Ending(
                "stages/fields-of-glory",
                "motifs/laurel",
                "Hall of Fame",
                Model.CanEnterHallOfFame
                    ? "Retire this party and have its score carved in the Hall. The run is not counted in your statistics."
                    : $"Only a score of {LeagueChoicePanel.HallOfFameScoreLimit} or more is carved in the Hall.".Colored(Palette.Bad),
                Button("Retire to the Hall", Model.ChooseHallOfFame).EnabledIf(() => Model.CanEnterHallOfFame))).Gap(28)).Wide(1400);

    /// <summary>
    /// The spacer takes up the height that the description leaves, which keeps the button at the
    /// foot of the card.
    /// </summary>
    static Card Ending(string backdrop, string emblem, string name, string description, Button choose) => Card(
        Painting(backdrop, focus: 0.2f, Halo(Palette.BrightGold * 0.35f), Image(emblem, 220)).Tall(320),
        Heading(name).FontSize(44).Centered(),
        Text(description).Centered().Pad(16, 0),
        Spacer(),
        choose.Large()).Pad(20);
}
