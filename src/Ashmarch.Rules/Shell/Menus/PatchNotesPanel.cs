/*
 * Shows one patch note at a time, chosen by Index, which starts at 0 and moves only to positions
 * within Content.PatchNotes.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>One page for each version, the newest first.</summary>
public sealed class PatchNotesPanel(Scene scene) : Panel(scene)
{
    public int Index { get; private set; }

    public IReadOnlyList<PatchNote> Pages => Content.PatchNotes;

    public PatchNote Page => Pages[Index];

    public void ButtonClicked(int index)
    {
        // The cast turns -1 into 4294967295, so one comparison rejects both ends and Index keeps
        // its value.
        if ((uint)index < Pages.Count) Index = index;
    }

    public void ClosePanel() => Hide();

    protected override void OnDismissed() => ClosePanel();
}

public sealed class PatchNote
{
    public required string Version { get; init; }
    public required string Title { get; init; }
    [Picture] public required string Picture { get; init; }
    public required HelpPoint[] Points { get; init; }
}
