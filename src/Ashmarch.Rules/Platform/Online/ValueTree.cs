using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Platform;

/// <summary>Lenient reading of stored values: each is turned into its text and parsed, so 12 and "12" are the same number.</summary>
public static class ValueTree
{
    public static string? Text(this JsonNode? node) => node is not JsonValue value ? null
        : value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>()
        : value.ToJsonString();

    public static int? Int32(this JsonNode? node) =>
        int.TryParse(node.Text(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static long? Int64(this JsonNode? node) =>
        long.TryParse(node.Text(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>A copy of a tree as a board keeps it: empty maps are left out, and a map keyed 0, 1, 2… becomes a list.</summary>
    public static JsonNode? AsStored(JsonNode? node)
    {
        if (node is not JsonObject map) return node?.DeepClone();

        var children = map
            .Select(child => KeyValuePair.Create(child.Key, AsStored(child.Value)))
            .Where(child => child.Value is not null)
            .ToList();
        if (children.Count == 0) return null;

        var isList = children.Index().All(child => child.Item.Key == child.Index.ToString(CultureInfo.InvariantCulture));
        return isList ? new JsonArray([.. children.Select(child => child.Value)]) : new JsonObject(children);
    }
}
