namespace Ashmarch.Rules.Abilities;

/// <summary>A shelf of keepsakes: the run's own on the team screen, or the whole catalogue in the account's collection.</summary>
public sealed class KeepsakesPanel(Scene scene, bool collectionPanel)
{
    public bool CollectionPanel => collectionPanel;

    public IReadOnlyList<TeamKeepsake> Slots => collectionPanel ? scene.Keepsakes.Keepsakes : scene.Keepsakes.CurrentKeepsakes;

    public TeamKeepsake? Selected { get; private set; }

    /// <summary>The collection keeps the secret of whatever has never been taken.</summary>
    public bool IsKnown(TeamKeepsake keepsake) => !collectionPanel || keepsake.Collected;

    public void SlotClicked(int id)
    {
        if (Slots.ElementAtOrDefault(id) is { } keepsake && IsKnown(keepsake)) Selected = keepsake;
    }
}
