using System.Globalization;
using System.Text.RegularExpressions;

namespace Ashmarch.Rules.Units;

public static partial class Utils
{
    /// <summary>The gaps between the words of an enum member's name.</summary>
    [GeneratedRegex("(?<=[A-Z])(?=[A-Z][a-z]) | (?<=[^A-Z])(?=[A-Z]) | (?<=[A-Za-z])(?=[^A-Za-z])", RegexOptions.IgnorePatternWhitespace)]
    public static partial Regex R { get; }

    /// <summary>The game's one chance test: true in <paramref name="chance"/> of a hundred draws.</summary>
    public static bool Roll100(this RandomSource random, int chance) => random.Below(100) < chance;

    public static float GetPercentOfValue(float value, float percent) => value * percent / 100f;

    public static string AddColor(string text, Rgba color) => $"<color=#{color.Hex}>{text}</color>";

    /// <summary>Replaces the codes of ability types by their coloured names.</summary>
    public static string SetAbilityTypes(this GameContent content, string text)
    {
        if (!text.Contains('<')) return text;

        foreach (var type in content.AbilityTypes)
        {
            if (type.Code.Length > 0) text = text.Replace(type.Code, AddColor($"[{type.Name}]", type.TypeColor));
        }

        return text;
    }

    public static string Words(Enum member) => R.Replace(member.ToString(), " ");

    /// <summary>The shortest decimal form: 10, 2.5.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
