namespace Ashmarch.Desktop.Battlefield.Figures;

/// <summary>The colours that tell heroes in the same armour apart, as rrggbb.</summary>
public sealed record Complexion(string Skin, string Hair)
{
    // A short list, because every pair is one more copy of an armour's drawing in memory.
    static readonly Complexion[] All =
    [
        new("f2bd92", "e8b858"),
        new("f2bd92", "2f2530"),
        new("f6c9a8", "d8622a"),
        new("d9966a", "5c3520"),
        new("d9966a", "c9c6d2"),
        new("c98a58", "8f2c2c"),
        new("a86b48", "5a3070"),
        new("8f5a3c", "2f2530"),
        new("8f5a3c", "e4dccb"),
    ];

    /// <summary>The same name always gives the same one.</summary>
    public static Complexion Of(string name)
    {
        var hash = 0u;
        foreach (var letter in name) hash = hash * 31 + letter;
        return All[hash % All.Length];
    }
}
