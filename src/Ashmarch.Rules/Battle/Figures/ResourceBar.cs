namespace Ashmarch.Rules.Battle;

/// <summary>The row of pips that shows one class resource.</summary>
public sealed class ResourceBar(int pips)
{
    public int Pips { get; } = pips;

    public int Points { get; internal set; }

    public bool Shown { get; internal set; }
}
