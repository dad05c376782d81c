using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>What floats over a figure's head: health, the attack timer, class resources, buffs and the level-up icon.</summary>
static class FigureBars
{
    const float Height = 21;
    const int MostBuffs = 4;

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
        painter.Fill(Share(health, actor.RecentHealth), Palette.Parchment);
        painter.Fill(Share(health, figure.HealthFill), figure.Type == UnitTypes.Friendly ? Friend : Foe);
        painter.Fill(Share(health, figure.HealthFill) with { Height = 3 }, Color.White * 0.3f);
        painter.Fill(Share(timer, figure.AttackTimerFill), Palette.BrightGold);
    }

    public static void DrawIcons(Painter painter, Actor actor)
    {
        var figure = actor.Figure;
        var plate = PlateOf(actor);
        var row = plate.At(0.5f, 1) + new Vector2(0, 7);
        DrawPips(painter, figure.ComboBar, Hue.Fire, ref row);
        DrawPips(painter, figure.LightBar, Hue.Holy, ref row);
        DrawPips(painter, figure.VoicesBar, Hue.Magenta, ref row);
        DrawPips(painter, figure.TumorBar, Hue.Venom, ref row);

        var buffs = figure.Unit.Buffs;
        for (var i = 0; i < Math.Min(buffs.Count, MostBuffs); i++)
        {
            var buff = buffs[^(i + 1)];
            var at = plate.Position + new Vector2(11 + i * 23, -13);
            painter.Shape(Shape.Dot, at, new Vector2(27), buff.Effect == BuffEffects.Negative ? Foe.Shade() : Friend.Shade().Shade());
            painter.Sprite(buff.Icon.Motif, at, 22);
        }

        if (!figure.LevelUpIconShown) return;

        var icon = plate.At(0, 0.5f) + new Vector2(-20, -4 - 4 * MathF.Sin(painter.Time * 5));
        painter.Shape(Shape.Glow, icon, new Vector2(70), Hue.Amber.Lit());
        painter.Shape(Shape.LevelUp, icon, new Vector2(34), Color.White);
    }

    static Box PlateOf(Actor actor)
    {
        var body = actor.Body;
        return Box.Around(body.At(0.5f, 0) - new Vector2(0, 14), Math.Clamp(body.Height * 0.6f, 84, 170), Height);
    }

    static Box Share(Box box, float share) => box with { Width = box.Width * Math.Clamp(share, 0, 1) };

    static void DrawPips(Painter painter, ResourceBar bar, Color colour, ref Vector2 row)
    {
        if (!bar.Shown) return;

        var pitch = MathF.Min(17, 110f / bar.Pips);
        for (var i = 0; i < bar.Pips; i++)
            painter.Shape(
                Shape.Pip,
                row + new Vector2((i - (bar.Pips - 1) / 2f) * pitch, 0),
                new Vector2(pitch + 3, 18),
                i < bar.Points ? colour : Empty);

        row.Y += 15;
    }
}
