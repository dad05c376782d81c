using static Ashmarch.Rules.Run.EncounterOutcome.OutcomeNames;

namespace Ashmarch.Rules.Run;

/// <summary>An encounter, from its story through the choice of an option and a hero to its outcome.</summary>
public sealed class EncounterPanel(Scene scene) : Panel(scene)
{
    public enum EncounterTypes { Main, Random }

    public const int MAIN_BUTTON = 0;
    public const int RANDOM_BUTTON = 1;
    public const int LEAVE_BUTTON = 2;

    const int XpPerTier = 10;
    const int SignsPoints = 2;

    public override bool CanDismiss => false;

    public Encounter CurrentEncounter { get; private set; } = null!;

    /// <summary>The experience that every hero gains just by coming here.</summary>
    public int Experience => XpPerTier * Scene.TierNumber;

    /// <summary>The option that has been taken. Until a hero is picked, the player may still think again.</summary>
    public EncounterTypes? CurrentEncounterType { get; private set; }

    /// <summary>The heroes who can carry out the option.</summary>
    public IReadOnlyList<UnitActions> AvailableUnits { get; private set; } = [];

    /// <summary>What came of it, waiting to be confirmed.</summary>
    public EncounterResult? Result { get; private set; }

    bool IsChoosing => IsOpen && Result is null;

    /// <summary>A weighted pick that favours the first entry by one roll, at the cost of the last.</summary>
    public int GetEncounter(int[] chances)
    {
        var roll = Random.Below(chances.Sum());
        var sum = 0;
        return Math.Max(0, Array.FindIndex(chances, chance => (sum += chance) >= roll));
    }

    public string OptionText(int id)
    {
        var option = CurrentEncounter.Choices[id];
        return option.Description.Replace("Attack", Utils.AddColor("Attack", Content.Battle.CombatTextColors.Damage))
            + string.Concat(option.RequiersClasses.Select(name =>
                Utils.AddColor($" ({Utils.Words(name)})", Scene.Classes.GetClassColor(name))));
    }

    public bool CanChoose(int id) =>
        IsChoosing
        && CurrentEncounter.Choices.ElementAtOrDefault(id) is { RequiersClasses: var required }
        && (required.Length == 0 || required.Intersect(Scene.Units.PlayerClasses()).Any());

    public void ButtonClicked(int id)
    {
        if (id == LEAVE_BUTTON && IsChoosing) Hide();
        if (!CanChoose(id)) return;

        if (id == MAIN_BUTTON && CurrentEncounter.ID == EncounterID.SleepingGuard)
        {
            FightTheGuard();
            return;
        }

        // The scroll asks for a class in the party, but any hero may be the one to read it.
        var openToAll = id == RANDOM_BUTTON || CurrentEncounter.ID == EncounterID.AncientScroll;
        CurrentEncounterType = (EncounterTypes)id;
        AvailableUnits = ListUnits(openToAll ? [] : CurrentEncounter.Choices[MAIN_BUTTON].RequiersClasses);
    }

    public void UnitButtonClicked(int id)
    {
        if (!IsChoosing || AvailableUnits.ElementAtOrDefault(id) is not { } hero) return;

        var outcomes = CurrentEncounter.RandomOutcomes;
        var outcome = CurrentEncounterType == EncounterTypes.Main
            ? CurrentEncounter.MainOutcome
            : outcomes[GetEncounter([.. outcomes.Select(each => each.OutcomePower)])];
        AvailableUnits = [];
        Result = new EncounterResult(Scene, outcome, hero);
        Scene.Inspector.UpdateSelectedUnitInfo(hero.Unit);
    }

    public void ConfirmButtonClicked()
    {
        if (Result is not { Hero: var hero } result) return;

        Hide();
        switch (CurrentEncounter.ID, result.Outcome.OutcomeName)
        {
            case (EncounterID.SleepingGuard, LearnWarriorAbility) or (EncounterID.MysteriousSigns, ConjuredWeapon):
                hero.Unit.Abilities.AddRange(result.Abilities);
                break;
            case (EncounterID.SleepingGuard, GuardAttacks):
                Attack.Resolve(hero, hero.Unit.MaxHealth / 2, DamageTypes.Physical, source: null, attacker: null);
                FightTheGuard();
                break;
            case (EncounterID.MysteriousSigns, SingnsSuccesAP):
                Scene.GiveEveryoneSkillpoints(SignsPoints);
                break;
            case (EncounterID.BigChest, Mimic):
                FightAlone(Content.RoomSettings.Mimic);
                break;
            case (EncounterID.DamagedDoor, OpenDoorEnemies):
                Fight(Scene.Enemies.CreateEnemyUnits);
                break;
        }

        Scene.Inspector.UpdateSelectedUnitInfo(hero.Unit);
    }

    protected override void OnShown()
    {
        CurrentEncounter = Content.Encounters[GetEncounter([.. Content.Encounters.Select(encounter => encounter.AppearancePower)])];
        foreach (var figure in Scene.Units.GetUnits(UnitTypes.Friendly)) figure.Unit.IncreaseUnitXP(Experience);
    }

    protected override void OnHidden() => (CurrentEncounterType, AvailableUnits, Result) = (null, [], null);

    /// <summary>Those of one of the classes, then those who have one as their subclass; everyone when no class is asked for.</summary>
    UnitActions[] ListUnits(ClassNames[] classes)
    {
        var party = Scene.Units.GetUnits(UnitTypes.Friendly);
        if (classes.Length == 0) return party;

        return [.. party.Where(hero => Fits(hero.Unit.Class)).Union(party.Where(hero => Fits(hero.Unit.Subclass)))];

        bool Fits(PlayerClass? cls) => cls is not null && classes.Contains(cls.ClassName);
    }

    void FightTheGuard() => FightAlone(Content.RoomSettings.SleepingGuard);

    void FightAlone(EnemyBase enemy)
    {
        var tier = Scene.TierNumber;
        var stats = new CustomUnitStats(
            enemy.BasePhysicalDamage * tier, enemy.BaseHealth * tier, enemy.BaseAttackSpeed * tier,
            enemy.BaseStrength * tier, enemy.BaseAgility * tier, enemy.BaseIntellect * tier);
        Fight(() => Scene.Enemies.CreateCustomCombat(enemy, stats));
    }

    void Fight(Action createEnemies)
    {
        Hide();

        // The guard's first blow may have felled the last hero.
        if (Scene.Combat.RunEnded || Scene.Units.AlivePlayersCount == 0) return;

        createEnemies();
        Scene.Flow.DisableMapButton();
        Scene.Combat.StartCombat();
    }
}
