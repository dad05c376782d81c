/*
 * Draws the wheel of fortune from the state of the WheelOfFortune model, which does the turning
 * and picks the prize. Paint lays the parts over each other from back to front: glow, wedges,
 * segments, rim, lamps, pointer and sparks. Angles run clockwise in degrees from the top, and
 * subtracting wheel.Angle turns a place on the wheel into a place on the screen. Painting also
 * moves the sparks on and remembers the last peg and stop, so it has to run once a frame.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Screens.Run;

/// <summary>The wheel itself: its segments and prizes, the lamps on its rim and the pointer that clacks on its pegs.</summary>
sealed class WheelFace(WheelOfFortune wheel) : Element
{
    /// <summary>Below this many degrees a step, the eye can follow the segments.</summary>
    public const float LegibleSpeed = 9f;

    // Every chance is a multiple of five percent, so each segment is a whole number of wedges.
    const int Wedges = 20;
    /// <summary>
    /// 18 degrees, or five percent of the wheel.
    /// </summary>
    const float WedgeDegrees = 360f / Wedges;
    const int Lamps = 24;

    readonly Particles _sparks = new(new RandomSource(Environment.TickCount));
    /// <summary>
    /// Whether the wheel stood still at the last paint, so that Celebrate fires once for each stop.
    /// </summary>
    bool _hadStopped;
    /// <summary>
    /// The number of the peg that passed the pointer last, as of the last paint.
    /// </summary>
    int _peg;

    Vector2 Hub => Box.At(0.5f, 0.52f);

    float Diameter => Box.Width * 0.94f;

    /// <summary>
    /// Standing still counts only while the spin is still under way, so an idle wheel shows no
    /// winner.
    /// </summary>
    bool HasStopped => wheel is { IsSpinning: true, SpinSpeed: 0f };

    protected override void Paint(Painter painter)
    {
        var aura = HasStopped ? ColorOf(wheel.GetSelectedSegmentIndex()) : wheel.SuperSpinSelected ? Palette.Ember : Palette.Gold * 0.4f;
        painter.Glow(Box.Around(Hub, Diameter * 1.5f), aura.Additive());

        // At full speed a single picture would strobe, so the places it has just left show through.
        PaintWedges(painter, wheel.Angle, opacity: 1f);
        if (wheel.SpinSpeed > LegibleSpeed)
        {
            // At a speed of 40 the ghosts lie 10, 20 and 30 degrees behind, at opacities of 1/2,
            // 1/3 and 1/4.
            for (var ghost = 1; ghost <= 3; ghost++) PaintWedges(painter, wheel.Angle - wheel.SpinSpeed * ghost / 4, 1f / (ghost + 1));
        }

        PaintSegments(painter);
        painter.Sprite("rooms/wheel-rim", Hub, Diameter);
        painter.Sprite(wheel.SuperSpinSelected ? "ui/star" : "motifs/horseshoe", Hub, Diameter * 0.11f, Radians(-wheel.Angle));
        PaintLamps(painter);
        PaintPointer(painter);
        Celebrate(painter);
    }

    static float Radians(float degrees) => float.DegreesToRadians(degrees);

    /// <summary>
    /// Segment 0 has the color of Uncommon, and each further segment that of the next rarity.
    /// </summary>
    Color ColorOf(int segment) => wheel.Scene.Content.RarityColor(Rarities.Uncommon + segment);

    /// <summary>Clockwise from the top, at a share of the radius.</summary>
    Vector2 PointAt(float degrees, float reach) =>
        Hub + new Vector2(MathF.Sin(Radians(degrees)), -MathF.Cos(Radians(degrees))) * Diameter / 2 * reach;

    void PaintWedges(Painter painter, float turned, float opacity)
    {
        var winner = HasStopped ? wheel.GetSelectedSegmentIndex() : -1;
        for (var wedge = 0; wedge < Wedges; wedge++)
        {
            // The middle, 9 degrees for the first wedge, is never on a border between segments, so
            // the lookup is unambiguous.
            var middle = (wedge + 0.5f) * WedgeDegrees;
            var segment = wheel.SegmentAt(middle);
            // Odd wedges are 0.14 darker to tell neighbors apart. After the stop the losing
            // segments sink another 0.6 towards ink, so only the winner stays bright.
            var color = Color.Lerp(ColorOf(segment), Palette.Ink, (HasStopped && segment != winner ? 0.6f : 0f) + wedge % 2 * 0.14f);
            if (wheel.SuperSpinSelected)
                color = Color.Lerp(color, Color.White, 0.14f + 0.14f * MathF.Sin(painter.Time * 4 - Radians(middle) * 2));
            painter.Sprite("rooms/wheel-wedge", Hub, Diameter, Radians(middle - turned), color * opacity);
        }
    }

    void PaintSegments(Painter painter)
    {
        var start = -wheel.Angle;
        foreach (var (chance, prize) in wheel.Chances.Zip(wheel.CurrentItemPool))
        {
            // One percent is 3.6 degrees, so a chance of 25 spans 90.
            var width = chance * 3.6f;
            painter.Line(Hub, PointAt(start, 0.89f), Palette.Ink, thickness: 9);
            painter.Line(Hub, PointAt(start, 0.89f), Palette.BrightGold, thickness: 4);

            // A 5% segment is 18 degrees wide and gets a picture of about 65, set further out
            // where the wedge is broader. From 10% on the size passes 100 and the picture moves
            // inward.
            var size = Math.Min(width * 3.6f, 150);
            var place = PointAt(start + width / 2, size < 100 ? 0.72f : 0.62f);
            painter.Glow(Box.Around(place, size * 1.5f), Palette.Ink * 0.7f);
            painter.Sprite(prize.Sprite, place, size, Radians(start + width / 2));
            start += width;
        }

        for (var peg = 0; peg < Wedges; peg++)
        {
            var place = PointAt(peg * WedgeDegrees - wheel.Angle, 0.83f);
            painter.Sprite("skin/disc", place, 17, tint: Palette.Ink);
            painter.Sprite("skin/disc", place, 11, tint: Palette.BrightGold);
        }
    }

    void PaintLamps(Painter painter)
    {
        // Every third lamp is lit and the beat shifts the pattern, four times as fast during a
        // spin. 24 lamps divide by three, so the pattern closes without a seam.
        var beat = (int)(painter.Time * (wheel.IsSpinning ? 8 : 2));
        for (var lamp = 0; lamp < Lamps; lamp++)
        {
            var place = PointAt(360f * lamp / Lamps, 0.928f);
            var isLit = HasStopped || (lamp + beat) % 3 == 0;
            painter.Sprite("skin/disc", place, 20, tint: Palette.Ink);
            painter.Sprite("skin/disc", place, 15, tint: isLit ? Color.White : Palette.Gold);
            if (isLit) painter.Glow(Box.Around(place, 80), Palette.BrightGold.Additive());
        }
    }

    // A peg pushes the pointer aside for the last third of its way, and then lets it snap back.
    void PaintPointer(Painter painter)
    {
        // With the peg distance at 18 degrees, the push is 0 up to 12, 0.5 at 15 and nearly 1 just
        // before 18.
        var push = wheel.SpinSpeed > 0f ? Math.Max(0f, wheel.Angle % WedgeDegrees / WedgeDegrees * 3 - 2) : 0f;
        painter.Sprite(painter.Art["rooms/wheel-pointer"], PointAt(0, 0.97f), new Vector2(32, 29), new Vector2(1.1f), push * 0.45f);

        var peg = (int)(wheel.Angle / WedgeDegrees);
        // Clicks sound only while the wheel is slow enough to follow. _peg is still updated at
        // every speed, or a stale number would cause a false click on slowing down.
        if (peg != _peg && wheel.SpinSpeed is > 0f and < LegibleSpeed) Surface.PlayClick();
        _peg = peg;
    }

    void Celebrate(Painter painter)
    {
        if (HasStopped && !_hadStopped)
        {
            var color = ColorOf(wheel.GetSelectedSegmentIndex());
            // Twelve bursts, one every 30 degrees around the rim.
            for (var degrees = 0; degrees < 360; degrees += 30) _sparks.Emit(Sprays.Sparks(color, count: 10), PointAt(degrees, 0.92f));
            _sparks.Emit(Sprays.Flash(Palette.BrightGold), PointAt(0, 0.8f));
            _sparks.Emit(Sprays.Ring(Palette.BrightGold), PointAt(0, 0.8f));
        }

        // Must come after the test above, which needs the state of the last paint. The sparks
        // advance on every paint, so they burn out even after the spin has ended.
        _hadStopped = HasStopped;
        _sparks.Advance(Surface.DeltaTime);
        _sparks.Draw(painter, onGround: false);
    }
}
