namespace Ashmarch.Rules.Shell;

/// <summary>The pages that teach the game. It keeps its place while the scene lasts.</summary>
public sealed class HelpPanel(Scene scene) : Panel(scene)
{
    public IReadOnlyList<HelpPage> Pages => Content.Help;

    public int Counter { get; private set; }

    public HelpPage Page => Pages[Counter];

    /// <summary>Turns one page forward or back, round the ends.</summary>
    public void NextButtonClicked(bool next) => Counter = (Counter + (next ? 1 : Pages.Count - 1)) % Pages.Count;

    protected override void OnDismissed() => Scene.UI.HideHelpPanel();
}

public sealed class HelpPage
{
    public required string Title { get; init; }
    [Picture] public required string Backdrop { get; init; }

    /// <summary>What stands on the backdrop, from left to right.</summary>
    public required HelpFigure[] Figures { get; init; }

    public required HelpPoint[] Points { get; init; }
}

public sealed class HelpFigure
{
    [Picture] public required string Picture { get; init; }
    public string Caption { get; init; } = "";
    public bool FacesLeft { get; init; }
}

public sealed class HelpPoint
{
    public required Icon Icon { get; init; }
    public required string Heading { get; init; }
    public required string Text { get; init; }
}
