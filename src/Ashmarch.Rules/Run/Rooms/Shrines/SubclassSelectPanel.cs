namespace Ashmarch.Rules.Run;

/// <summary>The choice of a second class for one hero: first the hero, then one of three offers.</summary>
public sealed class SubclassSelectPanel(Scene scene) : Panel(scene)
{
    public const int OfferCount = 3;
    public const int SkipPoints = 2;

    const int RerollCostPerTier = 20;

    bool _thirdTier;
    int _rerollCount;

    public override bool CanDismiss => false;

    /// <summary>The heroes who have no subclass yet.</summary>
    public IReadOnlyList<UnitActions> Units { get; private set; } = [];

    public UnitActions? SelectedUnit { get; private set; }

    /// <summary>The offers; none until a hero is picked.</summary>
    public IReadOnlyList<PlayerClass> SelectedClasses { get; private set; } = [];

    public int RerollCost => RerollCostPerTier * Scene.TierNumber * (_rerollCount + 1);

    public bool CanReroll => SelectedUnit is not null && Scene.CanPay(RerollCost);

    /// <param name="thirdTier">Offers second promotions in place of first ones.</param>
    public void SetData(bool thirdTier)
    {
        (_thirdTier, _rerollCount) = (thirdTier, 0);
        Units = Array.FindAll(Scene.Heroes(), hero => hero.Unit.Subclass is null);
    }

    /// <summary>The pick is final, or changing heroes would be a free reroll.</summary>
    public void UnitButtonClicked(int id)
    {
        if (SelectedUnit is not null || Units.ElementAtOrDefault(id) is not { } hero) return;

        SelectedUnit = hero;
        SetSubclasses();
    }

    public void SubclassBtnClicked(int id)
    {
        if (SelectedUnit is not { } hero || SelectedClasses.ElementAtOrDefault(id) is not { } subclass) return;

        hero.Unit.AddNewSubclass(subclass);
        Scene.UI.CloseSubclassPanel();
    }

    public void RerollButtonClicked()
    {
        if (!CanReroll) return;

        SetSubclasses();
        Scene.Pay(RerollCost);
        _rerollCount++;
    }

    public void SkipButtonClicked()
    {
        if (!IsOpen) return;

        Scene.GiveEveryoneSkillpoints(SkipPoints);
        Scene.UI.CloseSubclassPanel();
    }

    protected override void OnHidden() => (Units, SelectedUnit, SelectedClasses) = ([], null, []);

    void SetSubclasses()
    {
        var own = SelectedUnit?.Unit.Class?.Chain() ?? [];
        List<PlayerClass> candidates = [.. Scene.Classes.Classes.Where(cls => cls.ClassTier == (_thirdTier ? 2 : 1)).Except(own)];
        SelectedClasses = [.. Enumerable.Range(0, OfferCount).Select(_ => Random.Take(candidates))];
    }
}
