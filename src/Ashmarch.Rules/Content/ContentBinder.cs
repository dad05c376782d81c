/*
 * Walks the properties of GameContent by reflection and fills them from YAML in two passes.
 * Declare creates the entries of each catalogue, indexes them by type and key and queues them with
 * their nodes; Bind then works through the queue with Fill, and Read converts each value according
 * to the type of its property. Bad values surface as format or overflow exceptions, which Attempt
 * turns into report lines so that binding goes on. The current file and key are shared state that
 * Origin reads, so both passes set them before they touch a node.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using YamlDotNet.RepresentationModel;

namespace Ashmarch.Rules.Content;

/// <summary>
/// Turns parsed YAML into definitions. Every catalogue entry is created before any is filled,
/// so entries may refer to each other by key, in any order and across files.
/// </summary>
sealed class ContentBinder(ContentSource source, ContentReport report)
{
    /// <summary>
    /// Reflection over a type gives the same result for every binder, so the shapes are shared by
    /// all of them, and the concurrent dictionary allows binders on several threads.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Shape> Shapes = new();

    readonly GameContent _content = new();
    /// <summary>
    /// The type is part of the key, so an ability and an enemy may share a name, but catalogues of
    /// the same type share one set of keys.
    /// </summary>
    readonly Dictionary<(Type Type, string Key), object> _entries = [];
    /// <summary>
    /// File and key are kept with each entry because the second pass starts only after the last
    /// file has been declared, when the current ones no longer fit.
    /// </summary>
    readonly List<(object Entry, YamlNode Node, string File, string? Key)> _unfilled = [];
    string _file = "";
    string? _key;

    public GameContent Bind()
    {
        // Declaration order, so that the named colours exist before anything uses them.
        foreach (var property in typeof(GameContent).GetProperties())
        {
            if (property.GetCustomAttribute<ContentFileAttribute>() is { } file) Declare(property, file.Name);
        }

        foreach (var (entry, node, file, key) in _unfilled)
        {
            (_file, _key) = (file, key);
            // This catches what fails for the entry as a whole, such as a node that is not a
            // mapping; single fields have an Attempt of their own inside Fill.
            Attempt(node, () => Fill(entry, node));
        }

        return _content;
    }

    void Declare(PropertyInfo catalogue, string name)
    {
        var type = catalogue.PropertyType;
        var entries = new List<object?>();
        foreach (var (file, root) in source.FilesOf(name))
        {
            (_file, _key) = (file, null);
            if (type.IsArray) Attempt(root, () => entries.AddRange(Items(root).Select(node => Create(type.GetElementType()!, node))));
            else if (IsDictionary(type)) Attempt(root, () => catalogue.SetValue(_content, Read(type, root)));
            else catalogue.SetValue(_content, Create(type, root));
        }

        // Entries keep the order of the files and, within a file, of the list, which the position
        // checks rely on. Without a file the catalogue is an empty array.
        if (type.IsArray) catalogue.SetValue(_content, ToArray(type, entries));
    }

    object Create(Type type, YamlNode node)
    {
        var entry = Activator.CreateInstance(type)!;
        // The key is taken straight from the YAML, since the entry's own property stays empty
        // until the second pass.
        var key = ShapeOf(type).Key is { } field && node is YamlMappingNode map && map.Children.TryGetValue(field, out var value)
            ? value.ToString()
            : null;
        // On a duplicate the first entry keeps the key and receives the references; the second is
        // still filled, so its own problems are reported too.
        if (key is not null && !_entries.TryAdd((type, key), entry)) report.Add(Origin(node), $"{key} is defined twice");

        _unfilled.Add((entry, node, _file, key));
        return entry;
    }

    object Fill(object entry, YamlNode node)
    {
        var shape = ShapeOf(entry.GetType());
        var fields = Fields(node);
        report.Locate(entry, Origin(node));
        foreach (var missing in shape.Required.Where(name => !fields.ContainsKey(name))) report.Add(Origin(node), $"{missing} is missing");

        foreach (var (name, value) in fields)
        {
            if (!shape.Fields.TryGetValue(Text(name), out var field))
            {
                report.Add(Origin(name), $"there is no field {name}");
                continue;
            }

            // One Attempt for each field means that a bad value leaves only that field at its
            // default, and the fields after it are still read.
            Attempt(value, () => field.SetValue(entry, Read(field.PropertyType, value)));
            if (shape.Pictures.Contains(field)) NotePicture(value.ToString(), value);
        }

        return entry;
    }

    object? Read(Type type, YamlNode node)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return Text(node);
        // IsDefined accepts only the exact name of a member. Enum.Parse alone would also take a
        // number such as "3" and let an undefined value through.
        if (type.IsEnum) return Enum.IsDefined(type, Text(node)) ? Enum.Parse(type, Text(node)) : throw Unknown(type, node);
        if (type.IsPrimitive) return Convert.ChangeType(Text(node), type, CultureInfo.InvariantCulture);
        if (type == typeof(Rgba)) return ReadColor(Text(node));
        if (type == typeof(Icon)) return ReadIcon(node);
        if (type == typeof(Vector2))
            return Read(typeof(float[]), node) is float[] and [var x, var y] ? new Vector2(x, y) : throw Expected("[x, y]");
        if (type.IsArray) return ToArray(type, [.. Items(node).Select(item => Read(type.GetElementType()!, item))]);
        if (IsDictionary(type)) return ReadDictionary(type, node);
        // A plain value where a definition is expected is a reference by key. The entry it finds
        // may not be filled yet, but the object is already the final one.
        if (node is YamlScalarNode) return _entries.GetValueOrDefault((type, Text(node))) ?? throw Unknown(type, node);
        // A nested definition is filled at once. Going through Create would add to the queue while
        // Bind is enumerating it, which throws.
        return Fill(Activator.CreateInstance(type)!, node);
    }

    object ReadDictionary(Type type, YamlNode node)
    {
        // A key or value that cannot be read abandons the whole dictionary, as the nearest Attempt
        // lies around the field or catalogue that holds it.
        var dictionary = (System.Collections.IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in Fields(node))
            dictionary[Read(type.GenericTypeArguments[0], key)!] = Read(type.GenericTypeArguments[1], value);
        return dictionary;
    }

    Rgba ReadColor(string text) => _content.Colors.TryGetValue(text, out var named) ? named : Rgba.Parse(text);

    /// <summary>"motif plate badge": a motif, the colour of its backplate and an optional badge.</summary>
    Icon ReadIcon(YamlNode node)
    {
        // "sword red" gives an empty badge part and "sword red star" gives [star]; one word or
        // four words match nothing and are rejected.
        if (Text(node).Split(' ') is not [var motif, var plate, .. { Length: <= 1 } badge]) throw Expected("'motif plate [badge]'");

        var picture = motif.Contains('/') ? motif : $"motifs/{motif}";
        var icon = new Icon(picture, ReadColor(plate), badge is [var name] ? $"badges/{name}" : null);
        NotePicture(icon.Motif, node);
        if (icon.Badge is not null) NotePicture(icon.Badge, node);
        return icon;
    }

    void NotePicture(string key, YamlNode node) => _content.Pictures.TryAdd(key, Origin(node));

    void Attempt(YamlNode node, Action read)
    {
        try
        {
            read();
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            report.Add(Origin(node), exception.Message);
        }
    }

    string Origin(YamlNode node) => _key is null ? $"{_file}:{node.Start.Line}" : $"{_file}:{node.Start.Line} ({_key})";

    static string Text(YamlNode node) => (node as YamlScalarNode)?.Value ?? throw Expected("a single value");

    static IList<YamlNode> Items(YamlNode node) => (node as YamlSequenceNode)?.Children ?? throw Expected("a list");

    static IDictionary<YamlNode, YamlNode> Fields(YamlNode node) => (node as YamlMappingNode)?.Children ?? throw Expected("fields");

    /// <summary>
    /// Attempt catches this type, so a different exception here would end the loading instead of
    /// adding a line to the report.
    /// </summary>
    static FormatException Expected(string what) => new($"expected {what}");

    static FormatException Unknown(Type type, YamlNode node) => new($"{type.Name} has no '{node}'");

    static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    /// <summary>
    /// The property needs an array of its exact element type, which an object array is not;
    /// Array.Copy casts or unboxes each item on the way.
    /// </summary>
    static Array ToArray(Type arrayType, List<object?> items)
    {
        var array = Array.CreateInstanceFromArrayType(arrayType, items.Count);
        Array.Copy(items.ToArray(), array, items.Count);
        return array;
    }

    static Shape ShapeOf(Type type) => Shapes.GetOrAdd(type, static type => new Shape(type));

    /// <summary>The authored fields of a definition are its <c>init</c> properties; run-time flags have ordinary setters.</summary>
    sealed class Shape
    {
        public Shape(Type type)
        {
            var fields = type.GetProperties().Where(IsInitOnly).ToList();
            Fields = fields.ToDictionary(field => field.Name);
            Key = fields.Find(field => field.IsDefined(typeof(ContentKeyAttribute)))?.Name;
            // Activator.CreateInstance does not enforce required members, so their names are
            // gathered here for Fill to check.
            Required = [.. fields.Where(field => field.IsDefined(typeof(RequiredMemberAttribute))).Select(field => field.Name)];
            Pictures = [.. fields.Where(field => field.IsDefined(typeof(PictureAttribute)))];
        }

        public Dictionary<string, PropertyInfo> Fields { get; }
        public string? Key { get; }
        public string[] Required { get; }
        public HashSet<PropertyInfo> Pictures { get; }

        /// <summary>
        /// An init accessor differs from an ordinary setter only by this modifier on its return
        /// type. A property without a setter counts as not authored.
        /// </summary>
        static bool IsInitOnly(PropertyInfo property) =>
            property.SetMethod?.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)) ?? false;
    }
}
