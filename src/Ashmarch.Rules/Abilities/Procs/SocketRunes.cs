/*
 * Sets off two kinds of equipment effects. ApplyTriggerRune checks main hand, offhand and armor
 * for a trigger rune followed by an activation rune; a match yields one multiplier, which the
 * activation rune turns into a heal, a spell chance, an attribute or a cooldown cut. SkyshardProc
 * is separate and rolls for a spell after an ability. The only state is the set of units whose
 * crit runes are being answered.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>Rune pairs in sockets, and the sky shard.</summary>
public sealed class SocketRunes(Scene scene) : Component(scene)
{
    internal const int SkyshardID = 60;

    const int SkyshardChance = 10;
    const float AttributeSeconds = 5f;

    /// <summary>
    /// Kept per unit, so one unit's crit rune does not block another's.
    /// </summary>
    readonly HashSet<UnitActions> _answeringACrit = [];

    public void ApplyTriggerRune(UnitActions unit, SpecialItemNames triggerRune)
    {
        // A spell cast by a crit rune can itself be critical, and would set the rune off without end.
        var isCrit = triggerRune == SpecialItemNames.CritRune;
        // A nested call leaves before the try block, so its exit cannot remove the mark that the
        // outer call still needs.
        if (isCrit && !_answeringACrit.Add(unit)) return;

        try
        {
            ApplyRuneword(unit.MainHand, unit, triggerRune);
            ApplyRuneword(unit.Offhand, unit, triggerRune);
            ApplyRuneword(unit.Armor, unit, triggerRune);
        }
        finally
        {
            if (isCrit) _answeringACrit.Remove(unit);
        }
    }

    public void SkyshardProc(Ability ability)
    {
        // Even when the roll succeeds, the shard must be unlocked in the catalogue and carried by
        // the ability's owner.
        if (!Random.Roll100(SkyshardChance) || Scene.Items.GetItemWithID(SkyshardID) is not { Unlocked: true }) return;

        if (Scene.Units.GetOwnerOfAbility(ability) is { } owner && owner.Unit.Carries(SpecialItemNames.Skyshard, out var shard))
            owner.Unit.CastTemporary(AbilityNames.ArcaneDesintegration, shard.SpecialValue);
    }

    void ApplyRuneword(Item? item, UnitActions unit, SpecialItemNames triggerRune)
    {
        // Matches exactly two sockets in this order; a missing item, a reversed pair or a single
        // rune does nothing.
        if (item?.Sockets is not [{ ItemType: ItemTypes.TriggerRune } trigger, { ItemType: ItemTypes.ActivationRune } activation]) return;
        // Life is checked for each item, since the effect of an earlier one may have changed it.
        if (trigger.SpecialName != triggerRune || !unit.IsAlive) return;

        // The trigger's rarity picks its power from the table: an activation value of 10 and a
        // power of 1.5 give 15.
        var multiplier = activation.ActivationRuneValue * trigger.TriggerRunePower[(int)trigger.Rarity];
        ApplyActivationRuneEffect(multiplier, activation.SpecialName, unit);
    }

    /// <summary>
    /// The multiplier's meaning depends on the rune: 15 is 15 percent of maximum health, a 15
    /// percent spell chance, 15 points of an attribute or a cooldown cut of 15. Other runes do
    /// nothing.
    /// </summary>
    void ApplyActivationRuneEffect(float multiplier, SpecialItemNames runeName, UnitActions figure)
    {
        var unit = figure.Unit;
        switch (runeName)
        {
            case SpecialItemNames.HealRune:
                unit.HealUnit((int)Utils.GetPercentOfValue(unit.MaxHealth, multiplier), figure, source: null);
                break;
            case SpecialItemNames.FireballRune:
                RollForSpell(AbilityNames.Fireball, multiplier, figure);
                break;
            case SpecialItemNames.ArcaneBoltRune:
                RollForSpell(AbilityNames.ArcaneBolt, multiplier, figure);
                break;
            case SpecialItemNames.SmiteRune:
                RollForSpell(AbilityNames.HolySmite, multiplier, figure);
                break;
            case SpecialItemNames.StrRune:
                RaiseAttribute(BuffTypes.Strength, multiplier, figure);
                break;
            case SpecialItemNames.AgiRune:
                RaiseAttribute(BuffTypes.Agility, multiplier, figure);
                break;
            case SpecialItemNames.IntRune:
                RaiseAttribute(BuffTypes.Intellect, multiplier, figure);
                break;
            case SpecialItemNames.CooldownRune:
                Random.PickOrNone(unit.Abilities.FindAll(ability => ability.IsActive))?.ReduceAbilityCooldown(multiplier);
                break;
        }
    }

    void RollForSpell(AbilityNames spell, float chance, UnitActions figure)
    {
        if (Random.Roll100((int)MathF.Round(chance))) figure.Unit.CastTemporary(spell, level: 1);
    }

    /// <summary>
    /// The amount loses its fraction here, whereas RollForSpell rounds: 7.8 grants 7 points but
    /// makes a chance of 8.
    /// </summary>
    static void RaiseAttribute(BuffTypes attribute, float amount, UnitActions figure) =>
        figure.Unit.Apply(attribute, figure, AttributeSeconds, figure, (int)amount, repeated: true);
}
