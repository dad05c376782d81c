/*
 * Pairs the text of an outcome with the name by which EncounterResult and EncounterPanel choose
 * its effects.
 */
namespace Ashmarch.Rules.Run;

/// <summary>What comes of a choice.</summary>
public sealed class EncounterOutcome
{
    /// <summary>
    /// Some names, such as Mimic and GuardAttacks, change nothing when the result is created;
    /// EncounterPanel acts on them once the player confirms.
    /// </summary>
    public enum OutcomeNames
    {
        None, GuardAttacks, LearnWarriorAbility, GetWeapon, ArcanistSigns, SingnsSuccesAP, SignsBablingCurse,
        ConjuredWeapon, EnchantScroll, EnchantAllWeapons1, EnchantsWeapons2, EchantsUsersItems, AddAugmentationToUser,
        LockpickOpenChest, OpenChest, Mimic, BreakDoor, OpenDoorEnemies, OpenDoorTreasure, OpenDoorScrolls,
        OpenDoorCurses, OpenDoorUnitCurse, CreateOneGoodArmorAndShield, CreateMutipleArmors, UpgradeOneArmor,
        UpgradeAllArmors, RitualCompleted, RitualInterrupted, RitualShadowsAttack, RitualHalfCompleted,
    }

    public required OutcomeNames OutcomeName { get; init; }
    /// <summary>
    /// May hold placeholders, which EncounterResult replaces in its own copy of the text.
    /// </summary>
    public required string Description { get; init; }

    /// <summary>Its weight among the random outcomes.</summary>
    public int OutcomePower { get; init; }
}
