using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Ashmarch.Rules.Content;

/// <summary>
/// The parsed content files. Parsing is the slow half of loading and its result never changes,
/// so many games share one source, each with definitions of its own.
/// </summary>
public sealed class ContentSource
{
    static readonly Lazy<ContentSource> ShippedSource = new(() => FromFolder(Path.Combine(AppContext.BaseDirectory, "content")));

    readonly SortedDictionary<string, YamlNode> _files = new(StringComparer.Ordinal);

    /// <param name="texts">The text of each file, by its path below the content folder.</param>
    public ContentSource(IEnumerable<KeyValuePair<string, string>> texts)
    {
        foreach (var (file, text) in texts)
        {
            try
            {
                var yaml = new YamlStream();
                yaml.Load(new StringReader(text));
                if (yaml.Documents is [var document]) _files[file] = document.RootNode;
            }
            catch (YamlException exception)
            {
                throw new ContentException([$"{file}:{exception.Start.Line}: {exception.Message}"]);
            }
        }
    }

    /// <summary>The content that lies beside the program.</summary>
    public static ContentSource Shipped => ShippedSource.Value;

    public static ContentSource FromFolder(string folder) => new(ReadFolder(folder));

    /// <summary>The texts of the files that the catalogues name.</summary>
    public static Dictionary<string, string> ReadFolder(string folder)
    {
        var names = typeof(GameContent).GetProperties()
            .Select(property => property.GetCustomAttribute<ContentFileAttribute>()?.Name).OfType<string>().ToList();
        return Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Where(file => names.Any(name => Belongs(file, name)))
            .ToDictionary(file => file, file => File.ReadAllText(Path.Combine(folder, file)));
    }

    /// <summary>Builds and checks a fresh set of definitions for one game.</summary>
    /// <exception cref="ContentException">The content is faulty.</exception>
    public GameContent Load()
    {
        var report = new ContentReport();
        var content = new ContentBinder(this, report).Bind();

        // The checks may assume that every field was understood.
        report.ThrowIfFaulty();
        ContentChecks.Run(content, report);
        report.ThrowIfFaulty();
        return content;
    }

    internal IEnumerable<KeyValuePair<string, YamlNode>> FilesOf(string name) => _files.Where(file => Belongs(file.Key, name));

    static bool Belongs(string file, string name) => file == $"{name}.yaml" || file.StartsWith($"{name}/", StringComparison.Ordinal);
}
