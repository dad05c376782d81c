namespace Ashmarch.Desktop.Widgets;

/// <summary>A square slot, empty or filled, with the looks that all tiles share: hovered, selected, locked, dimmed, counted.</summary>
public abstract class Tile : Element
{
    public const int UsualSize = 96;

    Func<bool>? _locked;
    Func<bool>? _dimmed;
    Func<string?>? _corner;
    Func<float>? _cooldown;
    string? _placeholder;

    protected Tile(int size) => this.Size(size);

    /// <summary>Darkened, with a padlock.</summary>
    public Tile LockedIf(Func<bool> locked) => this.With(tile => tile._locked = locked);

    public Tile DimmedIf(Func<bool> dimmed) => this.With(tile => tile._dimmed = dimmed);

    /// <summary>A level or a count in the bottom right corner.</summary>
    public Tile Corner(Func<string?> text) => this.With(tile => tile._corner = text);

    /// <summary>Shades the share of the tile that is still to wait, from 0 to 1.</summary>
    public Tile Cooldown(Func<float> remaining) => this.With(tile => tile._cooldown = remaining);

    /// <summary>A faint picture that says what belongs in the slot while it is empty.</summary>
    public Tile Placeholder(string key) => this.With(tile => tile._placeholder = key);

    /// <returns>False when the slot is empty.</returns>
    protected abstract bool PaintContent(Painter painter, Color tint);

    protected void PaintCorner(Painter painter, string? text)
    {
        if (!string.IsNullOrEmpty(text)) painter.Text(text, Box.At(1, 1) - new Vector2(6, 1), TextStyle.Corner, Vector2.One);
    }

    protected override void Paint(Painter painter)
    {
        var isLocked = _locked?.Invoke() == true;
        var isDark = isLocked || !IsEnabled || _dimmed?.Invoke() == true || IsHeld && Surface.Cargo != null;
        painter.Picture("skin/slot", Box);
        if (!PaintContent(painter, isDark ? new Color(88, 82, 104) : Color.White) && _placeholder != null && !isLocked)
            painter.Picture(_placeholder, Box.Inset(Box.Width * 0.2f), Palette.Muted * 0.25f);

        if (_cooldown?.Invoke() is > 0 and var remaining)
        {
            var face = Box.Inset(3);
            painter.Frame("skin/rounded", face with { Height = face.Height * MathF.Min(remaining, 1) }, Palette.Ink * 0.72f);
        }

        if (isLocked) painter.Picture("ui/lock", Box.Around(Box.At(0.74f, 0.72f), Box.Width * 0.42f));
        else PaintCorner(painter, _corner?.Invoke());

        if (IsSelected) painter.Frame("skin/halo", Box.Inset(-10), Palette.BrightGold);
        else if (TakesPress && IsEnabled && IsHovered) painter.Frame("skin/outline", Box.Inset(-1), Palette.Parchment * 0.8f);
    }
}

public sealed class IconTile(Func<Icon?> icon, int size) : Tile(size)
{
    protected override bool PaintContent(Painter painter, Color tint)
    {
        if (icon() is not { } shown) return false;

        painter.Icon(shown, Box, tint);
        return true;
    }
}
