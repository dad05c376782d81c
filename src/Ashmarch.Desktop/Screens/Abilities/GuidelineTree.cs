/*
 * Lays out the guidelines of one panel as tiles on a grid and paints the lines between them. The
 * constructor works out the pairs of parent and child once and fixes the size; Paint and Tile both
 * take their positions from CenterOf, which keeps lines and tiles aligned. Levels, unlocks and the
 * selection are read while painting, not stored, and a click goes to the tab.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Abilities;

/// <summary>The tiles of one panel and the lines between them. Without a tab to select on, it is a preview.</summary>
sealed class GuidelineTree : Layers
{
    const int TileSize = 78;
    /// <summary>
    /// From one tile's left edge to the next one's: 102 - 78 leaves 24 between neighbours.
    /// </summary>
    const int ColumnPitch = 102;
    /// <summary>
    /// Margin around the grid, wide enough for the frame that reaches 4 beyond a tile.
    /// </summary>
    const int Rim = 6;
    const int PipSize = 16;

    static readonly Color SelectedBorder = new(0.9f, 0.7f, 0.1f);
    static readonly TextStyle LevelStyle = TextStyle.Corner with { Size = 26 };

    readonly Scene _scene;
    readonly GuidelineContainerObject _panel;
    readonly int _rowPitch;
    readonly (GuidelineObject From, GuidelineObject To)[] _connections;

    public GuidelineTree(Scene scene, GuidelineContainerObject panel, GuidelinesPanel? tab, int rowPitch)
    {
        (_scene, _panel, _rowPitch) = (scene, panel, rowPitch);
        // One pair for each parent: a tile with two parents gets two lines, and a tile with none
        // gets no line.
        _connections = [.. panel.Guidelines.SelectMany(tile => panel.LeadingTo(tile), (tile, parent) => (parent, tile))];
        SetChildren(panel.Guidelines.Select(tile => Tile(tile, tab)));
        this.Size(Span(GuidelineObject.Columns, ColumnPitch), Span(GuidelineObject.Rows, rowPitch) + PipSize);

        // From the outer edge of the first tile to that of the last, with a rim at both ends.
        // Three tiles at a pitch of 102 would take 2 * 102 + 78 + 12 = 294.
        static int Span(int count, int pitch) => (count - 1) * pitch + TileSize + 2 * Rim;
    }

    /// <summary>The colour of a panel's untaken tiles, from which its other shades derive.</summary>
    public static Color BaseColor(GuidelineContainerObject panel, float times = 1f) =>
        new((panel.Color.R - 0.1f) * times, (panel.Color.G - 0.1f) * times, (panel.Color.B - 0.1f) * times);

    /// <summary>
    /// An untaken guideline has the panel's own shade. A rare one turns legendary with its first
    /// level; the others climb the rarities, level 1 giving the rarity numbered 0 and level 2 the
    /// one numbered 1.
    /// </summary>
    public static Color BorderColor(GameContent content, GuidelineContainerObject panel, TeamGuideline guideline) =>
        guideline.CurrentLevel == 0
            ? BaseColor(panel)
            : content.RarityColor(guideline.IsRare ? Rarities.Legendary : (Rarities)(guideline.CurrentLevel - 1));

    protected override void Paint(Painter painter)
    {
        // Lifted towards white, then multiplied by 0.3, which scales the alpha as well and leaves
        // the line faint.
        var waiting = new Color(BaseColor(_panel).ToVector3() + new Microsoft.Xna.Framework.Vector3(0.4f)) * 0.3f;
        foreach (var (from, to) in _connections)
        {
            // The parent's level decides, not the child's: a line lights up as soon as the tile it
            // leaves has a level, showing where the next point may go.
            var isTaken = from.Guideline.CurrentLevel > 0;
            // The dark line goes first and is wider, so it remains visible as an edge on both
            // sides of the coloured one.
            painter.Line(CenterOf(from), CenterOf(to), Palette.Ink * 0.7f, thickness: 10);
            painter.Line(CenterOf(from), CenterOf(to), isTaken ? BaseColor(_panel, times: 3f) : waiting, thickness: isTaken ? 5 : 4);
        }
    }

    /// <summary>
    /// The tile at column 1, row 0 has its centre at 102 + 6 + 39 = 147 across and 45 down, and so
    /// its corner at (108, 6).
    /// </summary>
    Vector2 CenterOf(GuidelineObject tile) =>
        new Vector2(tile.Place.X * ColumnPitch, tile.Place.Y * _rowPitch) + new Vector2(Rim + TileSize / 2);

    Drawing Tile(GuidelineObject tile, GuidelinesPanel? tab)
    {
        var corner = (CenterOf(tile) - new Vector2(TileSize / 2)).ToPoint();
        // Declared ahead of its value because the paint callback reads IsHovered from the very
        // element being built.
        Drawing element = null!;
        element = Draw((painter, box) => PaintTile(painter, box, tile, isPreview: tab is null, tab?.CurrentSlot == tile, element.IsHovered))
            .Size(TileSize).At(corner.X, corner.Y).Named(tile.Guideline.Name).Tip(() => Summary(tile.Guideline));
        // A preview tile keeps its name and tip but takes no click.
        return tab is null ? element : element.OnClick(() => tab.SlotClicked(tile));
    }

    Stack Summary(TeamGuideline guideline) => Column(
        Heading(guideline.Name),
        Text(() => guideline.CurrentLevelDescription(_scene.Content)),
        Row(Note(() => $"Level {guideline.CurrentLevel} of {guideline.Values.Length}").Grow(),
            Amount(Coins.GuidelinePoint, guideline.UpgradeCost)))
        .Gap(4);

    void PaintTile(Painter painter, Box box, GuidelineObject tile, bool isPreview, bool isSelected, bool isHovered)
    {
        var guideline = tile.Guideline;
        // A preview counts every tile as open, so that no locks hide what the panel offers.
        var isOpen = isPreview || _panel.IsUnlocked(tile);
        var border = isSelected ? SelectedBorder : BorderColor(_scene.Content, _panel, guideline);
        // Halo and studs come before the frame and the icon, which then cover their inner parts.
        if (isSelected) painter.Frame("skin/halo", box.Inset(-14), Palette.BrightGold);
        if (guideline.IsRare) PaintStuds(painter, box, isOpen ? Color.White : Color.Gray);

        painter.Frame("skin/rounded", box.Inset(-4), isHovered ? border.Highlight() : border);
        painter.Icon(guideline.Icon, box, isOpen ? Color.White : new Color(96, 90, 112));
        // The pips sit 0.8 * 16 = 12.8 below the tile's lower edge, for which the constructor adds
        // PipSize to the height.
        PaintPips(painter, box.At(0.5f, 1f) + new Vector2(0, PipSize * 0.8f), guideline.Values.Length, guideline.CurrentLevel, PipSize);

        // The lock and the level number exclude each other, and an open tile without a level shows
        // neither.
        if (!isOpen) painter.Picture("ui/lock", Box.Around(box.At(0.8f, 0.78f), 28));
        else if (guideline.CurrentLevel > 0) painter.Text($"{guideline.CurrentLevel}", box.At(0.92f, 1f), LevelStyle, Vector2.One);

        // The plus marks a tile that can be upgraded now. Its opacity swings by 0.15 around 0.85,
        // so between 0.7 and 1.
        if (!isPreview && _scene.Guidelines.CanUpgrade(tile))
            painter.Picture("badges/plus", Box.Around(box.At(0.04f, 0.04f), 28),
                Color.White * (0.85f + 0.15f * MathF.Sin(painter.Time * 4)));
    }

    static void PaintStuds(Painter painter, Box box, Color tint)
    {
        painter.Glow(box.Inset(-30), (Palette.Gold * 0.45f).Additive());
        // Fractions of the tile: just beyond the left, right and top edges. The bottom edge is
        // left to the pips.
        foreach (var side in (ReadOnlySpan<Vector2>)[new(-0.06f, 0.5f), new(1.06f, 0.5f), new(0.5f, -0.06f)])
            painter.Picture("skin/diamond", Box.Around(box.At(side.X, side.Y), 30), tint);
    }
}
