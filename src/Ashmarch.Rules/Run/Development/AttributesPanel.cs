namespace Ashmarch.Rules.Run;

/// <summary>The attributes tab of the team screen: a row for each hero.</summary>
public sealed class AttributesPanel(Scene scene)
{
    public IReadOnlyList<AttributesUnitPanel> UnitPanels { get; private set; } = [];

    internal void SetSlotsData() => UnitPanels = [.. scene.Heroes().Select(figure => new AttributesUnitPanel(figure.Unit))];
}
