/*
 * Frames the map of the current stage with a bar of funds and commands above and a legend of room
 * types below. The map controller supplies the rooms, the rerolls and the tower's affixes, while
 * the panel supplies gold and dust. MapChart draws the rooms and passes clicks on them to the
 * controller, so this view only decides when a chart has to be built.
 */
namespace Ashmarch.Desktop.Screens.Run;

sealed class MapView : View<MapPanel>
{
    MapController Map => Scene.Map;

    /// <summary>
    /// The chart is rebuilt when the slots or the current room change, because MapChart measures
    /// the distances between rooms only in its Build. Without a current stage there is no chart. A
    /// tower counter that is not null swaps the hint for the affixes whose value is above zero.
    /// </summary>
    protected override Element Build() => Window(() => Title,
        Row(
            Amount(Coins.Gold, () => Model.Gold).Tip("Gold"),
            Amount(Coins.Dust, () => Model.Dust).Tip("Forge dust"),
            Row().Each(() => Map.TowerOfSkarthCounter is null ? [] : Map.TowerAffixes.Where(affix => affix.CurrentValue > 0), Affix)
                .Gap(14),
            Note(() => Map.TowerOfSkarthCounter is null ? "Choose a glowing room. The road runs from left to right." : "").Grow(),
            Button(() => $"Reroll map ({Map.RerollsLeft})", Map.RerollButtonClicked).WithPicture("ui/reroll").Named("Reroll map")
                .VisibleIf(() => Map.CanReroll).Tip("Draws a new map. Only before the first room of a stage."),
            DangerButton("Finish the run", Scene.Flow.FinishTheRunClicked).VisibleIf(() => Scene.Flow.CanFinishTheRun)
                .Tip("Leave the tower and enter the Gold league or the Hall of Fame."),
            Button("Party", Model.Dismiss).WithPicture("ui/team").Tip("Back to your heroes, to arrange and equip them."),
            IconButton("ui/pause", "Pause", Scene.UI.OpenPauseMenuPanel).Size(64)).Gap(20).Tall(64),
        Rebuild(() => (Map.Slots, Map.CurrentRoom), _ => Map.CurrentStage is { } stage ? new MapChart(Map, stage).Build() : null),
        Row().Each(RoomsOnMap, LegendEntry).Gap(14).Center().Tall(44)).Wide(MapChart.Width + 96);

    /// <summary>
    /// A tower counter of 12 gives the stage's name followed by "floor 12"; with neither counter
    /// nor stage, the title is "Map".
    /// </summary>
    string Title => Map.TowerOfSkarthCounter is { } floor ? $"{Map.CurrentStage?.Name}, floor {floor}" : Map.CurrentStage?.Name ?? "Map";

    // The affix rooms carry their own labels.
    IEnumerable<MapRoom> RoomsOnMap() =>
        Content.Rooms.Where(room => !MapRoom.IsAffix(room.RoomType) && Map.Slots.Any(slot => slot.RoomType == room.RoomType));

    static Stack LegendEntry(MapRoom room) =>
        Row(Image(room.Icon, 32), Note(room.Name).FontSize(22).OneLine()).Gap(2).Tip(room.Name, room.Description);

    /// <summary>
    /// Describes the affix at its present value, whereas a room's tooltip on the chart adds one
    /// step to it.
    /// </summary>
    Stack Affix(TowerOfSkarthAffix affix) =>
        Row(Image(Map.GetRoom(affix.AffixName).Icon, 40), Strong(() => $"{affix.CurrentValue}").Tint(Palette.Bad).OneLine()).Gap(2)
            .Tip(() => Column(Heading(affix.Name), Text(affix.Describe(affix.CurrentValue))).Gap(4));
}
