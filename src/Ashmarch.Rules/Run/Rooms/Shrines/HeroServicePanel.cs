/*
 * Lists the heroes that a shrine's service applies to and sells it to the selected one. Subclasses
 * decide who needs it and what it costs, and pass the effect itself to Buy. The list is rebuilt on
 * opening and after each purchase, which moves the selection back to the first hero left, or to
 * none.
 */
namespace Ashmarch.Rules.Run;

/// <summary>A shrine's service for one hero, picked from those who need it.</summary>
public abstract class HeroServicePanel(Scene scene) : Panel(scene)
{
    public IReadOnlyList<UnitActions> Units { get; private set; } = [];

    public UnitActions? SelectedUnit { get; private set; }

    public int CurrentCost => SelectedUnit is { } hero ? CostFor(hero.Unit) : 0;

    public bool CanBuy => IsOpen && SelectedUnit is not null && Scene.CanPay(CurrentCost);

    public void UnitSlotClicked(int id) => SelectedUnit = Units.ElementAtOrDefault(id) ?? SelectedUnit;

    protected abstract bool IsNeededBy(Unit unit);

    protected abstract int CostFor(Unit unit);

    protected void Buy(Action<Unit> service)
    {
        if (!CanBuy || SelectedUnit is not { } hero) return;

        // Paid before the service runs, because the cost may depend on what the service changes:
        // lifting a hero's curses first would bring their price to 0.
        Scene.Pay(CurrentCost);
        service(hero.Unit);
        UpdateSlots();
    }

    protected override void OnShown() => UpdateSlots();

    void UpdateSlots()
    {
        Units = Array.FindAll(Scene.Heroes(), hero => IsNeededBy(hero.Unit));
        SelectedUnit = Units.ElementAtOrDefault(0);
    }
}
