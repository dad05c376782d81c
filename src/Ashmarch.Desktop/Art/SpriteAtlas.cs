/*
 * Fills the newest page with shelves, each from left to right, and hands back the page and place
 * of each sprite. Earlier pages stay alive but take no more sprites. Space is freed only by Clear,
 * which disposes every page, so places handed out before it must be dropped too.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Ashmarch.Desktop.Art;

/// <summary>Packs sprites, icons and frames onto shared pages, so that a screen is drawn in a few batches.</summary>
sealed class SpriteAtlas(GraphicsDevice device) : IDisposable
{
    public const int LargestSprite = 512;
    public const int LargestIcon = 160;

    const int PageWidth = 2048;
    const int PageHeight = 1024;

    // A clear gap keeps a sprite's neighbours out of its filtered edge.
    const int Gap = 2;

    readonly List<Texture2D> _pages = [];
    /// <summary>
    /// The free right end of each shelf on the last page; Y and Height never change, so Bottom
    /// still tells where the next shelf starts.
    /// </summary>
    readonly List<Rectangle> _shelves = [];

    public int PageCount => _pages.Count;

    public (Texture2D Page, Rectangle Place) Add(uint[] pixels, Point size)
    {
        // The upper limit keeps low sprites off tall shelves: one 100 high accepts shelves of 102
        // to 166, else opens one of 114.
        var index = _shelves.FindIndex(
            shelf => shelf.Width >= size.X + Gap && shelf.Height >= size.Y + Gap && shelf.Height <= size.Y * 1.5f + 16);
        if (index < 0) index = AddShelf(size.Y + size.Y / 8 + Gap);

        var free = _shelves[index];
        _shelves[index] = free with { X = free.X + size.X + Gap, Width = free.Width - size.X - Gap };
        var place = new Rectangle(free.Location, size);
        _pages[^1].SetData(0, place, pixels, 0, pixels.Length);
        return (_pages[^1], place);
    }

    public void Clear()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        _shelves.Clear();
    }

    public void Dispose() => Clear();

    int AddShelf(int height)
    {
        if (_shelves.Count == 0 || _shelves[^1].Bottom + height > PageHeight)
        {
            _pages.Add(new Texture2D(device, PageWidth, PageHeight));
            // Add writes only the sprites themselves, so the gaps must be cleared here.
            _pages[^1].SetData(new uint[PageWidth * PageHeight]);
            _shelves.Clear();
        }

        _shelves.Add(new Rectangle(0, _shelves.Count == 0 ? 0 : _shelves[^1].Bottom, PageWidth, height));
        return _shelves.Count - 1;
    }
}
