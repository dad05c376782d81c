namespace Ashmarch.DevTools.Autoplay;

/// <summary>The arithmetic of the reports. A figure with nothing behind it is a dash.</summary>
static class Figures
{
    public static float? Median(this IEnumerable<float> values) => values.Quantile(0.5f);

    public static float? Quantile(this IEnumerable<float> values, float share) =>
        values.Order().ToList() is [_, ..] sorted ? sorted[(int)((sorted.Count - 1) * share)] : null;

    public static string Shown(this float? value, string format = "0") => value?.ToString(format) ?? "-";

    public static string Percent<T>(this IEnumerable<T> cases, Func<T, bool> counts) =>
        cases.ToList() is [_, ..] all ? $"{100f * all.Count(counts) / all.Count:0.#}%" : "-";

    /// <summary>How often each value came up, as "value:times".</summary>
    public static string Histogram(this IEnumerable<int> values) =>
        string.Join(' ', values.CountBy(value => value).OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}:{entry.Value}"));
}
