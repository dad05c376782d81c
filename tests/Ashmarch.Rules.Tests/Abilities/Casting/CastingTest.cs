namespace Ashmarch.Rules.Tests;

/// <summary>A hero with 40 physical and 100 magic damage faces one foe. Both have 1000 health, and every cast is noted.</summary>
public abstract class CastingTest
{
    protected CastingTest()
    {
        Hero = Fight.Hero(physical: 40, magic: 100);
        Foe = Fight.Foe();
        Fight.Scene.Abilities.AbilityCast += (ability, _) => Casts.Add(ability.AbilityName);
    }

    private protected Skirmish Fight { get; } = new();

    protected UnitActions Hero { get; }

    protected UnitActions Foe { get; }

    protected List<AbilityNames> Casts { get; } = [];

    /// <summary>The hero learns the ability, with a duration of 5 s, and casts it.</summary>
    protected Ability Cast(AbilityNames name, float value = 150f, OptionNames? option = null, float optionValue = 1f)
    {
        var ability = Fight.Teach(Hero, name, value, option: option, optionValue: optionValue);
        Fight.Cast(Hero, ability);
        return ability;
    }

    protected void Inflict(UnitActions target, BuffTypes type, float value = 1f, UnitActions? from = null) =>
        Fight.Scene.Buffs.ApplyBuffOnUnit((from ?? target).Unit, target, type, 60f, new object(), value);

    protected void Follow(GuidelineNames name, float value)
    {
        var guideline = Fight.Scene.Shipped(name);
        guideline.Values[0] = value;
        guideline.LoadLevel(1);
    }

    protected void Keep(KeepsakeIDs id, float value) => Fight.Keep(id, value);

    /// <summary>As "Slow 40/5, Bleed 1/7": each buff's type, value and seconds left, in order.</summary>
    protected static string BuffsOn(UnitActions figure) => string.Join(", ", figure.Unit.Buffs.Select(buff =>
        $"{buff.BuffType} {Utils.Number(MathF.Round(buff.Value, 2))}/{Utils.Number(MathF.Round(buff.Duration, 2))}"));
}
