namespace Ashmarch.Rules.Run;

/// <summary>Lifts all of one hero's curses, for a price that grows with their levels.</summary>
public sealed class ShrineRemoveCursesPanel(Scene scene) : HeroServicePanel(scene)
{
    public void RemoveCursesButtonClicked() => Buy(unit =>
    {
        unit.RemoveAllCurses();
        Scene.Inspector.SelectRandomUnit(UnitTypes.Friendly, skip: null);
    });

    protected override bool IsNeededBy(Unit unit) => unit.ActiveEffects.Count > 0;

    protected override int CostFor(Unit unit) => unit.ActiveEffects.Sum(curse => curse.Level).Times(Content.RoomSettings.RemoveCursesCost);
}
