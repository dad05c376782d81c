/*
 * Resolves the account's three stored tactic numbers and applies their effects at the start and
 * end of combat. Start loads the unlocks; after that the equipped tactics are read afresh from the
 * account at each use. Nutrition acts at the start of combat, and four others act at the end, at
 * most once until the next start. Factor doubles one part of each effect.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>The account's three tactic slots and what they do around a fight.</summary>
public sealed class TacticController(Scene scene) : Component(scene)
{
    public const int SlotCount = 3;

    const float NutritionSeconds = 5f;
    const float RestShares = 10f;
    const int MostInterest = 100;

    readonly bool[] _openSlots = new bool[SlotCount];
    /// <summary>
    /// Makes repeated end calls harmless; only the start of combat clears it.
    /// </summary>
    bool _endCombatTacticUsed;

    public TeamTacticBase[] Tactics => Content.Tactics;

    /// <summary>
    /// 2 when the friendly guideline value is at least 1 after its fraction is cut, otherwise 1.
    /// </summary>
    int Factor => (int)Scene.Guidelines.GetGuideLineValue(GuidelineNames.TacticPower, UnitTypes.Friendly) > 0 ? 2 : 1;

    IEnumerable<TeamTacticBase> Equipped => GetCurrentTactics().OfType<TeamTacticBase>();

    /// <summary>Takes in the account's upgrades. One bought during a run waits until a run is started or continued.</summary>
    public void SetUnlocks()
    {
        foreach (var tactic in Tactics) tactic.Unlocked = Scene.Upgrades.UpgradeUnlocked(tactic.Upgrade);

        _openSlots[0] = true;
        _openSlots[1] = Scene.Upgrades.UpgradeUnlocked(UpgradeNames.TacticSlot);
        _openSlots[2] = Scene.Upgrades.UpgradeUnlocked(UpgradeNames.TacticSlot3);
    }

    public bool IsSlotOpen(int slot) => _openSlots[slot];

    /// <summary>The tactic in each slot, or none.</summary>
    public TeamTacticBase?[] GetCurrentTactics()
    {
        var account = Scene.Account;
        // Stored numbers are positions in the catalogue, and one outside it gives null.
        // IsTacticEquipped compares the same numbers with the enum values, so the catalogue's
        // order must match the enum.
        return Array.ConvertAll([account.ActiveTactic1, account.ActiveTactic2, account.ActiveTactic3], Tactics.ElementAtOrDefault);
    }

    public bool IsTacticEquipped(TacticNames name, UnitTypes unitType)
    {
        var account = Scene.Account;
        return (account.ActiveTactic1 == (int)name || account.ActiveTactic2 == (int)name || account.ActiveTactic3 == (int)name)
            && unitType != UnitTypes.Enemy
            && Scene.Combat.CurrentGameMode == BattleModes.Normal;
    }

    /// <summary>
    /// Distinct keeps one tactic stored in two slots from counting twice.
    /// </summary>
    public bool AreThreeCursedTacticsEquipped() => Equipped.Distinct().Count(tactic => tactic.Cursed) == SlotCount;

    public void ApplyCurrentTacticAtTheStartOfCombat()
    {
        _endCombatTacticUsed = false;
        foreach (var tactic in Equipped.Where(tactic => tactic.TacticName == TacticNames.Nutrition)) Nourish(tactic);
    }

    public void ApplyCurrentTacticAtTheEndOfCombat()
    {
        if (_endCombatTacticUsed) return;

        _endCombatTacticUsed = true;
        foreach (var tactic in Equipped)
        {
            switch (tactic.TacticName)
            {
                case TacticNames.LongerRest: Rest(tactic); break;
                case TacticNames.Deposit: PayInterest(tactic); break;
                case TacticNames.Scavenging: Scavenge(tactic); break;
                case TacticNames.Focus: Study(tactic); break;
            }
        }
    }

    internal override void Start() => SetUnlocks();

    void Nourish(TeamTacticBase tactic)
    {
        // A value of 2 on tier 3 with factor 2 gives 12 to each of the three attributes.
        var value = tactic.Value * Scene.TierNumber * Factor;
        foreach (var figure in Scene.Units.GetUnits(UnitTypes.Friendly))
        {
            foreach (var attribute in (ReadOnlySpan<BuffTypes>)[BuffTypes.Strength, BuffTypes.Agility, BuffTypes.Intellect])
                Scene.Buffs.ApplyBuffOnUnit(figure.Unit, figure, attribute, NutritionSeconds, tactic, value);
        }
    }

    void Rest(TeamTacticBase tactic)
    {
        foreach (var figure in Scene.Units.GetUnits(UnitTypes.Friendly))
        {
            // Heals a tenth of maximum health, or a fifth with factor 2: 255 health gives 25.5,
            // rounded to 26.
            figure.Unit.HealUnit((int)MathF.Round(figure.Unit.MaxHealth / RestShares * Factor), figure, tactic);
            Scene.Effects.CreateVisualEffect(EffectNames.LesserHeal, figure.WorldPosition);
        }
    }

    void PayInterest(TeamTacticBase tactic)
    {
        // Multiplies before dividing, so small percentages are not lost to whole-number division.
        // With value 5 and factor 2, 500 gold earns 50, and 2000 would earn 200 but is held to
        // 100.
        var interest = Scene.Inventory.CurrentGold.Times(Factor * tactic.Value) / 100;
        Scene.Inventory.IncreaseCurrentGold(Math.Clamp(interest, 0, MostInterest));
    }

    void Scavenge(TeamTacticBase tactic)
    {
        // Here the factor doubles the chance, while in Study it doubles the skill points and
        // leaves the chance alone.
        if (Random.Roll100(Factor * tactic.Value)) Scene.Inventory.AddItemToInventory(Scene.Items.Create(Scene.Items.RollTier()));
    }

    void Study(TeamTacticBase tactic)
    {
        if (Random.Roll100(tactic.Value)) Random.PickOrNone(Scene.Units.GetUnits(UnitTypes.Friendly))?.Unit.AddSkillpoint(Factor);
    }
}
