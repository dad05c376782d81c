/*
 * Reads and changes the unit directly and keeps no copy of its values, so what it shows is the
 * unit's present state. IncreaseValue spends a point at once, while AutoButtonClicked only sets
 * flags on the unit.
 */
namespace Ashmarch.Rules.Run;

/// <summary>One hero's attribute points: spent by hand, or left to grow one attribute by themselves.</summary>
public sealed class AttributesUnitPanel(Unit unit)
{
    public enum Attributes { Strength, Agility, Intellect }

    public Unit Unit => unit;

    public bool CanIncrease => unit.AttributePoints > 0;

    public int BaseValue(Attributes attribute) => attribute switch
    {
        Attributes.Strength => unit.BaseStrength,
        Attributes.Agility => unit.BaseAgility,
        _ => unit.BaseIntellect,
    };

    public bool IsAuto(Attributes attribute) => attribute switch
    {
        Attributes.Strength => unit.AutoStrength,
        Attributes.Agility => unit.AutoAgility,
        _ => unit.AutoIntellect,
    };

    public void IncreaseValue(Attributes attribute)
    {
        if (!CanIncrease) return;

        unit.AttributePoints--;
        if (attribute == Attributes.Strength) unit.IncreaseStrength(1);
        else if (attribute == Attributes.Agility) unit.IncreaseAgility(1);
        else unit.IncreaseIntellect(1);

        unit.Scene.Inspector.UpdateSelectedUnitInfo(unit);
    }

    public void AutoButtonClicked(Attributes attribute)
    {
        // A click on the attribute that is already automatic gives null, which equals none of the
        // three and clears them all. With agility automatic, a click on strength sets strength and
        // clears agility.
        Attributes? chosen = IsAuto(attribute) ? null : attribute;
        unit.AutoStrength = chosen == Attributes.Strength;
        unit.AutoAgility = chosen == Attributes.Agility;
        unit.AutoIntellect = chosen == Attributes.Intellect;
    }
}
