/*
 * Checks where a tooltip of 348 by 156 may stand beside its owner. TipPlaces.Beside returns
 * top-left corners in order of preference, and the theory tests the side of the first and the
 * bounds and distance of each.
 */
using Ashmarch.Desktop.Art;
using Ashmarch.Desktop.Widgets;
using Microsoft.Xna.Framework;

namespace Ashmarch.Desktop.Tests;

public class TipPlacesTests
{
    [Theory]
    [InlineData(900, 500, 84, 84, "right")]
    [InlineData(0, 0, 84, 84, "right")]
    [InlineData(1836, 0, 84, 84, "left")]
    [InlineData(1836, 996, 84, 84, "above")]
    [InlineData(900, 996, 300, 84, "above")]
    [InlineData(0, 1000, 1920, 80, "above")]
    [InlineData(0, 0, 1920, 80, "below")]
    [InlineData(1700, 100, 64, 900, "left")]
    public void Every_place_for_a_tip_lies_on_the_canvas_the_gap_beside_its_owner_and_clear_of_it(
        float x, float y, float width, float height, string first)
    {
        // For the owner at x 1700, 64 wide, a tip on the right would reach at least 1764 + 348 =
        // 2112, beyond the 1920 canvas, so left comes first.
        var (owner, size) = (new Box(x, y, width, height), new Vector2(348, 156));
        var places = TipPlaces.Beside(owner, size);

        Assert.NotEmpty(places);
        Assert.Equal(first, SideOf(places[0]));
        foreach (var corner in places)
        {
            var tip = new Box(corner.X, corner.Y, size.X, size.Y);
            Assert.True(tip.X >= 0 && tip.Y >= 0 && tip.Right <= Box.Canvas.Width && tip.Bottom <= Box.Canvas.Height, $"{tip} is off the canvas");
            Assert.Equal(TipPlaces.Gap, TipPlaces.Distance(tip, owner), precision: 3);
        }

        // Horizontal sides are tested first, so "above" is what remains once the other three are
        // ruled out.
        string SideOf(Vector2 corner) =>
            corner.X >= owner.Right ? "right" : corner.X + size.X <= owner.X ? "left" : corner.Y >= owner.Bottom ? "below" : "above";
    }

    [Fact]
    public void A_tip_that_fits_beside_no_side_of_its_owner_stays_on_the_canvas()
    {
        var places = TipPlaces.Beside(Box.Canvas, new Vector2(348, 156));

        // The fallback is a single place in the top right corner, x = 1572, overlapping the owner.
        Assert.Equal([new Vector2(1920 - 348, 0)], places);
    }
}
