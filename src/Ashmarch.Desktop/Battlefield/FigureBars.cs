/*
 * Draws the plate over a figure's head in two passes and measures the room it needs. DrawGauges
 * paints the flat rectangles and DrawIcons the shapes and sprites. Both start from PlateOf, the
 * resting plate raised by the actor's BarLift, so bars and icons move together. BlockOf works out
 * the extent from the resting plate instead, and repeats the layout arithmetic of the drawing
 * methods, so a change to an offset or size in one must be made in the other.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>What floats over a figure's head: health, the attack timer, class resources, buffs and the level-up icon.</summary>
static class FigureBars
{
    /// <summary>
    /// The rows inside the plate add up to this: 3 of border, 10.5 of health, a gap of 1.5, 3 of
    /// timer and 3 of border make 21.
    /// </summary>
    const float Height = 21;
    const int MostBuffs = 4;
    const float BuffPitch = 23, BuffDot = 27, BuffLeft = 11, BuffRise = 13;
    const float PipsBelow = 7, PipRow = 15, PipHeight = 18, PipsWide = 110, MostPipPitch = 17;
    const float LevelUpLeft = 20, LevelUpSize = 34;

    static readonly Color Friend = Palette.FromHex("#6fd05a");
    static readonly Color Foe = Palette.FromHex("#e84a44");
    static readonly Color Empty = Palette.FromHex("#3a3248");

    /// <summary>Apart from the icons, so that all plain rectangles go out in one batch.</summary>
    public static void DrawGauges(Painter painter, Actor actor, bool isSelected)
    {
        var figure = actor.Figure;
        var plate = PlateOf(actor);
        var health = plate.Inset(3) with { Height = 10.5f };
        var timer = health with { Y = health.Bottom + 1.5f, Height = 3 };

        if (isSelected) painter.Fill(plate.Inset(-1.5f), Palette.BrightGold);
        painter.Fill(plate, Palette.Ink);
        painter.Fill(health, Empty);
        // Drawn before the current health, which covers it, so that only the part by which recent
        // health exceeds current health stays visible.
        painter.Fill(Share(health, actor.RecentHealth), Palette.Parchment);
        painter.Fill(Share(health, figure.HealthFill), figure.Type == UnitTypes.Friendly ? Friend : Foe);
        painter.Fill(Share(health, figure.HealthFill) with { Height = 3 }, Color.White * 0.3f);
        painter.Fill(Share(timer, figure.AttackTimerFill), Palette.BrightGold);
    }

    public static void DrawIcons(Painter painter, Actor actor)
    {
        var figure = actor.Figure;
        var plate = PlateOf(actor);
        // Each DrawPips call moves this point down a row only if its bar is shown, so hidden bars
        // leave no gap.
        var row = plate.At(0.5f, 1) + new Vector2(0, PipsBelow);
        DrawPips(painter, figure.ComboBar, Hue.Fire, ref row);
        DrawPips(painter, figure.LightBar, Hue.Holy, ref row);
        DrawPips(painter, figure.VoicesBar, Hue.Magenta, ref row);
        DrawPips(painter, figure.TumorBar, Hue.Venom, ref row);

        var buffs = figure.Unit.Buffs;
        for (var i = 0; i < Math.Min(buffs.Count, MostBuffs); i++)
        {
            // Counts from the end of the list: with six buffs, indices 5, 4, 3 and 2 are drawn,
            // from left to right.
            var buff = buffs[^(i + 1)];
            var at = plate.Position + new Vector2(BuffLeft + i * BuffPitch, -BuffRise);
            painter.Shape(Shape.Dot, at, new Vector2(BuffDot), buff.Effect == BuffEffects.Negative ? Foe.Shade() : Friend.Shade().Shade());
            painter.Sprite(buff.Icon.Motif, at, 22);
        }

        if (!figure.LevelUpIconShown) return;

        // The sine moves the icon between 0 and 8 units above the middle of the plate; BlockOf
        // allows for the 8.
        var icon = plate.At(0, 0.5f) + new Vector2(-LevelUpLeft, -4 - 4 * MathF.Sin(painter.Time * 5));
        painter.Shape(Shape.Glow, icon, new Vector2(70), Hue.Amber.Lit());
        painter.Shape(Shape.LevelUp, icon, new Vector2(LevelUpSize), Color.White);
    }

    /// <summary>The room that the bars, pips, buffs and level-up icon take over the figure's head, before any lift.</summary>
    public static Box BlockOf(Actor actor)
    {
        var figure = actor.Figure;
        var plate = RestingPlateOf(actor);
        // The margin of 1.5 is the selection rim, counted even when the actor isn't selected, so
        // that selecting it doesn't change the block.
        var (left, top, right, bottom) = (plate.X - 1.5f, plate.Y - 1.5f, plate.Right + 1.5f, plate.Bottom + 1.5f);

        var buffs = Math.Min(figure.Unit.Buffs.Count, MostBuffs);
        if (buffs > 0)
        {
            top = plate.Y - BuffRise - BuffDot / 2;
            // Four buffs reach 11 + 69 + 13.5 = 93.5 from the plate's left edge, past a plate of
            // the least width, 84.
            right = MathF.Max(right, plate.X + BuffLeft + (buffs - 1) * BuffPitch + BuffDot / 2);
        }

        var rows = 0;
        foreach (var bar in (ReadOnlySpan<ResourceBar>)[figure.ComboBar, figure.LightBar, figure.VoicesBar, figure.TumorBar])
        {
            if (!bar.Shown) continue;

            // From the middle to the outer edge of the last pip: five pips give 2 * 17 + 10 = 44.
            var half = (bar.Pips - 1) / 2f * PipPitch(bar) + (PipPitch(bar) + 3) / 2;
            (left, right) = (MathF.Min(left, plate.Center.X - half), MathF.Max(right, plate.Center.X + half));
            rows++;
        }

        if (rows > 0) bottom = plate.Bottom + PipsBelow + (rows - 1) * PipRow + PipHeight / 2;

        if (figure.LevelUpIconShown)
        {
            left = MathF.Min(left, plate.X - LevelUpLeft - LevelUpSize / 2);
            top = MathF.Min(top, plate.Center.Y - 8 - LevelUpSize / 2);
        }

        return new Box(left, top, right - left, bottom - top);
    }

    static Box PlateOf(Actor actor) => RestingPlateOf(actor).Offset(0, -actor.BarLift);

    static Box RestingPlateOf(Actor actor)
    {
        var body = actor.Body;
        // The width follows the body's height within limits: a body 160 high gets a plate 96 wide.
        return Box.Around(body.At(0.5f, 0) - new Vector2(0, 14), Math.Clamp(body.Height * 0.6f, 84, 170), Height);
    }

    /// <summary>
    /// Up to six pips keep the full pitch of 17; from seven on they close up, as 110 / 7 is about
    /// 15.7.
    /// </summary>
    static float PipPitch(ResourceBar bar) => MathF.Min(MostPipPitch, PipsWide / bar.Pips);

    static Box Share(Box box, float share) => box with { Width = box.Width * Math.Clamp(share, 0, 1) };

    static void DrawPips(Painter painter, ResourceBar bar, Color colour, ref Vector2 row)
    {
        if (!bar.Shown) return;

        var pitch = PipPitch(bar);
        for (var i = 0; i < bar.Pips; i++)
            painter.Shape(
                Shape.Pip,
                row + new Vector2((i - (bar.Pips - 1) / 2f) * pitch, 0),
                new Vector2(pitch + 3, PipHeight),
                i < bar.Points ? colour : Empty);

        row.Y += PipRow;
    }
}
