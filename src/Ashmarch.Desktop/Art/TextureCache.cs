using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Ashmarch.Desktop.Art;

/// <summary>Pictures rasterised at the sizes they are drawn at. Beyond its budget it drops those unused for longest.</summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    const long BudgetBytes = 20 << 20;
    const int LargePicturePixels = 80_000;
    const float FadeFrames = 8;
    static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(15);

    readonly Dictionary<Key, Raster> _rasters = [];
    readonly Dictionary<Key, Raster> _sprites = [];
    readonly Dictionary<Key, Task<Pixels>> _underWay = [];
    readonly SpriteAtlas _atlas = new(device);
    Task _lastStarted = Task.CompletedTask;
    int _pageBudget = 3;
    long _atlasClearedAt;
    long _frame;
    long _bytes;
    TimeSpan _spentThisFrame;

    /// <summary>Whether this frame has left a picture for the next one.</summary>
    public bool IsBehind { get; private set; }

    public void BeginFrame()
    {
        if (_bytes > BudgetBytes && _spentThisFrame > TimeSpan.Zero) Evict();
        if (_atlas.PageCount > _pageBudget) RenewAtlas();
        _frame++;
        _spentThisFrame = TimeSpan.Zero;
        IsBehind = false;
        if (_underWay.Count > 0) TakeFinished();
    }

    /// <param name="trim">Cuts off the transparent margins, which cost as much to blend as the drawing does.</param>
    public Raster Get(Picture picture, Point size, bool trim = false)
    {
        var key = new Key(picture, size, trim);
        if (!HomeOf(key).TryGetValue(key, out var raster))
        {
            var started = Stopwatch.GetTimestamp();
            raster = Upload(key, Rasterise(key));
            _spentThisFrame += Stopwatch.GetElapsedTime(started);
        }

        raster.LastUsed = _frame;
        return raster;
    }

    /// <summary>
    /// Null while a large picture is being rasterised on another thread, and once this frame has had its share of small ones,
    /// so that a new screen fills in instead of stalling.
    /// </summary>
    public Raster? GetIfTimeAllows(Picture picture, Point size, bool trim = false)
    {
        var key = new Key(picture, size, trim);
        if (HomeOf(key).TryGetValue(key, out var raster))
        {
            raster.LastUsed = _frame;
            return raster;
        }

        if (trim || size.X * size.Y < LargePicturePixels)
        {
            if (_spentThisFrame < FrameAllowance) return Get(picture, size, trim);
        }
        else if (!_underWay.ContainsKey(key))
        {
            _underWay[key] = RasteriseElsewhere(key);
        }

        IsBehind = true;
        return null;
    }

    /// <summary>How far a picture that came late has faded in.</summary>
    public float OpacityOf(Raster raster)
    {
        var opacity = raster.ArrivedAt is { } frame ? MathF.Min((_frame - frame + 1) / FadeFrames, 1) : 1;
        IsBehind |= opacity < 1;
        return opacity;
    }

    public void Clear()
    {
        foreach (var raster in _rasters.Values) raster.Texture.Dispose();
        _rasters.Clear();
        _underWay.Clear();
        _bytes = 0;
        ClearAtlas();
    }

    public void Dispose() => Clear();

    Dictionary<Key, Raster> HomeOf(Key key) => key.FitsAtlas ? _sprites : _rasters;

    // One after another: parsing a backdrop takes tens of megabytes for a moment.
    Task<Pixels> RasteriseElsewhere(Key key)
    {
        var work = _lastStarted.ContinueWith(_ => Rasterise(key), TaskScheduler.Default);
        _lastStarted = work.ContinueWith(static _ => { }, TaskScheduler.Default);
        return work;
    }

    static Pixels Rasterise(Key key)
    {
        using var bitmap = key.Picture.Rasterise(key.Size.X, key.Size.Y);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var area = key.Trim ? DrawnArea(pixels, key.Size) : new Rectangle(Point.Zero, key.Size);

        var kept = GC.AllocateUninitializedArray<uint>(area.Width * area.Height);
        for (var row = 0; row < area.Height; row++)
            pixels.Slice((area.Y + row) * key.Size.X + area.X, area.Width).CopyTo(kept.AsSpan(row * area.Width));
        return new Pixels(kept, area);
    }

    void TakeFinished()
    {
        var started = Stopwatch.GetTimestamp();
        foreach (var (key, work) in _underWay)
        {
            if (!work.IsCompleted || _spentThisFrame >= FrameAllowance) continue;

            _underWay.Remove(key);
            if (!HomeOf(key).ContainsKey(key)) Upload(key, work.GetAwaiter().GetResult()).ArrivedAt = _frame;
            _spentThisFrame = Stopwatch.GetElapsedTime(started);
        }
    }

    Raster Upload(Key key, Pixels pixels)
    {
        var (texture, source) = key.FitsAtlas ? _atlas.Add(pixels.Rgba, pixels.Area.Size) : CreateTexture(pixels.Rgba, pixels.Area.Size);
        return HomeOf(key)[key] = new Raster(texture, source, pixels.Area.Location) { LastUsed = _frame };
    }

    (Texture2D, Rectangle) CreateTexture(uint[] pixels, Point size)
    {
        var texture = new Texture2D(device, size.X, size.Y);
        texture.SetData(pixels);
        _bytes += 4L * pixels.Length;
        return (texture, texture.Bounds);
    }

    // An atlas that overflows again soon after it was emptied is too small for this window, not full of stale sprites.
    void RenewAtlas()
    {
        const int soon = 60;
        if (_frame - _atlasClearedAt < soon) _pageBudget++;
        else ClearAtlas();
    }

    void ClearAtlas()
    {
        _sprites.Clear();
        _atlas.Clear();
        _atlasClearedAt = _frame;
    }

    internal static Rectangle DrawnArea(ReadOnlySpan<uint> pixels, Point size)
    {
        int left = size.X, right = -1, top = size.Y, bottom = -1;
        for (var y = 0; y < size.Y; y++)
        {
            var row = pixels.Slice(y * size.X, size.X);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;

            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            (top, bottom) = (Math.Min(top, y), y);
        }

        // One clear pixel stays all round, so that a turned sprite keeps a smooth edge.
        var padded = new Rectangle(left - 1, top - 1, right - left + 3, bottom - top + 3);
        return right < 0 ? new Rectangle(0, 0, 1, 1) : Rectangle.Intersect(padded, new Rectangle(Point.Zero, size));
    }

    void Evict()
    {
        foreach (var (key, raster) in _rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (_bytes <= BudgetBytes * 3 / 4 || raster.LastUsed == _frame) return;

            _rasters.Remove(key);
            _bytes -= raster.Bytes;
            raster.Texture.Dispose();
        }
    }

    readonly record struct Pixels(uint[] Rgba, Rectangle Area);

    readonly record struct Key(Picture Picture, Point Size, bool Trim)
    {
        public bool FitsAtlas => Math.Max(Size.X, Size.Y) <= (Trim ? SpriteAtlas.LargestSprite : SpriteAtlas.LargestIcon);
    }
}

/// <summary>A rasterised picture. The offset is where its source starts within the untrimmed picture, in pixels.</summary>
public sealed class Raster(Texture2D texture, Rectangle source, Point offset)
{
    public Texture2D Texture { get; } = texture;
    public Rectangle Source { get; } = source;
    public Point Offset { get; } = offset;
    internal long Bytes => 4L * Texture.Width * Texture.Height;
    internal long LastUsed { get; set; }
    internal long? ArrivedAt { get; set; }
}
