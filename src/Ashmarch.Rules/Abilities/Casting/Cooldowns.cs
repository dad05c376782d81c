namespace Ashmarch.Rules.Abilities;

static class Cooldowns
{
    /// <summary>Shortens the wait for every active ability of a unit.</summary>
    public static void ReduceCooldowns(this Unit unit, float seconds)
    {
        foreach (var ability in unit.Abilities) ability.ReduceAbilityCooldown(seconds);
    }
}
