/*
 * Shows the boards as tabs, with a note on how to enter and a list of teams. A tab click goes to
 * the panel, and the changed Tab makes the view build its board again. Within a board, the State
 * and Slots of the panel decide between spinner, rows and an explanation for an empty list. A
 * click on a row hands its slot to the panel.
 */
using static Ashmarch.Desktop.Screens.Meta.LeagueLooks;
using static Ashmarch.Rules.Meta.LeaderboardsPanel;

namespace Ashmarch.Desktop.Screens.Meta;

sealed class LeaderboardsView : View<LeaderboardsPanel>
{
    /// <summary>
    /// The team column is 5 * 200 = 1000 wide even for a smaller team, so the ratings line up from
    /// row to row.
    /// </summary>
    const int PlaceWidth = 200;
    const int Places = 5;

    protected override Element Build() => Window("Leaderboards",
        Tabs(Enumerable.Range(0, LeaderboardsPanel.Tabs.Count), tab => NameOf(LeaderboardsPanel.Tabs[tab]),
            () => Model.Tab, Model.ButtonClicked),
        Note(() => $"{HowToEnter} Scores stand for thirty days."),
        Rebuild(() => Model.Tab, _ => Board()).Grow()).Size(1880, 1060);

    /// <summary>
    /// The note reads this through a function, so the text follows the chosen league without a
    /// rebuild.
    /// </summary>
    string HowToEnter => Model.League switch
    {
        Leagues.HallOfFame => "The best scores of finished campaigns.",
        Leagues.Arena => "Arena runs of more than ten wins.",
        _ => "Ratings earned on the ladder at the end of a campaign.",
    };

    /// <summary>
    /// The layers share one space, so their conditions must not overlap: the empty message waits
    /// until loading is over, or it would lie under the spinner.
    /// </summary>
    Layers Board() => Overlay(
        Draw((painter, box) => painter.Frame("skin/rounded", box, ColorOf(Model.League) * 0.16f)),
        Scroll(Column().Gap(8).Each(() => Model.Slots, SlotRow)).Pad(10),
        Spinner("Fetching the board").VisibleIf(() => Model.State == BoardStates.Loading),
        Empty().VisibleIf(() => Model.State != BoardStates.Loading && Model.Slots.Count == 0)).Framed(Frames.Well).Pad(3);

    /// <summary>
    /// Reached with no slots and loading done, which leaves two cases: a failed fetch, told apart
    /// by its state, and a board that is truly empty.
    /// </summary>
    Stack Empty() => Column(
        Image(() => Model.State == BoardStates.Failed ? "ui/cloud" : "ui/trophy", 180),
        Heading(() => Model.State == BoardStates.Failed ? "The board cannot be reached" : "Nobody is on this board yet").Centered(),
        Note(() => Model.State == BoardStates.Failed ? "Open it again in a while." : "The first place is yours to take.")
            .Centered()).Center();

    /// <summary>
    /// A slot without units gets no click handler, as there is no team to open. The own row is
    /// marked three times, by name colour, by the "You" line and by selection.
    /// </summary>
    Card SlotRow(LeaderboardsSlot slot) => Card(Row(
            Rank(slot.Place),
            Banner(slot.Banner, 116),
            Column(
                PlainText(slot.Username).Bold().FontSize(30).OneLine().Tint(slot.IsOwn ? Palette.BrightGold : Palette.Parchment),
                slot.IsOwn ? Note("You") : null).Gap(0).Align(Anchor.Left).Grow(),
            Team(slot.Units).Wide(Places * PlaceWidth),
            Heading($"{slot.Rating}").FontSize(40).Tint(ColorOf(Model.League)).OneLine().FlushRight().Wide(130)).Gap(16).Tall(140))
        .Pad(16, 6, 28, 8).Named($"Place {slot.Place}").SelectedIf(() => slot.IsOwn)
        .With(card => card.Clicked = slot.Units.Length > 0 ? () => Model.SlotClicked(slot) : null);

    /// <summary>
    /// The laurel goes to the first three places. The fixed size keeps the column as wide for the
    /// others.
    /// </summary>
    static Layers Rank(int place) => Overlay(
        place <= 3 ? Image("motifs/laurel", 92) : null,
        Heading($"{place}.").FontSize(34).Outlined().OneLine().Center()).Size(96);

    /// <summary>
    /// An empty array gets a note in place of figures, and the row stays in the list with its rank
    /// and rating.
    /// </summary>
    Element Team(PvPUnitData[] units) => units.Length == 0
        ? Note("This team cannot be shown.").Centered()
        : Row(units.Select(unit => Column(Figure(Scene, unit, 112), ClassName(Scene, unit).FontSize(22).OneLine())
            .Gap(-2).Wide(PlaceWidth))).Gap(0);
}
