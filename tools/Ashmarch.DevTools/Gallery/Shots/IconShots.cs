/*
 * Lays out the game's icons with their names in pages of twelve columns. The public methods each
 * gather one or more catalogues into a single list of name and icon, and Sheets cuts that list
 * into pages and saves them. ShotScript counts these as contact sheets by the "icon-" that the
 * class name gives their pictures.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

/// <summary>Contact sheets of every list of icons, each icon over the name it has to convey.</summary>
static class IconShots
{
    const int Columns = 12;
    const int PerSheet = Columns * 7;

    public static void Abilities(Shot shot) => Sheets(shot, shot.Game.Content.Abilities.Select(each => (each.Name, each.Sprite)));

    public static void BuffsAndCurses(Shot shot) => Sheets(shot, Enumerable.Concat(
        shot.Game.Content.Buffs.Select(each => (each.Name, each.Icon)),
        shot.Game.Content.Curses.Select(each => (each.Name, each.Icon))));

    public static void Team(Shot shot) => Sheets(shot,
    [
        .. shot.Game.Content.Guidelines.Select(each => (each.Name, each.Icon)),
        .. shot.Game.Content.Keepsakes.Select(each => (each.Name, each.Sprite)),
        .. shot.Game.Content.Tactics.Select(each => (each.Name, each.Sprite)),
    ]);

    public static void Account(Shot shot) => Sheets(shot, Enumerable.Concat(
        shot.Game.Content.Upgrades.Select(each => (each.Name, each.Icon)),
        shot.Game.Content.Achievements.Select(each => (each.Name, each.Sprite))));

    static void Sheets(Shot shot, IEnumerable<(string Name, Icon Icon)> icons)
    {
        var sheets = icons.Chunk(PerSheet).ToArray();
        // Runs backwards so that the first page stays up for the closing picture. 200 icons make
        // pages of 84, 84 and 32, saved as "3", "2" and then without a suffix.
        foreach (var (index, sheet) in sheets.Index().Reverse())
        {
            shot.Show(Grid(Columns, sheet.Select(entry => Draw((painter, box) =>
            {
                var style = TextStyle.Body with { Size = 19 };
                painter.Icon(entry.Icon, Box.Around(box.At(0.5f, 0.4f), Tile.UsualSize));
                // Shrinks a name only if it is too wide. In a box of 150, a name of 200 is drawn
                // at 140 / 200 = 0.7, while one of 100 stays at 1.
                painter.Text(entry.Name, box.At(0.5f, 0.86f), style, zoom: MathF.Min((box.Width - 10) / style.Measure(entry.Name), 1));
            }).With(cell => cell.Height = 144))).Gap(6).Pad(12));
            if (index > 0) shot.Save($"{index + 1}");
        }
    }
}
