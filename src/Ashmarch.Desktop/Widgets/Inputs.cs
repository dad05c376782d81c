/*
 * Offers three inputs that read their value through a get function and hand changes to a set
 * function. Toggle flips it through the click that Element raises on release, Slider derives it
 * from the pointer while the button is held, and TextField wraps a Myra text box, its nested
 * Editor. As the get functions are polled, a value changed elsewhere shows without notice to the
 * input.
 */
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Ashmarch.Desktop.Widgets;

/// <summary>A box to tick, with its caption.</summary>
public sealed class Toggle : Layers
{
    const int Side = 44;

    public Toggle(string caption, Func<bool> get, Action<bool> set)
    {
        MinHeight = Side + 4;
        VerticalAlignment = VerticalAlignment.Center;
        Add(Text(caption).Tint(() => IsHovered ? Palette.BrightGold : Palette.Parchment));
        // The left padding of 60 keeps the caption clear of the 44 wide box that Paint draws
        // there. The click asks get again instead of using IsSelected, which is only as fresh as
        // the last refresh.
        this.Named(caption).SelectedIf(get).OnClick(() => set(!get())).Pad(Side + 16, 0, 0, 0);
    }

    protected override void Paint(Painter painter)
    {
        // Dims only the box: the caption is a Label, which is disabled along with its parent and
        // dims itself.
        if (!IsEnabled) painter.Opacity *= 0.5f;
        var box = Box.Around(new Vector2(Side / 2, Box.Center.Y), Side);
        painter.Frame("skin/track", box);
        if (IsSelected || IsHovered) painter.Frame("skin/outline", box.Inset(-1), Palette.Gold);
        if (IsSelected) painter.Picture("skin/tick", box.Inset(3));
    }
}

/// <summary>Sets a value from 0 to 1 in hundredths, and reports only changes.</summary>
public sealed class Slider : Element
{
    const int Knob = 44;

    readonly Func<float> _get;
    readonly Action<float> _set;

    public Slider(Func<float> get, Action<float> set)
    {
        (_get, _set, MinWidth) = (get, set, 240);
        this.Tall(48);
    }

    protected internal override bool TakesPress => true;

    /// <summary>
    /// Half a knob shorter than the box at either end, so that the knob stays inside it at 0 and at
    /// 1.
    /// </summary>
    Box Track => Box.Around(Box.Center, Box.Width - Knob, 20);

    protected internal override void OnPress() => OnHold();

    protected internal override void OnHold()
    {
        // With the box at 0 and 240 wide, the track runs from 22 to 218, so a pointer at 71 gives
        // 49 / 196 = 0.25. Past either end the value stays 0 or 1.
        var value = MathF.Round(Math.Clamp((PointerPosition.X - Track.X) / Track.Width, 0, 1), 2);
        if (value != _get()) _set(value);
    }

    protected internal override void OnRelease() => Surface.PlayClick();

    protected override void Paint(Painter painter)
    {
        Bar.Draw(painter, Track, _get(), Palette.Ember);
        var knob = Box.Around(Track.At(Math.Clamp(_get(), 0, 1), 0.5f), Knob);
        if (IsHovered || IsHeld) painter.Glow(knob.Inset(-16), Palette.Gold.Additive());
        painter.Picture("skin/diamond", knob);
    }
}

/// <summary>One line of text entry.</summary>
public sealed class TextField : Element
{
    readonly Editor _editor;
    readonly Func<string> _get;
    readonly string _hint;
    Action? _submit;

    public TextField(string hint, Func<string> get, Action<string> set, int maxLength)
    {
        (_hint, _get, MinWidth) = (hint, get, 280);
        _editor = new Editor(this);
        _editor.ValueChanging += (_, change) => change.Cancel = change.NewValue?.Length > maxLength;
        // Raised for the user's typing but not when Update assigns Text, so following the source
        // does not call set in turn.
        _editor.TextChangedByUser += (_, change) => set(change.NewValue ?? "");
        _editor.KeyDown += (_, key) =>
        {
            if (key.Data == Keys.Enter) _submit?.Invoke();
        };
        Children.Add(_editor);
        // Pad must follow Framed, which sets a padding of 16 itself.
        this.Named(hint).Framed("skin/track").Pad(18, 0).Tall(60);
    }

    public TextField Password() => this.With(field => field._editor.PasswordField = true);

    /// <summary>What the Enter key does.</summary>
    public TextField OnSubmit(Action submit) => this.With(field => field._submit = submit);

    protected override void Update()
    {
        _editor.Readonly = !IsEnabled;
        // The source wins: if set altered or refused what was typed, the box goes back to the
        // source's text here.
        if ((_editor.Text ?? "") != _get()) _editor.Text = _get();
        // Gives up the keyboard once the surface finds another element at the field's centre, so
        // that a covered field stops taking keys.
        if (_editor.IsKeyboardFocused && Surface.ElementAt(CanvasBox.Center) != this) Surface.FocusedKeyboardWidget = null;
    }

    protected override void InternalArrange() => _editor.Arrange(ActualBounds);

    protected override void Paint(Painter painter)
    {
        if (_editor.IsKeyboardFocused || IsHovered)
            painter.Frame("skin/outline", Box.Inset(-1), Palette.Gold * (_editor.IsKeyboardFocused ? 1 : 0.5f));
        if (string.IsNullOrEmpty(_editor.Text))
            painter.Text(_hint, new Vector2(Padding.Left + 4, Box.Center.Y), TextStyle.Note, anchor: new Vector2(0, 0.5f));
    }

    /// <summary>Myra's text box, which draws with a sprite batch of its own and so takes turns with the painter.</summary>
    sealed class Editor : TextBox
    {
        static readonly FontStashSharp.FontSystem Fonts = TextStyle.Load(Typeface.Regular, resolution: 2);

        readonly TextField _field;

        public Editor(TextField field) : base(styleName: null)
        {
            _field = field;
            (Font, TextColor) = (Fonts.GetFont(TextStyle.Strong.LineHeight), Palette.Parchment);
            (Cursor, Selection) = (new Block(Palette.BrightGold), new Block(Palette.Ember * 0.5f));
            (VerticalAlignment, Padding) = (VerticalAlignment.Stretch, new Thickness(0, 12, 0, 0));
        }

        public override void InternalRender(RenderContext context)
        {
            // What the painter has gathered, such as the frame and the hint, must be drawn before
            // the text box. The context is flushed afterwards so that later painting lands on top
            // of the text.
            _field.Surface.Painter.Flush();
            base.InternalRender(context);
            context.Flush();
        }

        sealed class Block(Color fill) : IImage
        {
            public Point Size => new(3, 1);

            public void Draw(RenderContext context, Rectangle dest, Color color) =>
                context.Draw(FontStashSharp.SpriteFontBase.GetWhite(Myra.MyraEnvironment.GraphicsDevice), dest, fill);
        }
    }
}
