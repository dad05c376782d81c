/*
 * Shows a single animated rig inside a panel element. Each paint asks a callback for the current
 * look, rebuilds the rig if that look has changed, advances the animation, then fits the figure to
 * the box and draws it over its shadow.
 */
using Ashmarch.Desktop.Battlefield.Effects;

namespace Ashmarch.Desktop.Battlefield.Figures;

/// <summary>A breathing figure for panels, as tall as the element and standing on its bottom edge.</summary>
public sealed class Portrait : Element
{
    const float Headroom = 1.2f;

    /// <summary>
    /// Returns either an Outfit, drawn by a HeroRig, or a string, the picture key for a
    /// CreatureRig.
    /// </summary>
    readonly Func<object> _look;
    readonly Acting _acting = new(startTime: Random.Shared.NextSingle() * 10);
    object? _shown;
    Rig? _rig;

    Portrait(Func<object> look, int height)
    {
        _look = look;
        this.Size(height, height);
    }

    public bool FacesLeft { get; set; }
    public Color Tint { get; set; } = Color.White;

    public static Portrait Of(Outfit outfit, int height) => new(() => outfit, height);

    /// <summary>Follows what the figure wears.</summary>
    public static Portrait Of(UnitActions figure, int height) => new(() => figure.Look?.Picture ?? (object)Outfit.Of(figure), height);

    public void Perform(Move move) => _acting.TryStart(move, speed: 1);

    protected override void Paint(Painter painter)
    {
        var look = _look();
        // Looks are compared by value, so a fresh but equal Outfit keeps the existing rig.
        if (_rig is null || !look.Equals(_shown))
        {
            _shown = look;
            _rig = look is Outfit outfit ? new HeroRig(painter.Art, outfit, atEase: true) : new CreatureRig(painter.Art[(string)look]);
        }

        _acting.Advance(Surface.DeltaTime);
        // The tighter side decides: a hero 160 high in a box of 192 by 192 gets 1.2 / 1.2 = 1.
        var scale = MathF.Min(Box.Height / _rig.Height, Box.Width / _rig.Width * 0.9f) / Headroom;
        var feet = Box.At(0.5f, 0.95f);
        var rig = _rig;
        var placement = new Placement(feet, new Vector2(FacesLeft ? -scale : scale, scale), IsEnabled ? Tint : Color.Gray, scale);
        painter.Whole(() =>
        {
            painter.Shape(Shape.Shadow, feet, new Vector2(rig.Width * 1.3f, 24) * scale, Palette.Ink * 0.5f);
            rig.Draw(painter, placement, _acting);
        });
    }
}
