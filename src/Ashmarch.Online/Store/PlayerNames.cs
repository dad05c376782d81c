namespace Ashmarch.Online.Store;

/// <summary>
/// Two names are one when they differ only in case, or when the game's font draws them alike. A small letter is drawn
/// smaller than its capital, so the look of a name keeps its case: the dotted <c>i</c> stands apart from <c>l</c>, while a
/// capital <c>I</c>, drawn as a plain stroke, passes for both <c>l</c> and <c>1</c>. Each name so has two keys, its lower
/// case and its look, and a name whose either key is taken is taken.
/// </summary>
public static class PlayerNames
{
    /// <summary>
    /// What the font draws alike, each with the form that stands for it in the look of a name. Letters come before the pairs
    /// of letters, which no single letter can make.
    /// </summary>
    public static IReadOnlyList<(string Drawn, string Key)> LookAlikes { get; } =
    [
        ("I", "l"),
        ("1", "l"),
        ("0", "O"),
        ("5", "S"),
        ("2", "Z"),
        ("8", "B"),
        ("vv", "w"),
    ];

    /// <summary>The name as it looks: names with the same look pass for one another, whatever their letters.</summary>
    public static string LookOf(string name)
    {
        foreach (var (drawn, key) in LookAlikes) name = name.Replace(drawn, key, StringComparison.Ordinal);
        return name;
    }

    /// <summary>
    /// A key that sets aside case and look together, and so folds more than either key of a name does: for names that must
    /// be kept wide of anything that could pass for them in any case, as the names of signed-out games are.
    /// </summary>
    public static string WideKeyOf(string name)
    {
        var folded = string.Concat(name.ToLowerInvariant().Select(c => c switch
        {
            'i' or '1' => 'l',
            '0' => 'o',
            '5' => 's',
            '2' => 'z',
            '8' => 'b',
            _ => c,
        }));
        return folded.Replace("rn", "m", StringComparison.Ordinal).Replace("vv", "w", StringComparison.Ordinal);
    }
}
