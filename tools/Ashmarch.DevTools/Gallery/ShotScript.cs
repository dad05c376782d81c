using System.Reflection;
using System.Text.Json;

namespace Ashmarch.DevTools.Gallery;

/// <summary>
/// One picture of the gallery. Every public static method that takes a <see cref="Shot"/> in a class named …Shots is one.
/// </summary>
sealed record ShotScript(string Name, Action<Shot> Prepare)
{
    const string Suffix = "Shots";

    /// <summary>Whether it shows a whole catalogue, which no player sees at once, rather than a screen.</summary>
    public bool IsContactSheet => Name.Contains("-sheet-of-") || Name.StartsWith("icon-") || Name is "item-catalogue" or "widget-all";

    public static IEnumerable<ShotScript> All =>
        from type in typeof(ShotScript).Assembly.GetTypes()
        where type.Name.EndsWith(Suffix, StringComparison.Ordinal)
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        where method.GetParameters() is [var only] && only.ParameterType == typeof(Shot)
        let name = JsonNamingPolicy.KebabCaseLower.ConvertName(type.Name[..^Suffix.Length] + method.Name)
        orderby name
        select new ShotScript(name, method.CreateDelegate<Action<Shot>>());
}
