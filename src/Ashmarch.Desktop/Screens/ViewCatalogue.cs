namespace Ashmarch.Desktop.Screens;

/// <summary>The views of this assembly, found by their base classes.</summary>
public static class ViewCatalogue
{
    static readonly Type[] Views =
        [.. typeof(View).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(View)) && !type.IsAbstract).OrderBy(type => type.Name)];

    /// <summary>Every kind of panel that the rules can open.</summary>
    public static IEnumerable<Type> PanelTypes =>
        typeof(Panel).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Panel)) && !type.IsAbstract);

    public static IEnumerable<SceneView> CreateSceneViews() =>
        Views.Where(type => type.IsSubclassOf(typeof(SceneView))).Select(Activator.CreateInstance).Cast<SceneView>()
            .OrderBy(view => view.Layer);

    /// <summary>The view of that kind of panel, or else of its nearest base class.</summary>
    public static Type? ViewOf(Type panel) => panel.IsSubclassOf(typeof(Panel))
        ? Views.SingleOrDefault(typeof(View<>).MakeGenericType(panel).IsAssignableFrom) ?? ViewOf(panel.BaseType!)
        : null;

    public static PanelView? CreateView(Panel panel)
    {
        var view = ViewOf(panel.GetType()) is { } type ? (PanelView?)Activator.CreateInstance(type) : null;
        view?.Panel = panel;
        return view;
    }
}
