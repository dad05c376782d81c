// Writes one text that names every package with files in a published build, with the licence that each package itself carries.
// Built by MSBuild as an inline task: see Notices.targets beside it.
#nullable enable
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Xml.Linq;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Gathers the packages behind a published build and writes one notice text about them. Execute
/// first fills a dictionary of packages from the published files, the launcher and the compiled-in
/// resources, then has Describe turn each package, in order of name, into a section. The sections
/// share a record of texts already written out, so their order decides which package shows a shared
/// text in full. Problems go through Fail, which logs an error and makes Execute return false
/// before the output file is touched.
/// </summary>
public sealed class WriteThirdPartyNotices : Task
{
    /// <summary>
    /// Its length is also the line width that Wrap breaks paragraphs at.
    /// </summary>
    const string Rule = "================================================================================";

    // The title of the text, such as the game's name, version and system.
    [Required] public string Title { get; set; } = "";

    // Every file that the build publishes, with the package it comes from where it comes from one.
    [Required] public ITaskItem[] Files { get; set; } = [];

    // .NET's runtime packs, for a build that brings its own runtime.
    public ITaskItem[] RuntimePacks { get; set; } = [];

    // The pack that the launcher comes from.
    public ITaskItem[] AppHostPacks { get; set; } = [];

    // Resources compiled into the game's assembly: those that lie in a package bring that package along.
    public ITaskItem[] Resources { get; set; } = [];
    /// <summary>
    /// Goes as it stands into the file list of each package that a resource comes from.
    /// </summary>
    public string Assembly { get; set; } = "";

    // The folders that restored packages lie in, separated by semicolons.
    [Required] public string PackageFolders { get; set; } = "";

    // What a package does not say of itself, by package name: Notices.targets says what each metadata means.
    public ITaskItem[] Facts { get; set; } = [];

    // The written standard texts, one file for each licence, named by its short identifier.
    [Required] public string TextsFolder { get; set; } = "";

    /// <summary>
    /// Its folder is created if missing, and a file already there is overwritten.
    /// </summary>
    [Required] public string OutputFile { get; set; } = "";

    /// <summary>
    /// The sorted sets drop duplicates and keep ordinal order, so the text does not depend on the
    /// order in which MSBuild hands over the items.
    /// </summary>
    sealed class Package
    {
        public string Id = "", Version = "", Folder = "";
        public readonly SortedSet<string> Files = new SortedSet<string>(StringComparer.Ordinal);
        public readonly SortedSet<string> Resources = new SortedSet<string>(StringComparer.Ordinal);
    }

    public override bool Execute()
    {
        // Ignores case, because the same id may arrive spelt as published from one source and in
        // lower case from a folder name.
        var packages = new Dictionary<string, Package>(StringComparer.OrdinalIgnoreCase);
        var folders = PackageFolders.Split(new[] { ';' }, StringSplitOptions.RemoveEmptyEntries).Select(f => f.Trim()).ToList();

        // The first call for an id fixes its version and folder; later calls get that same entry
        // and their own version and folder are ignored.
        Package Add(string id, string version, string folder)
        {
            if (!packages.TryGetValue(id, out var package))
                packages[id] = package = new Package { Id = id, Version = version, Folder = folder };
            return package;
        }

        // Restored packages lie in lower-case folders, which matters where file names are
        // case-sensitive: Some.Lib 1.0.0-Beta is sought in some.lib/1.0.0-beta. The first folder
        // that has it wins, and an empty string means that none does.
        string FindFolder(string id, string version) =>
            folders.Select(f => Path.Combine(f, id.ToLowerInvariant(), version.ToLowerInvariant())).FirstOrDefault(Directory.Exists) ?? "";

        foreach (var file in Files)
        {
            var path = file.GetMetadata("RelativePath").Replace('\\', '/');
            var id = file.GetMetadata("NuGetPackageId");
            if (file.GetMetadata("ReferenceSourceTarget") == "ProjectReference")
                continue;
            if (id.Length > 0)
            {
                // .NET's own runtime comes as a runtime pack, which need not lie among the other packages.
                var version = file.GetMetadata("NuGetPackageVersion");
                var pack = RuntimePacks.FirstOrDefault(p => string.Equals(p.ItemSpec, id, StringComparison.OrdinalIgnoreCase));
                // FindFolder is asked only when no runtime pack matches. A matching pack without a
                // PackageDirectory gives an empty string, not null, and so ends in the error
                // below.
                var folder = pack?.GetMetadata("PackageDirectory") ?? FindFolder(id, version);
                if (folder.Length == 0)
                    return Fail($"{path} comes from {id} {version}, which is not among the restored packages");
                Add(id, version, folder).Files.Add(path);
            }
            else if (Path.GetFileNameWithoutExtension(file.ItemSpec) == "apphost" && AppHostPacks.Length > 0)
            {
                // The launcher comes from a host pack: a package, or a folder PACK/VERSION of the SDK that does not describe itself.
                var folder = AppHostPacks[0].GetMetadata("PackageDirectory").TrimEnd('/', '\\');
                var nuspec = ReadNuspec(folder);
                // Without a nuspec the path itself tells both: packs/Some.Host/1.2.3 gives
                // Some.Host and 1.2.3. The trailing separator is trimmed beforehand because
                // GetFileName returns an empty string for a path that ends in one.
                var host = nuspec == null ? Path.GetFileName(Path.GetDirectoryName(folder)) : Text(nuspec, "id");
                Add(host, nuspec == null ? Path.GetFileName(folder) : Text(nuspec, "version"), folder).Files.Add(path);
            }
        }

        foreach (var resource in Resources)
        {
            var path = Path.GetFullPath(resource.GetMetadata("FullPath"));
            // Each root ends in exactly one separator, so that the folder /a/pack does not claim a
            // file in /a/packages.
            foreach (var root in folders.Select(f => Path.GetFullPath(f).TrimEnd('/', '\\') + Path.DirectorySeparatorChar))
            {
                if (!path.StartsWith(root, StringComparison.Ordinal))
                    continue;
                // A package's files lie in ROOT/ID/VERSION.
                var parts = path.Substring(root.Length).Split(Path.DirectorySeparatorChar);
                // Id, version and at least a file name are needed: some.lib/1.0.0/art/x.png has
                // four parts, while a file lying directly in an id's folder has two and belongs to
                // no version.
                if (parts.Length < 3)
                    continue;
                var folder = Path.Combine(root, parts[0], parts[1]);
                var nuspec = ReadNuspec(folder);
                // The nuspec is preferred for the id because it keeps the published spelling,
                // which the folder name may have lost.
                var id = nuspec == null ? parts[0] : Text(nuspec, "id");
                var package = Add(id, parts[1], folder);
                package.Files.Add(Assembly);
                package.Resources.Add(Path.GetFileName(path));
            }
        }

        // Maps each full text to the package that wrote it out first. Describe both reads and
        // fills it.
        var written = new Dictionary<string, string>(StringComparer.Ordinal);
        var sections = new List<string>();
        var contents = new List<string>();
        // Sections are printed in this same order, which keeps "above" true when a later one
        // refers back to a text.
        foreach (var package in packages.Values.OrderBy(p => p.Id, StringComparer.OrdinalIgnoreCase))
        {
            // A null section means that the error has already been logged.
            var section = Describe(package, written, out var licence);
            if (section == null)
                return false;
            sections.Add(section);
            // Padding lines the licences up: a short name is filled to 64 characters and the
            // licence starts in column 66. A longer name just pushes its licence to the right.
            contents.Add($"  {package.Id} {package.Version}".PadRight(64) + " " + licence);
        }

        var notice = new StringBuilder();
        notice.Append(Title).Append("\n\n");
        notice.Append(Wrap("The game's own code, pictures, music and texts were made for it. Everything else in this folder comes " +
            "from the packages below, each named with its version, the files here that come from it, and its licence as the " +
            "package gives it. A text that several packages share is written out once, for the first of them.", "")).Append("\n\n");
        foreach (var line in contents)
            notice.Append(line).Append('\n');
        foreach (var section in sections)
            notice.Append('\n').Append(Rule).Append('\n').Append(section);

        // GetFullPath gives even a bare file name a parent folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(OutputFile))!);
        // Line ends become plain \n and no byte order mark is written, whatever system the build
        // runs on.
        File.WriteAllText(OutputFile, notice.ToString().Replace("\r\n", "\n"), new UTF8Encoding(false));
        Log.LogMessage(MessageImportance.High, $"Third-party notices for {packages.Count} packages -> {OutputFile}");
        return true;
    }

    /// <summary>
    /// Settles the licence from the first source that has one: the fact Licence, the nuspec's
    /// license element, then the fact LicenceWhereUnstated. With none of them it logs an error and
    /// returns null, unless the fact NoLicence is "true". The licence handed out goes into the list
    /// of contents.
    /// </summary>
    string? Describe(Package package, Dictionary<string, string> written, out string licence)
    {
        licence = "";
        var nuspec = ReadNuspec(package.Folder);
        var fact = Facts.FirstOrDefault(f => Names(f, package.Id));
        // Gives an empty string both when no fact names the package and when the fact lacks that
        // metadata, so callers need only test the length.
        string Fact(string name) => fact?.GetMetadata(name) ?? "";

        var texts = new List<KeyValuePair<string, string>>();
        var expression = Fact("Licence");
        if (expression.Length == 0 && nuspec != null)
        {
            // Compares local names because the XML namespace of a nuspec differs between schema
            // versions.
            var element = nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == "license");
            if (element?.Attribute("type")?.Value == "file")
            {
                var file = Path.Combine(package.Folder, element.Value.Trim());
                if (!File.Exists(file))
                {
                    Fail($"{package.Id} {package.Version} names its licence file {element.Value}, which is not in {package.Folder}");
                    return null;
                }
                texts.Add(Read(file));
                licence = $"as in its file {element.Value.Trim()}";
            }
            else if (element != null)
                expression = element.Value.Trim();
        }

        if (licence.Length == 0 && expression.Length == 0)
            expression = Fact("LicenceWhereUnstated");
        // A licence file found above has already set the licence, so this part is for expressions
        // and for packages with none.
        if (licence.Length == 0)
        {
            if (expression.Length == 0 && Fact("NoLicence") != "true")
            {
                Fail($"{package.Id} {package.Version} states no licence: say what is known of it in Notices.targets");
                return null;
            }
            licence = expression.Length > 0 ? expression : "none stated";
            // A package that carries its own licence text is quoted; otherwise the standard text for its expression is written.
            if (Fact("Licence").Length == 0)
                texts.AddRange(RootFiles(package.Folder, "LICENSE", "LICENCE", "COPYING"));
            // With the fact Licence set, the package's own files were not read, so texts is still
            // empty and the standard text is used.
            if (texts.Count == 0 && expression.Length > 0 && !AddStandard(texts, expression, package))
                return null;
        }

        // Comes on top of the licence found above, and its standard text is added even if the
        // package carries texts of its own.
        var also = Fact("AlsoLicence");
        if (also.Length > 0)
        {
            licence += $"; also {also}";
            if (!AddStandard(texts, also, package))
                return null;
        }
        texts.AddRange(RootFiles(package.Folder, "THIRD-PARTY-NOTICES", "THIRDPARTYNOTICES", "NOTICE"));

        var section = new StringBuilder();
        // Execute prints a rule before each section, so this heading stands between two rules.
        section.Append($"{package.Id} {package.Version}\n").Append(Rule).Append('\n');
        section.Append(Wrap("Files: " + ListFiles(package))).Append('\n');
        section.Append(Wrap("Licence: " + licence)).Append('\n');
        var copyright = Fact("Copyright");
        if (copyright.Length == 0 && nuspec != null)
            copyright = Text(nuspec, "copyright");
        if (copyright.Length > 0)
            section.Append(Wrap("Copyright: " + copyright)).Append('\n');
        if (nuspec != null && Text(nuspec, "authors").Length > 0)
            section.Append(Wrap("Authors: " + Text(nuspec, "authors"))).Append('\n');
        var source = nuspec?.Descendants().FirstOrDefault(e => e.Name.LocalName == "repository")?.Attribute("url")?.Value ?? "";
        if (source.Length == 0 && nuspec != null)
            source = Text(nuspec, "projectUrl");
        if (source.Length > 0)
            section.Append("Source: ").Append(source).Append('\n');
        if (Fact("Note").Length > 0)
            section.Append('\n').Append(Wrap(Fact("Note"), "")).Append('\n');

        foreach (var text in texts)
        {
            section.Append('\n').Append($"--- {text.Key} ---\n\n");
            // Only texts that match exactly are shared. Read has already evened out line ends, so
            // those alone do not make two copies differ.
            if (written.TryGetValue(text.Value, out var first))
                section.Append($"The same text as for {first} above.\n");
            else
            {
                written[text.Value] = $"{package.Id} {package.Version}";
                section.Append(text.Value.TrimEnd()).Append('\n');
            }
        }
        return section.ToString();
    }

    /// <summary>
    /// Adds one text for each licence or exception in the expression, whether joined by OR, AND or
    /// WITH: "(MIT OR Apache-2.0)" adds two. The first one without a text logs an error and returns
    /// false.
    /// </summary>
    bool AddStandard(List<KeyValuePair<string, string>> texts, string expression, Package package)
    {
        var words = expression.Split(new[] { ' ', '(', ')' }, StringSplitOptions.RemoveEmptyEntries);
        foreach (var word in words.Where(w => w != "OR" && w != "AND" && w != "WITH"))
        {
            // Variants share one text file: GPL-2.0+, GPL-2.0-only and GPL-2.0-or-later all look
            // for GPL-2.0. The heading keeps the word as the package wrote it.
            var name = word.TrimEnd('+');
            foreach (var suffix in new[] { "-or-later", "-only" })
                if (name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
                    name = name.Substring(0, name.Length - suffix.Length);
            var file = Directory.GetFiles(TextsFolder, "*.txt")
                .FirstOrDefault(f => string.Equals(Path.GetFileNameWithoutExtension(f), name, StringComparison.OrdinalIgnoreCase));
            if (file == null)
                return Fail($"{package.Id} {package.Version} is under {word}, which has no written text in {TextsFolder}");
            texts.Add(new KeyValuePair<string, string>($"{word}, the standard text", Read(file).Value));
        }
        return true;
    }

    /// <summary>
    /// Looks only at the top of the folder and matches the whole stem in any case: license.md fits
    /// LICENSE, but LICENSE-MIT.txt does not. Sorting is needed because GetFiles promises no order.
    /// </summary>
    static IEnumerable<KeyValuePair<string, string>> RootFiles(string folder, params string[] stems) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder)
                .Where(f => stems.Any(s => Path.GetFileNameWithoutExtension(f).Equals(s, StringComparison.OrdinalIgnoreCase)))
                .OrderBy(f => f, StringComparer.Ordinal)
                .Select(Read)
            : Enumerable.Empty<KeyValuePair<string, string>>();

    /// <summary>
    /// The clean-up lets the same text from two packages compare equal in Describe, though one was
    /// saved with Windows line ends.
    /// </summary>
    static KeyValuePair<string, string> Read(string file) =>
        new KeyValuePair<string, string>(Path.GetFileName(file), File.ReadAllText(file).Replace("\r\n", "\n").TrimStart('\uFEFF'));

    static string ListFiles(Package package)
    {
        var files = package.Files.ToList();
        // Eight files are all named; nine become "9 files, among them" and the first four in
        // ordinal order.
        var listed = files.Count <= 8 ? string.Join(", ", files) : $"{files.Count} files, among them {string.Join(", ", files.Take(4))}";
        return package.Resources.Count == 0 ? listed : $"{listed}, which holds {string.Join(", ", package.Resources)}";
    }

    /// <summary>
    /// With AnySystem, a fact for Some.Lib also covers Some.Lib.linux-x64; the added dot keeps it
    /// from covering Some.Library. Describe takes the first fact that fits, so an exact entry must
    /// stand before a broader one.
    /// </summary>
    static bool Names(ITaskItem fact, string id) =>
        string.Equals(fact.ItemSpec, id, StringComparison.OrdinalIgnoreCase) ||
        fact.GetMetadata("AnySystem") == "true" && id.StartsWith(fact.ItemSpec + ".", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Null means that the folder or a nuspec in it is missing, which callers treat as a package
    /// that does not describe itself.
    /// </summary>
    static XElement? ReadNuspec(string folder)
    {
        if (!Directory.Exists(folder))
            return null;
        var file = Directory.GetFiles(folder, "*.nuspec").FirstOrDefault();
        return file == null ? null : XDocument.Load(file).Root;
    }

    static string Text(XElement nuspec, string name) =>
        nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim() ?? "";

    // Breaks a paragraph into lines no longer than the rules, indenting the lines after the first.
    static string Wrap(string text, string indent = "  ")
    {
        var lines = new StringBuilder();
        var line = new StringBuilder();
        // Tells whether the line has a word yet. Its length cannot, since a fresh line already
        // holds the indent.
        var empty = true;
        foreach (var word in text.Split(' '))
        {
            // The 1 is for the space between: a line ten short of the limit takes a word of nine
            // letters but not of ten. A word longer than a whole line is left unbroken.
            if (!empty && line.Length + 1 + word.Length > Rule.Length)
            {
                lines.Append(line).Append('\n');
                line.Clear().Append(indent);
                empty = true;
            }
            if (!empty)
                line.Append(' ');
            line.Append(word);
            empty = false;
        }
        return lines.Append(line).ToString();
    }

    /// <summary>
    /// Returns false so that a caller can log and give up in one statement.
    /// </summary>
    bool Fail(string message)
    {
        Log.LogError(message);
        return false;
    }
}
