/*
 * Checks the encounters one by one, then the settings of the other rooms and the supply of
 * subclasses. CheckEncounter applies the same outcome rules to the main option and the random
 * ones, with HomeOf telling which outcomes are bound to a certain encounter. Problems are
 * collected in the report, and checking goes on after them.
 */
using static Ashmarch.Rules.Run.EncounterOutcome.OutcomeNames;

namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of encounters and the other rooms.</summary>
static class RoomChecks
{
    /// <summary>
    /// The placeholders looked for in descriptions. One that EncounterResult starts to fill must be
    /// added here too, or its use goes unchecked.
    /// </summary>
    static readonly string[] Placeholders = ["<w>", "<a>", "<c>", "<i>"];

    public static void Run(GameContent content, ContentReport report)
    {
        // MagicPortal may be absent here and is rejected in CheckEncounter if present.
        report.RequireEach("encounters", content.Encounters.Select(encounter => encounter.ID), except: EncounterID.MagicPortal);
        foreach (var encounter in content.Encounters) CheckEncounter(encounter, report);

        var settings = content.RoomSettings;
        report.Require(settings is { SleepingGuard: not null, Mimic: not null }, "room-settings", "must name the guard and the mimic");
        report.Require(
            settings is { HealCost: > 0, RemoveCursesCost: > 0, RefundAPCost: > 0, RandomRunesCost: > 0 }
                and { AddSubclassCost: > 0, UpgradeGemsCost: > 0 },
            "room-settings", "every price must be above 0");

        // One candidate may be the hero's own class.
        foreach (var tier in (int[])[1, 2])
        {
            var candidates = content.Classes.Count(cls => cls.ClassTier == tier);
            // Strictly more, so that the offer is still full without the hero's own class: an
            // offer of 3 would need 4 candidates.
            report.Require(candidates > SubclassSelectPanel.OfferCount, "classes", $"tier {tier} has too few classes for a subclass offer");
        }
    }

    static void CheckEncounter(Encounter encounter, ContentReport report)
    {
        report.Require(encounter.ID != EncounterID.MagicPortal, encounter, "has no rule that would answer its options");
        report.Require(encounter.Choices.Length == 2, encounter, "needs a main option and a random one");
        report.Require(encounter.RandomOutcomes.Length > 0, encounter, "needs a random outcome");
        report.Require(
            encounter.AppearancePower > 1 && encounter.RandomOutcomes.All(outcome => outcome.OutcomePower > 1),
            encounter, "needs weights above 1, since a last weight of 1 is never drawn");

        // The main outcome has no weight to check, but it obeys the same rules on home and
        // placeholders.
        foreach (var outcome in encounter.RandomOutcomes.Append(encounter.MainOutcome))
        {
            var name = outcome.OutcomeName;
            var filled = EncounterResult.PlaceholdersOf(name);
            // An outcome without a home falls back to the current encounter, so the comparison
            // holds.
            report.Require((HomeOf(name) ?? encounter.ID) == encounter.ID, encounter, $"{name} acts only in {HomeOf(name)}");
            // Checked in both directions: if the outcome fills just <w>, the description must
            // contain <w> and none of the others.
            report.Require(
                Placeholders.All(placeholder => outcome.Description.Contains(placeholder) == filled.Contains(placeholder)),
                encounter, $"{name} must use exactly the placeholders [{string.Join(' ', filled)}]");
        }
    }

    /// <summary>
    /// Null means that the outcome is not bound to one encounter. An outcome whose rule works in a
    /// single encounter needs an entry here.
    /// </summary>
    static EncounterID? HomeOf(OutcomeNames outcome) => outcome switch
    {
        GuardAttacks or LearnWarriorAbility => EncounterID.SleepingGuard,
        SingnsSuccesAP or ConjuredWeapon => EncounterID.MysteriousSigns,
        Mimic => EncounterID.BigChest,
        OpenDoorEnemies => EncounterID.DamagedDoor,
        _ => null,
    };
}
