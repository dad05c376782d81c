/*
 * Heals and refreshes a survivor once the enemies are dead. OnAllEnemiesKilled runs two
 * independent steps, each of which does nothing when the unit lacks the ability or the item behind
 * it.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>What a survivor gains from a won fight.</summary>
static class VictoryProcs
{
    public static void OnAllEnemiesKilled(this UnitActions survivor)
    {
        Rest(survivor.Unit);
        ArcaneMageblade(survivor);
    }

    static void Rest(Unit unit)
    {
        if (unit.GetAbility(AbilityNames.Rest) is not { } rest) return;

        // The ascended option doubles the percentage: a primary value of 15 becomes 30, which
        // heals 300 of 1000 maximum health. The fraction is cut off.
        var percent = (int)rest.PrimaryValue * (rest.GetAscendedAbilityValue(OptionNames.RestHeal) > 0f ? 2 : 1);
        unit.HealUnit((int)(percent / 100f * unit.MaxHealth), unit.Figure, rest);

        var seconds = rest.GetAscendedAbilityValue(OptionNames.RestCDs);
        if (seconds <= 0f) return;

        foreach (var ability in unit.Abilities.Where(ability => ability is { UseType: UseTypes.Active, Cooldown: > 0f }))
            ability.ReduceAbilityCooldown(seconds);
    }

    static void ArcaneMageblade(UnitActions figure)
    {
        if (!figure.DoesUnitHaveSpecialItem(SpecialItemNames.ArcaneMageblade, out var blade)) return;

        var spells = figure.Unit.Abilities.FindAll(ability => ability is { IsArcane: true, Cooldown: > 0f });
        // With no arcane spell on cooldown the pick yields nothing and no reset happens.
        for (var resets = blade.SpecialValue == 2 ? 2 : 1; resets > 0; resets--) figure.Scene.Random.PickOrNone(spells)?.ResetCooldown();
    }
}
