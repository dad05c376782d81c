namespace Ashmarch.Desktop.Screens.Run;

/// <summary>The rooms and their paths, laid on their side so that a whole stage is seen at once, the bosses on the right.</summary>
public sealed class MapChart(MapController map, StageBase stage)
{
    public const int Width = 1760;
    public const int Height = 720;

    const int NodeSize = 84;
    const float DotSpacing = 15;
    const float Rim = 7;

    // Half the widest disc: a boss under the pointer, with its rim.
    const float Reach = 56;

    // Rooms sit on a jittered grid, so two neighbours may come closer than two big discs are wide.
    const float Clearance = 6;

    // The extent of the rules' chart, whose y runs along the levels.
    const float LevelSpacing = 105;
    const float MiddleRow = -40;
    const float RowsAcross = 720;

    HashSet<MapSlot> _ahead = [];
    Dictionary<MapSlot, float> _reach = [];

    public Element Build()
    {
        _reach = map.Slots.ToDictionary(slot => slot, slot => map.Slots.Where(other => other != slot)
            .Select(other => Vector2.Distance(PlaceOf(slot), PlaceOf(other)) - Clearance).DefaultIfEmpty(float.MaxValue).Min());
        return Overlay([Cover(stage.Sprite, focus: 0.3f), Draw(DrawPaths), .. map.Slots.Select(Node)]).Size(Width, Height);
    }

    /// <summary>
    /// How wide a room's disc is drawn without its rim: bosses largest and plain fights smallest, swelling while it may be
    /// entered (<paramref name="pulse"/> from 0 to 1) and under the pointer, but never into a neighbour.
    /// </summary>
    public float DiscSize(MapSlot slot, float pulse, bool hovered)
    {
        var size = (slot.RoomType == RoomTypes.Boss ? 88 : slot.RoomType == RoomTypes.Normal ? 62 : 72) + 8 * pulse + (hovered ? 8 : 0);
        return _reach.TryGetValue(slot, out var reach) ? MathF.Min(size, reach - Rim) : size;
    }

    /// <summary>The width of a room's disc with its rim.</summary>
    public static float WithRim(float discSize) => discSize + Rim;

    /// <summary>The centre of a room on the chart.</summary>
    public Vector2 PlaceOf(MapSlot slot) => new(
        Margin + slot.Position.Y / LevelSpacing * LevelStep,
        Height / 2f + (slot.Position.X - MiddleRow) / RowsAcross * (Height - 124));

    int Margin => stage.ShortStage ? 170 : 80;

    /// <summary>How far apart the levels lie across the chart.</summary>
    float LevelStep => (Width - 2f * Margin) / (stage.TreeDepth - 1);

    Drawing Node(MapSlot slot)
    {
        var corner = PlaceOf(slot) - new Vector2(NodeSize / 2f);
        var room = map.GetRoom(slot.RoomType);
        Drawing node = null!;
        node = Draw((painter, box) => DrawRoom(painter, box.Center, slot, room, node.IsHovered));
        return node.Size(NodeSize).At((int)corner.X, (int)corner.Y)
            .Tip(() => RoomTip(room)).TipAt(PlaceRoomTip)
            .Named(slot.Clickable ? $"Enter {room.Name}" : room.Name)
            .OnClick(() => map.SlotClicked(slot));
    }

    /// <summary>
    /// Where the tooltip of a room (its box on the canvas) opens, clear of its disc as the pointer swells it. The road runs to
    /// the right, so it opens over the way behind, or where that is too narrow, on the way ahead; where it would hide a room
    /// there, the window finds it another place beside the room.
    /// </summary>
    public static Vector2 PlaceRoomTip(Box room, Vector2 size)
    {
        var behind = room.Center.X - Reach - TipPlaces.Gap - size.X;
        return new Vector2(behind >= 0 ? behind : room.Center.X + Reach + TipPlaces.Gap, room.Y);
    }

    Stack RoomTip(MapRoom room) => Column(
        Heading(room.Name),
        Text(room.Description),
        map.GetAffix(room.RoomType) is { } affix ? Text(affix.Describe(affix.CurrentValue + affix.ValuePerStep)).Tint(Palette.Bad) : null,
        room.RoomType == RoomTypes.Boss && stage.Bosses.Length > 0
            ? Strong(string.Join(" and ", stage.Bosses.Select(boss => boss.Name).Distinct()))
            : null).Gap(4);

    void DrawPaths(Painter painter, Box box)
    {
        _ahead = RoomsAhead();
        painter.Fill(box, Palette.Ink * 0.58f);
        painter.Glow(Box.Around(box.At(1, 0.5f), 620, Height * 1.5f), Palette.Ember.Additive() * 0.16f);
        foreach (var line in map.Lines) DrawPath(painter, line);
        painter.Frame("skin/outline", box, Palette.Gold * 0.6f);
    }

    /// <summary>The rooms that the party can still reach.</summary>
    HashSet<MapSlot> RoomsAhead()
    {
        var ahead = new HashSet<MapSlot>();
        foreach (var slot in map.Slots)
        {
            if (slot.Clickable || slot.PreviousSlots.Any(ahead.Contains)) ahead.Add(slot);
        }

        return ahead;
    }

    void DrawPath(Painter painter, PathLine line)
    {
        var (from, to) = (PlaceOf(line.From), PlaceOf(line.To));
        var inset = Vector2.Normalize(to - from) * 34;
        (from, to) = (from + inset, to - inset);

        // Faint lines are hard to follow over a picture, so those that still matter get a floor.
        var floor = line.To.Clickable ? 0.9f : _ahead.Contains(line.From) ? 0.55f : 0f;
        var steps = Math.Max(2, (int)(Vector2.Distance(from, to) / DotSpacing));
        for (var step = 0; step < steps; step++)
        {
            var along = (step + 0.5f) / steps;
            var alpha = MathF.Max(floor, float.Lerp(line.StartColor.A, line.EndColor.A, along));
            var color = (line.StartColor with { A = alpha }).ToColor();
            if (line.Simple) painter.Line(At(step), At(step + 1), color, line.Taken ? 6 : 3);
            else painter.Sprite("skin/disc", At(step + 0.5f), line.Taken ? 11 : 7.5f, tint: color);
        }

        Vector2 At(float step) => Vector2.Lerp(from, to, step / steps);
    }

    void DrawRoom(Painter painter, Vector2 at, MapSlot slot, MapRoom room, bool hovered)
    {
        var current = slot == map.CurrentRoom;
        var visited = current || slot.Outcome != MapSlot.Outcomes.NotPlayed;
        var lit = visited || _ahead.Contains(slot);
        var pulse = slot.Clickable ? 0.5f + 0.5f * MathF.Sin(painter.Time * 4) : 0;
        var size = DiscSize(slot, pulse, hovered);
        var rim = slot.Clickable || visited ? Palette.BrightGold : RimOf(slot.RoomType) * (lit ? 1 : 0.35f);

        if (slot.Clickable) painter.Glow(Box.Around(at, 150 + 30 * pulse), Palette.Ember.Additive() * 0.6f);
        painter.Glow(Box.Around(at + new Vector2(0, 6), size * 1.5f), Palette.Ink * 0.7f);
        painter.Sprite("skin/disc", at, WithRim(size), tint: rim);
        painter.Sprite("skin/disc", at, size, tint: Color.Lerp(Palette.Night, RimOf(slot.RoomType), lit ? 0.3f : 0.06f));
        painter.Sprite(room.Icon, at, size * 0.84f, tint: lit ? Color.White : new Color(105, 100, 120));

        if (current) painter.Sprite("motifs/banner", at + new Vector2(26, -34 + 3 * MathF.Sin(painter.Time * 3)), 54);
        else if (slot.Outcome == MapSlot.Outcomes.Cleared) painter.Sprite("ui/check", at + new Vector2(24, 24), 32);
        else if (slot.Outcome == MapSlot.Outcomes.Lost) painter.Sprite("ui/close", at + new Vector2(24, 24), 30, tint: Palette.Bad);

        if (slot.AffixLabel is { } label) painter.Text(label, at + new Vector2(0, 42), TextStyle.Corner);
    }

    static Color RimOf(RoomTypes type) => type switch
    {
        RoomTypes.Normal => Palette.Muted.Shade(),
        RoomTypes.Elite or RoomTypes.Challenge or RoomTypes.Boss => Palette.Bad,
        RoomTypes.Rest or RoomTypes.NewUnit or RoomTypes.AdventurersGuild or RoomTypes.Skill => Palette.Good,
        RoomTypes.Marchant or RoomTypes.Forge or RoomTypes.Treasure => Palette.Gold,
        _ => Palette.Arcane,
    };
}
