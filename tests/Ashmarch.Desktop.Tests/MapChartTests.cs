/*
 * Checks the geometry of the map chart without opening a window: a game is built in memory, a run
 * is started, and a chart is built for the stages in turn. One test compares the discs of all
 * rooms pair by pair, the other places a tooltip beside each room. Both measure discs at full
 * pulse with their rims, the largest they are tested at.
 */
using Ashmarch.Desktop.Art;
using Ashmarch.Desktop.Screens.Run;
using Ashmarch.Desktop.Widgets;
using Microsoft.Xna.Framework;

namespace Ashmarch.Desktop.Tests;

public class MapChartTests
{
    [Fact]
    public void No_two_rooms_touch_even_while_they_pulse_and_one_is_under_the_pointer()
    {
        var scene = new Rules.Game(ContentSource.Shipped.Load(), new GameEnvironment { DebugModeOn = true }).Scene;
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);

        // The jitter that brings two bosses of the last level together is random, so every stage is drawn a few times.
        foreach (var stage in scene.Content.Stages)
        {
            scene.Map.LoadNewStage(stage.StageName);
            // The reroll runs after each pass, so the eight charts of a stage are built from its
            // first map and seven rerolled ones.
            for (var draw = 0; draw < 8; draw++, scene.Map.DebugReroll())
            {
                var chart = new MapChart(scene.Map, stage);
                chart.Build();
                var discs = scene.Map.Slots.Select(slot => (Slot: slot, At: chart.PlaceOf(slot),
                    Pulsing: MapChart.WithRim(chart.DiscSize(slot, pulse: 1, hovered: false)),
                    Hovered: MapChart.WithRim(chart.DiscSize(slot, pulse: 1, hovered: true)))).ToList();
                foreach (var (index, disc) in discs.Index())
                {
                    // Taking only the discs before this one visits each pair once and never sets a
                    // disc against itself.
                    foreach (var other in discs.Take(index))
                    {
                        // Only one room can be under the pointer, so the worse of the two cases
                        // counts. With hovered and pulsing sizes of 100 and 90 against 80 and 72,
                        // that is max(172, 170) = 172, and the centres must lie at least 86 apart.
                        var widest = MathF.Max(disc.Hovered + other.Pulsing, disc.Pulsing + other.Hovered);
                        Assert.True(Vector2.Distance(disc.At, other.At) >= widest / 2,
                            $"{stage.Name}: {disc.Slot.RoomType} at {disc.At} runs into {other.Slot.RoomType} at {other.At}");
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData(300, 100)]
    [InlineData(560, 190)]
    public void A_rooms_tooltip_opens_beside_it_and_clear_of_it_as_it_swells_under_the_pointer(int width, int height)
    {
        var scene = new Rules.Game(ContentSource.Shipped.Load(), new GameEnvironment()).Scene;
        scene.MainMenu.NormalRunBtn();
        scene.CharacterSelect.CharacterSelected(0);

        // Where the map window puts the chart on the canvas.
        var origin = new Vector2(80, 220);
        var size = new Vector2(width, height);
        // Raid boss stages are left out of this check.
        foreach (var stage in scene.Content.Stages.Where(stage => !stage.RaidBoss))
        {
            scene.Map.LoadNewStage(stage.StageName);
            var chart = new MapChart(scene.Map, stage);
            chart.Build();
            foreach (var slot in scene.Map.Slots)
            {
                var room = Box.Around(origin + chart.PlaceOf(slot), 84);
                var corner = MapChart.PlaceRoomTip(room, size);
                var tip = new Box(corner.X, corner.Y, width, height);
                // The tip is placed from the room's fixed box but tested against the swollen disc,
                // which is drawn about the same centre.
                var disc = Box.Around(room.Center, MapChart.WithRim(chart.DiscSize(slot, pulse: 1, hovered: true)));
                Assert.False(Overlap(tip, disc), $"{stage.Name}: the tip of {slot.RoomType} {slot.Id} covers it");
                Assert.True(TipPlaces.Distance(tip, room) <= TipPlaces.Farthest, $"{stage.Name}: the tip of {slot.RoomType} {slot.Id} is far");
                // Only the left and right edges of the canvas are checked.
                Assert.True(tip.X >= 0 && tip.Right <= Box.Canvas.Width, $"{stage.Name}: the tip of {slot.RoomType} {slot.Id} is off the canvas");
            }
        }
    }

    /// <summary>
    /// Boxes that merely share an edge meet in an area of no width or height, which does not count
    /// as overlap.
    /// </summary>
    static bool Overlap(Box one, Box other) => one.Intersect(other) is { Width: > 0, Height: > 0 };
}
