namespace Ashmarch.Rules.Battle;

/// <summary>
/// The hits and casts that resolve inside each other. Procs can feed each other without end,
/// and a limit on depth alone would still leave a chain that forks with billions of links.
/// </summary>
sealed class ProcChain
{
    public const int MaxDepth = 48;
    public const int MaxLinks = 5000;

    int _depth;
    int _links;

    public bool IsSpent => _depth >= MaxDepth || _links >= MaxLinks;

    public void Enter() => (_depth, _links) = (_depth + 1, _links + 1);

    public void Leave()
    {
        if (--_depth == 0) _links = 0;
    }
}
