namespace Ashmarch.Rules.Run;

/// <summary>Gives one hero back all the ability points it has spent.</summary>
public sealed class RefundAbilityPointsPanel(Scene scene) : HeroServicePanel(scene)
{
    public void RefundButtonClicked() => Buy(unit =>
    {
        unit.AddSkillpoint(unit.GetSpentAbilityPoints());
        unit.RefundSkillpoints();
        Scene.Inspector.UpdateSelectedUnitInfo(unit);
    });

    protected override bool IsNeededBy(Unit unit) => unit.GetSpentAbilityPoints() > 0;

    protected override int CostFor(Unit unit) => Content.RoomSettings.RefundAPCost;
}
