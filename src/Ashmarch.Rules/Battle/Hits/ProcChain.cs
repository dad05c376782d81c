namespace Ashmarch.Rules.Battle;

/// <summary>
/// The hits and casts that resolve inside each other. Procs can feed each other without end,
/// and a limit on depth alone would still leave a chain that forks with billions of links.
/// </summary>
sealed class ProcChain
{
    public const int MaxDepth = 48;
    public const int MaxLinks = 5000;

    int _links;

    public int Depth { get; private set; }

    public bool IsSpent => Depth >= MaxDepth || _links >= MaxLinks;

    public void Enter()
    {
        Depth++;
        _links++;
    }

    public void Leave()
    {
        if (--Depth == 0) _links = 0;
    }
}
