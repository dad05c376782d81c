/*
 * Reads the scene's components and heroes into one new record, which RunSaveController then writes
 * to the run file. The overloads of Of work downwards: the run calls the hero's, and the hero's
 * calls those for abilities and effects, while items make their own records. Enum values are
 * stored as integers, and a missing class, subclass or ascended ability as -1.
 */
namespace Ashmarch.Rules.Run;

/// <summary>Copies a campaign in progress into the records of the run file.</summary>
public static class RunSnapshot
{
    /// <summary>
    /// Equals the starting value of SavedUnitData.Subclass and SavedAbilityData.AscendedAbility, so
    /// an unset field and an absent choice read the same.
    /// </summary>
    const int None = -1;

    /// <summary>
    /// Needs a current stage and throws without one. SaveCurrentRun meets this by testing
    /// HasRunToSave first.
    /// </summary>
    public static SavedRunData Of(Scene scene) => new()
    {
        SavedMapData = scene.Map.SaveMap(scene.Map.CurrentStage ?? throw new InvalidOperationException("No run has begun.")),
        SavedInventoryData = scene.Inventory.SaveInventory(),
        SavedUnitsData = [.. scene.Heroes().Select(hero => Of(hero, hero.Unit))],
        SavedKeepsakeData = new() { CurrentKeepsakes = [.. scene.Keepsakes.CurrentKeepsakes.Select(keepsake => (int)keepsake.Id)] },
        SavedGuidelinesData = scene.Guidelines.SaveGuidelines(),
        GuidelinePoints = scene.Guidelines.GuideLinePoints,
        PanelList = scene.Guidelines.SelectedPanels,
        Score = scene.Account.Score,
        Kills = scene.Combat.Kills,
        DmgDone = scene.Statistics.DamageDoneThisRun,
        DmgHealed = scene.Statistics.DamageHealedThisRun,
        DmgTaken = scene.Statistics.DamageReceivedTHisRun,
        ArcaneCoinsCollected = scene.Inventory.ArcaneCoinsCollectedThisRun,
        BloodCoinsCollected = scene.Inventory.BloodCoinsCollectedThisRun,
        TowerOfSkarthDepth = scene.Combat.TowerOfSkarthDepth,
    };

    /// <summary>
    /// The row goes into posX and the lane into posY, so a reader must keep that pairing. An empty
    /// equipment slot is stored as null.
    /// </summary>
    static SavedUnitData Of(UnitActions hero, Unit unit) => new()
    {
        Name = unit.Name,
        CurrentHealth = unit.CurrentHealth,
        XP = unit.CurrentXp,
        Level = unit.Level,
        SkillPoints = unit.SkillPoints,
        AttributePoints = unit.AttributePoints,
        Class = (int?)unit.Class?.ClassName ?? None,
        Subclass = (int?)unit.Subclass?.ClassName ?? None,

        // An item's ability comes back with the item.
        Abilities = [.. unit.Abilities.Where(ability => ability.Source is null).Select(Of)],
        Effects = [.. unit.ActiveEffects.Select(Of)],
        posX = hero.Position.Row,
        posY = hero.Position.Lane,
        Strength = unit.BaseStrength,
        Agility = unit.BaseAgility,
        Intellect = unit.BaseIntellect,
        MainHand = hero.Equipment.MainHand?.Save(),
        Armor = hero.Equipment.Armor?.Save(),
        Offhand = hero.Equipment.Offhand?.Save(),
        NextTimeToAttack = hero.NextTimeToAttack,
    };

    /// <summary>
    /// Without an ascended ability the conditional access gives null, which becomes -1.
    /// </summary>
    internal static SavedAbilityData Of(Ability ability) => new()
    {
        AbilityName = (int)ability.AbilityName,
        AbilityLevel = ability.Level,
        CurrentCooldown = ability.CurrentCooldown,
        External = ability.External,
        AscendedAbility = (int?)ability.CurrentAscendedAbility?.AbilityName ?? None,
        FromSubclass = ability.FromSubclass,
    };

    /// <summary>
    /// Name, level and type are all that is kept of an effect.
    /// </summary>
    static SavedEffectData Of(ActiveEffect curse) => new()
    {
        EffectName = (int)curse.EffectName,
        EffectLevel = curse.Level,
        EffectType = (int)curse.EffectType,
    };
}
