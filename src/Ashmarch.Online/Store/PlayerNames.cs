namespace Ashmarch.Online.Store;

/// <summary>
/// Names that the game's font shows alike are one name. Letters and digits that pass for one another are folded together, and
/// so are the pairs that pass for one letter:
/// <list type="table">
/// <item><term>I, i, L, l, 1</term><description>l</description></item>
/// <item><term>O, o, 0</term><description>o</description></item>
/// <item><term>S, s, 5</term><description>s</description></item>
/// <item><term>Z, z, 2</term><description>z</description></item>
/// <item><term>B, b, 8</term><description>b</description></item>
/// <item><term>rn</term><description>m</description></item>
/// <item><term>vv</term><description>w</description></item>
/// </list>
/// Any other letter counts whatever its case, and anything else as it stands.
/// </summary>
public static class PlayerNames
{
    public static string KeyOf(string name)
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
