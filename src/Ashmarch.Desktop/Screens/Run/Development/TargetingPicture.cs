/*
 * Draws two small grids of three rows by five lanes, allies on the left and enemies on the right,
 * and lights the cells that a targeting type reaches. For each cell, ReachesAlly and ReachesEnemy
 * decide separately, and a type that one of them does not list lights nothing on that side. No
 * state is kept between frames: the wandering of a random choice follows from the painter's time
 * alone.
 */
namespace Ashmarch.Desktop.Screens.Run;

/// <summary>Both grids in miniature, with the cells that a kind of targeting reaches lit. A random choice wanders.</summary>
static class TargetingPicture
{
    const int Pitch = 19;
    const int Rows = 3;
    const int Lanes = 5;
    const int Front = Rows - 1;
    const int CasterLane = 2;

    public static Drawing Of(TargetTypes targets) => Draw((painter, box) =>
    {
        // Truncating holds the drawn cell still between jumps: a time of 2 gives 2.4, hence turn
        // 2.
        var turn = (int)(painter.Time * 1.2f);
        for (var cell = 0; cell < Rows * Lanes; cell++)
        {
            // Cells run along the rows first, so cell 7 is row 1 of lane 2.
            var (row, lane) = (cell % Rows, cell / Rows);
            var ally = new Box(box.X + row * Pitch, box.Y + lane * Pitch, Pitch, Pitch).Inset(1.5f);
            painter.Fill(ally, ReachesAlly(targets, row, lane, turn) ? Palette.Good : Palette.Muted * 0.2f);
            // Counting from the right edge mirrors the rows: in a box 133 wide, row 2 starts at 76
            // here while the allies' ends at 57, so the two fronts face each other across one
            // empty pitch.
            var enemy = ally with { X = box.Right - (row + 1) * Pitch };
            painter.Fill(enemy, ReachesEnemy(targets, row, lane, turn) ? Palette.Bad : Palette.Muted * 0.2f);
            if (IsCaster(row, lane)) painter.Picture("skin/diamond", ally.Inset(-2));
        }
    }).Size(Pitch * (2 * Rows + 1), Pitch * Lanes);

    static bool ReachesAlly(TargetTypes targets, int row, int lane, int turn) => targets switch
    {
        TargetTypes.RandomAlly => IsDrawn(row, lane, turn),
        TargetTypes.AllAllies => true,
        TargetTypes.Self => IsCaster(row, lane),
        TargetTypes.SelfAndNeigbors => IsBesideCaster(row, lane),
        _ => false,
    };

    static bool ReachesEnemy(TargetTypes targets, int row, int lane, int turn) => targets switch
    {
        TargetTypes.RandomEnemy => IsDrawn(row, lane, turn),
        TargetTypes.RandomMeleeEnemy => row == Front && lane == DrawnLane(turn),
        TargetTypes.AllEnemies => true,
        TargetTypes.TargetAndNeighbors => IsBesideCaster(row, lane),
        TargetTypes.RandomEnemyRow => lane == DrawnLane(turn),
        TargetTypes.FirstColumn => row == Front,
        _ => false,
    };

    static bool IsCaster(int row, int lane) => row == Front && lane == CasterLane;

    /// <summary>
    /// Covers rows 1 and 2 of lanes 1 to 3, six cells with the caster's own among them. The enemy
    /// grid uses the same cells, mirrored.
    /// </summary>
    static bool IsBesideCaster(int row, int lane) => row >= Front - 1 && Math.Abs(lane - CasterLane) <= 1;

    static bool IsDrawn(int row, int lane, int turn) => row == turn % Rows && lane == DrawnLane(turn);

    /// <summary>
    /// Turns 0 to 4 give lanes 1, 3, 0, 2, 4. As the row repeats after three turns and the lane
    /// after five, IsDrawn visits all fifteen cells before it starts over.
    /// </summary>
    static int DrawnLane(int turn) => (turn * 2 + 1) % Lanes;
}
