using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Platform;

/// <summary>A record as it lies on a board. <paramref name="Record"/> is whatever its uploader sent: check it before use.</summary>
public sealed record BoardEntry(BoardPosition Position, JsonObject Record);

/// <summary>A place in a board's order. The key is unique and grows with every push, so no two records share a place.</summary>
public readonly record struct BoardPosition(long Score, long Key) : IComparable<BoardPosition>
{
    public int CompareTo(BoardPosition other) => (Score, Key).CompareTo((other.Score, other.Key));
}

/// <summary>
/// Asks for the next <paramref name="Count"/> records behind <paramref name="After"/> (from the top without it) whose
/// timestamp is later than <paramref name="Since"/> and no later than <paramref name="Until"/>.
/// </summary>
public sealed record BoardQuery(int Count, long Since, long Until, BoardPosition? After = null, bool LowestFirst = false)
{
    public const int MaxCount = 150;
}
