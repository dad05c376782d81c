namespace Ashmarch.Rules.Content;

/// <summary>Collects the content's problems, each with the file and the entry it was found in.</summary>
sealed class ContentReport
{
    readonly Dictionary<object, string> _origins = new(ReferenceEqualityComparer.Instance);
    readonly List<string> _problems = [];

    public void Locate(object entry, string origin) => _origins[entry] = origin;

    public void Add(string origin, string problem) => _problems.Add($"{origin}: {problem}");

    /// <param name="holds">The rule.</param>
    /// <param name="entry">The definition it is about, or a file name when it is about a whole catalogue.</param>
    /// <param name="problem">What is wrong when the rule does not hold.</param>
    public void Require(bool holds, object entry, string problem)
    {
        if (!holds) Add(entry as string ?? _origins.GetValueOrDefault(entry, entry.GetType().Name), problem);
    }

    /// <summary>Positions are keys in saved files, so entry k must carry the key k.</summary>
    public void RequirePositions<T>(T[] catalogue, Func<T, int> key) where T : class
    {
        for (var i = 0; i < catalogue.Length; i++)
            Require(key(catalogue[i]) == i, catalogue[i], $"stands at position {i} but has the key {key(catalogue[i])}");
    }

    /// <summary>Every member of an enum, but the given ones, must have exactly one entry.</summary>
    public void RequireEach<TName>(string file, IEnumerable<TName> authored, params TName[] except) where TName : struct, Enum
    {
        var counts = authored.CountBy(name => name).ToDictionary();
        foreach (var name in Enum.GetValues<TName>().Except(except))
            Require(counts.GetValueOrDefault(name) == 1, file, $"{name} has {counts.GetValueOrDefault(name)} entries instead of one");
    }

    public void RequireOwnIcons<T>(IEnumerable<T> catalogue, Func<T, Icon> icon) where T : class
    {
        HashSet<Icon> seen = [];
        foreach (var entry in catalogue) Require(seen.Add(icon(entry)), entry, "has the icon of an earlier entry");
    }

    public void ThrowIfFaulty()
    {
        if (_problems.Count > 0) throw new ContentException(_problems);
    }
}
