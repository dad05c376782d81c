using System.Numerics;

namespace Ashmarch.Rules.Run;

/// <summary>One room of the map.</summary>
public sealed class MapSlot
{
    /// <summary>What became of a room that the party has been through.</summary>
    public enum Outcomes
    {
        NotPlayed,
        Cleared,
        Lost,

        /// <summary>Played before the run was saved, by a kind of room that the run file cannot tell won from lost.</summary>
        Played,
    }

    readonly List<MapSlot> _nextSlots = [];
    readonly List<MapSlot> _previousSlots = [];

    /// <summary>The level, 0 at the bottom.</summary>
    public int Depth { get; init; }

    /// <summary>The place within the level, 0 on the left.</summary>
    public int Row { get; init; }

    /// <summary>The room's key in the run file.</summary>
    public int Id { get; init; }

    /// <summary>Where the room lies on the chart; y points up.</summary>
    public Vector2 Position { get; init; }

    public RoomTypes RoomType { get; set; }

    public bool Clickable { get; internal set; }

    public Outcomes Outcome { get; internal set; }

    public IReadOnlyList<MapSlot> NextSlots => _nextSlots;

    public IReadOnlyList<MapSlot> PreviousSlots => _previousSlots;

    /// <summary>One line for each of <see cref="NextSlots"/>.</summary>
    public IReadOnlyList<PathLine> NextSlotConnections { get; internal set; } = [];

    /// <summary>What a tower affix room is labelled with; other rooms have no label.</summary>
    public string? AffixLabel => MapRoom.IsAffix(RoomType) ? RoomType.ToString()[1..] : null;

    internal void Link(MapSlot next)
    {
        _nextSlots.Add(next);
        next._previousSlots.Add(this);
    }

    internal void Unlink(MapSlot next)
    {
        _nextSlots.Remove(next);
        next._previousSlots.Remove(this);
    }

    internal void RemoveConnectionDuplicates()
    {
        KeepFirstOfEach(_nextSlots);
        KeepFirstOfEach(_previousSlots);
    }

    static void KeepFirstOfEach(List<MapSlot> slots)
    {
        var seen = new HashSet<MapSlot>();
        slots.RemoveAll(slot => !seen.Add(slot));
    }
}
