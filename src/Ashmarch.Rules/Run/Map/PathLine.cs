namespace Ashmarch.Rules.Run;

/// <summary>The line from a room to one that it leads to. Its colour blends from one end to the other.</summary>
public sealed class PathLine(MapSlot from, MapSlot to, bool simple)
{
    const float Faint = 0.2f;

    static readonly Rgba Drawn = Rgba.White with { A = Faint };
    static readonly Rgba Yellow = new(1f, 0.92156863f, 0.015686275f);

    public MapSlot From => from;

    public MapSlot To => to;

    /// <summary>A plain stroke in place of the dotted trail.</summary>
    public bool Simple => simple;

    public Rgba StartColor { get; private set; } = Drawn;

    public Rgba EndColor { get; private set; } = Drawn;

    public bool Taken => StartColor == Yellow;

    internal void MarkTaken() => StartColor = EndColor = Yellow;

    internal void Dim() => StartColor = EndColor = Drawn;

    internal void Highlight() => StartColor = EndColor = StartColor with { A = 1f };

    internal void FadeOut() => (StartColor, EndColor) = (StartColor with { A = 1f }, EndColor with { A = 0f });
}
