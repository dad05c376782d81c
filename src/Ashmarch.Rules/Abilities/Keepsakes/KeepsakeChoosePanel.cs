namespace Ashmarch.Rules.Abilities;

/// <summary>The offer of a keepsake room.</summary>
public sealed class KeepsakeChoosePanel(Scene scene) : Panel(scene)
{
    const int OfferSize = 3;
    const int ExperiencePerTier = 10;

    /// <summary>May be empty, when no keepsake's rarity came up.</summary>
    public IReadOnlyList<TeamKeepsake> Offer { get; private set; } = [];

    public TeamKeepsake? SelectedKeepsake { get; private set; }

    /// <summary>What every unit gains when a keepsake is taken.</summary>
    public int Experience => Scene.TierNumber * ExperiencePerTier;

    public override bool CanDismiss => Offer.Count == 0;

    public void SlotClicked(int id) => SelectedKeepsake = Offer.ElementAtOrDefault(id) ?? SelectedKeepsake;

    /// <summary>Takes the selected keepsake, or leaves an empty offer.</summary>
    public void ChooseClicked()
    {
        if (SelectedKeepsake is { } keepsake) Take(keepsake);
        else Hide();
    }

    protected override void OnShown() => ChooseThreeKeepsakes();

    protected override void OnHidden() => (Offer, SelectedKeepsake) = ([], null);

    void ChooseThreeKeepsakes()
    {
        List<TeamKeepsake> pool = [.. Scene.Keepsakes.GetKeepsakes()];
        List<TeamKeepsake> offer = [];
        while (offer.Count < OfferSize && pool.Count > 0) offer.Add(Random.Take(pool));

        Offer = offer;
        SlotClicked(0);
    }

    void Take(TeamKeepsake keepsake)
    {
        keepsake.Collected = true;
        Scene.Keepsakes.AddKeepsakeToCurrent(keepsake);
        Scene.Inspector.UpdateSelectedUnitInfo();
        Hide();
        foreach (var figure in Scene.Units.GetUnits(UnitTypes.Friendly)) figure.Unit.IncreaseUnitXP(Experience);
        Scene.Map.SetAllRoomsAsElite();
        Scene.Account.SaveData();
    }
}
