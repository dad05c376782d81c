using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Ashmarch.Desktop.Art;

/// <summary>
/// Finds pictures by key: the path below the art folder without ".svg", optionally followed by
/// "#rrggbb" for the primary colour, another for the secondary, and two more for a hero's skin and hair. An empty one stays as drawn.
/// </summary>
public sealed partial class ArtLibrary(string folder)
{
    readonly ConcurrentDictionary<string, Picture> _pictures = new();

    public ArtLibrary() : this(Path.Combine(AppContext.BaseDirectory, "assets", "art"))
    {
    }

    /// <exception cref="FileNotFoundException">No picture has that key.</exception>
    public Picture this[string key] => _pictures.GetOrAdd(key, static (key, library) => library.Load(key), this);

    public bool Has(string key) => File.Exists(PathOf(key.Split('#')[0]));

    /// <summary>The keys of all pictures below a subfolder, in order.</summary>
    public IEnumerable<string> KeysIn(string subfolder) => Directory
        .EnumerateFiles(Path.Combine(folder, subfolder), "*.svg", SearchOption.AllDirectories)
        .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>Drops the recoloured pictures, of which there is no end, and tells whether there were any.</summary>
    public bool ForgetRecoloured() => _pictures.Keys.Where(key => key.Contains('#')).Count(key => _pictures.TryRemove(key, out _)) > 0;

    string PathOf(string name) => Path.Combine(folder, name + ".svg");

    Picture Load(string key)
    {
        if (!Has(key)) throw new FileNotFoundException($"There is no picture '{key}'.");

        var parts = key.Split('#');
        var root = XElement.Load(PathOf(parts[0]));
        if (parts.Length > 1) Recolour(root, parts[1..]);
        return new Picture(root);
    }

    static void Recolour(XElement root, string[] colours)
    {
        var swaps = new Dictionary<string, string>();
        foreach (var (slot, hex) in Enumerable.Zip(["data-primary", "data-secondary", "data-skin", "data-hair"], colours))
        {
            if (hex == "" || root.Attribute(slot) is not { } drawn) continue;

            var colour = Palette.FromHex("#" + hex);
            foreach (var (from, to) in drawn.Value.Split(' ').Zip([colour, colour.Shade(), colour.Highlight()]))
                swaps.TryAdd(from, to.ToHex());
        }

        foreach (var attribute in root.DescendantsAndSelf().Attributes().Where(attribute => attribute.Value.StartsWith('#')))
            attribute.Value = HexColour().Replace(attribute.Value, match => swaps.GetValueOrDefault(match.Value, match.Value));
    }

    [GeneratedRegex(@"#[0-9a-f]{6}\b")]
    private static partial Regex HexColour();
}
