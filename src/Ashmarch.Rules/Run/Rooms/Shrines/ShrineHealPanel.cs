namespace Ashmarch.Rules.Run;

/// <summary>Heals every hero by half of its health.</summary>
public sealed class ShrineHealPanel(Scene scene) : Panel(scene)
{
    public IReadOnlyList<Patient> Patients { get; private set; } = [];

    public int Cost => Content.RoomSettings.HealCost;

    /// <summary>
    /// Whether any hero lacks health. A party at full health may still be healed, and pay: the healing is counted all the same.
    /// </summary>
    public bool AnyoneHurt => Scene.Heroes().Any(hero => hero.Unit.CurrentHealth < hero.Unit.MaxHealth);

    public bool CanHeal => IsOpen && Scene.CanPay(Cost);

    public void HealButtonClicked()
    {
        if (!CanHeal) return;

        Scene.Pay(Cost);
        foreach (var hero in Scene.Heroes()) hero.Unit.HealUnit(hero.Unit.MaxHealth / 2, hero, source: null);
        ListPatients();
    }

    protected override void OnShown() => ListPatients();

    void ListPatients() => Patients = [.. Scene.Heroes().Select(hero => new Patient(hero, hero.Unit.CurrentHealth, hero.Unit.MaxHealth))];

    public sealed record Patient(UnitActions Hero, int CurrentHealth, int MaxHealth);
}
