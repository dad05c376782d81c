using System.Text.RegularExpressions;

namespace Ashmarch.Desktop.Art;

/// <summary>A stretch of text in one colour; with none it takes its style's. Or a picture, which takes the room of a letter.</summary>
public readonly record struct TextRun(string Text, Color? Color, string? Picture = null);

/// <summary>
/// The one place that reads markup: <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>, which may nest, and <c>&lt;sprite=key&gt;</c>.
/// </summary>
public static partial class RichText
{
    public static string Colored(this string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    public static List<TextRun> Parse(string markup)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var at = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            AddRun(markup[at..tag.Index]);
            at = tag.Index + tag.Length;
            if (tag.Groups["hex"].Success) colors.Push(Palette.FromHex(tag.Groups["hex"].Value));
            else if (tag.Groups["sprite"].Success) runs.Add(new TextRun("W", Color: null, tag.Groups["sprite"].Value));
            else colors.TryPop(out _);
        }

        AddRun(markup[at..]);
        return runs;

        void AddRun(string text)
        {
            if (text != "") runs.Add(new TextRun(text, colors.TryPeek(out var color) ? color : null));
        }
    }

    [GeneratedRegex("<color=(?<hex>#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)>|</color>|<sprite=(?<sprite>[^>]+)>")]
    private static partial Regex Tag();
}
