namespace Ashmarch.Desktop.Battlefield;

/// <summary>
/// Raises the bars of farther figures clear of nearer ones, so that in a crowd no figure's bars cover another's.
/// The nearest figures keep theirs right over their heads.
/// </summary>
public static class BarStack
{
    const float Gap = 2;

    /// <param name="blocks">What floats over each figure at rest, the nearest figure first.</param>
    /// <param name="ceiling">No block is raised above this line.</param>
    /// <returns>How far to raise each block.</returns>
    public static float[] Lifts(IReadOnlyList<Box> blocks, float ceiling)
    {
        var lifts = new float[blocks.Count];
        for (var i = 0; i < blocks.Count; i++)
        {
            // A block only ever rises, and once it is above another it stays clear of it, so this ends.
            for (var moved = true; moved;)
            {
                moved = false;
                for (var j = 0; j < i; j++)
                {
                    var below = blocks[j].Offset(0, -lifts[j]);
                    if (!Overlap(blocks[i].Offset(0, -lifts[i]), below)) continue;

                    lifts[i] = blocks[i].Bottom - below.Y + Gap;
                    moved = true;
                }
            }

            lifts[i] = Math.Min(lifts[i], Math.Max(blocks[i].Y - ceiling, 0));
        }

        return lifts;
    }

    public static bool Overlap(Box a, Box b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
