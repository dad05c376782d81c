namespace Ashmarch.Rules.Units;

/// <summary>Fills the value into a description, for everything that is learned level by level.</summary>
public static class Descriptions
{
    public static string Describe(this GameContent content, string template, string valueText) =>
        content.SetAbilityTypes(template.Replace("<i>", content.Highlight(valueText)));

    public static string Highlight(this GameContent content, string valueText) =>
        Utils.AddColor(valueText, content.Interface.AbilityValueColor);

    /// <summary>The first value while unlearned, the last one at the top, and in between the present one and the next.</summary>
    public static string Progress(float[] values, int level, string arrow)
    {
        if (level <= 0) return Utils.Number(values[0]);
        if (level >= values.Length) return Utils.Number(values[^1]);

        return Utils.Number(values[level - 1]) + arrow + Utils.Number(values[level]);
    }
}
