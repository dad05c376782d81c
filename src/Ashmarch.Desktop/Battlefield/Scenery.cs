/*
 * Paints the ground of a battle from the scene's present state and keeps nothing between frames.
 * Two arenas share the canvas when both are known; otherwise one stage is painted with its
 * decorations over it. Outside combat the party's cells come last, so that they lie on top of
 * both. The ash is separate and static: it needs only a painter and a time.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield;

/// <summary>What lies behind the figures: the stage or the two arena halves, its decorations and the party's cells.</summary>
sealed class Scenery(Scene scene)
{
    const int AshFlakes = 36;

    // The backdrop overlaps the canvas by the widest shake.
    static readonly Box Backdrop = Box.Canvas.Inset(-9);

    public void Draw(Painter painter)
    {
        if (scene.Map is { PlayerArena: { } ours, OpponentArena: { } theirs })
        {
            DrawArenas(painter, ours, theirs);
        }
        else if ((scene.Map.CurrentStage ?? scene.Content.Stages.FirstOrDefault()) is { } stage)
        {
            painter.Stretch(painter.Art[stage.Sprite], Backdrop, stage.Color.ToColor());
            foreach (var decoration in scene.Map.StageObjects) DrawDecoration(painter, decoration);
        }

        if (!scene.Combat.InCombat) DrawCells(painter);
    }

    /// <summary>The ash that falls over the whole realm. Each flake's path follows from its number alone.</summary>
    public static void DrawAsh(Painter painter, float time)
    {
        for (var flake = 0; flake < AshFlakes; flake++)
        {
            // Steps of 0.618, wrapped at 1, scatter the flakes evenly over the depths: 0, 0.618,
            // 0.236 and so on. A nearer flake is larger and falls faster, from 22 up to 56 a
            // second.
            var nearness = flake * 0.618f % 1;
            var x = (flake * 397 + time * (14 + 26 * nearness) + 30 * MathF.Sin(time * 0.7f + flake)) % Box.Canvas.Width;
            var y = (flake * flake * 211 + time * (22 + 34 * nearness)) % Box.Canvas.Height;
            var colour = flake % 6 == 0 ? Hue.Amber.Lit() * 0.8f : Hue.Dust * 0.4f;
            painter.Shape(Shape.Shadow, new Vector2(x, y), new Vector2(4 + 5 * nearness), colour);
        }
    }

    static void DrawArenas(Painter painter, ArenaCosmetic ours, ArenaCosmetic theirs)
    {
        // Both pictures are stretched over the full backdrop and only the clip differs, so each
        // arena shows its own side. The second width is the remainder, which leaves no gap should
        // the halving round down. The painter keeps its clip, so it must be put back for whatever
        // is drawn next.
        var whole = painter.Clip;
        painter.Clip = whole with { Width = whole.Width / 2 };
        painter.Stretch(painter.Art[ours.Sprite], Backdrop);
        painter.Clip = whole with { X = whole.X + whole.Width / 2, Width = whole.Width - whole.Width / 2 };
        painter.Stretch(painter.Art[theirs.Sprite], Backdrop);
        painter.Clip = whole;
    }

    static void DrawDecoration(Painter painter, StageObject decoration)
    {
        var picture = painter.Art[decoration.Picture];
        var foot = FieldProjection.ToCanvas(decoration.Position);
        // Anchored at the middle of its bottom edge, so that scaling for distance leaves it
        // standing on its spot.
        painter.Sprite(picture, foot, picture.Size * new Vector2(0.5f, 1), new Vector2(FieldProjection.ScaleAt(foot.Y)), detail: 1);
    }

    void DrawCells(Painter painter)
    {
        var (isDragging, target) = (scene.Snap.Dragged is not null, scene.Snap.DropTarget);
        foreach (var cell in Cell.All)
        {
            var isOffered = isDragging && !scene.Slots.IsOccupied(UnitTypes.Friendly, cell);
            // The drop target wins over a free cell, and an occupied cell stays faint during a
            // drag unless it is the target.
            var colour = cell == target ? Palette.BrightGold : isOffered ? Palette.Good * 0.7f : Palette.Parchment * 0.26f;
            var at = FieldProjection.ToCanvas(SlotsController.WorldPositionOf(UnitTypes.Friendly, cell));
            painter.Shape(Shape.Cell, at, new Vector2(170, 64) * FieldProjection.ScaleAt(at.Y), colour);
        }
    }
}
