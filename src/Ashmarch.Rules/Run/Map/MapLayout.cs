using System.Numerics;

namespace Ashmarch.Rules.Run;

/// <summary>Lays out a map's slots and the paths between them, so that every slot lies on a way from the bottom to the top.</summary>
sealed class MapLayout(RandomSource random)
{
    public const int TreeWidth = 7;

    const int ExtraConnectionChance = 80;
    const int ExtraConnectionDecrease = 3;
    const int DropDiagonalChance = 33;
    const float Jitter = 15f;

    /// <summary>The slots level by level from the bottom, each level from the left.</summary>
    public List<MapSlot> Create(int treeDepth)
    {
        var slots = new List<MapSlot>();
        for (var depth = 0; depth < treeDepth; depth++)
        {
            for (var row = 0; row < TreeWidth; row++) slots.Add(CreateSlot(depth, row, id: depth * TreeWidth + row));
        }

        ConnectSlots(slots);
        slots.RemoveAll(slot => !IsReached(slot));
        RemoveCrossroads(slots);
        foreach (var slot in slots) slot.RemoveConnectionDuplicates();
        return slots;
    }

    /// <summary>Builds from the top down, so that the slots a record leads to exist before it.</summary>
    public List<MapSlot> Restore(SavedMapSlotData[] records)
    {
        var slots = new List<MapSlot>();
        foreach (var record in Enumerable.Reverse(records))
        {
            var slot = CreateSlot(record.Depth, record.Row, record.Id);
            slot.RoomType = (RoomTypes)record.RoomType;
            foreach (var id in record.IdOfNextSlots) slot.Link(slots.First(next => next.Id == id));
            slots.Add(slot);
        }

        slots.Reverse();
        return slots;
    }

    MapSlot CreateSlot(int depth, int row, int id) => new()
    {
        Depth = depth,
        Row = row,
        Id = id,
        Position = new Vector2(row * 120 - 400 + random.Real(-Jitter, Jitter), depth * 105 + random.Real(-Jitter, Jitter)),
    };

    // The chance of a fork is shared by the whole map, so paths branch low down and run together towards the bosses.
    void ConnectSlots(List<MapSlot> slots)
    {
        var extraConnectionChance = ExtraConnectionChance;
        foreach (var slot in slots.Where(IsReached))
        {
            var candidates = slots.FindAll(above => above.Depth == slot.Depth + 1 && Math.Abs(above.Row - slot.Row) <= 1);
            if (candidates.Count == 0) continue;

            slot.Link(random.Take(candidates));
            if (candidates.Count == 0 || !random.Roll100(extraConnectionChance)) continue;

            extraConnectionChance -= ExtraConnectionDecrease;
            slot.Link(random.Pick(candidates));
        }
    }

    void RemoveCrossroads(List<MapSlot> slots)
    {
        foreach (var slot in slots)
        {
            if (slots.Find(other => other.Depth == slot.Depth + 1 && other.Row == slot.Row) is { } above) RemoveFirstCrossroad(slot, above);
        }
    }

    void RemoveFirstCrossroad(MapSlot slot, MapSlot above)
    {
        foreach (var next in slot.NextSlots)
        {
            if (next == above || above.PreviousSlots.FirstOrDefault(parent => parent.Row == next.Row) is not { } neighbour) continue;

            if (random.Roll100(DropDiagonalChance)) slot.Unlink(next);
            slot.Link(above);
            neighbour.Unlink(above);
            neighbour.Link(next);
            return;
        }
    }

    static bool IsReached(MapSlot slot) => slot.Depth == 0 || slot.PreviousSlots.Count > 0;
}
