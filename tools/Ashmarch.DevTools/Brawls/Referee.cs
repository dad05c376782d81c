namespace Ashmarch.DevTools.Brawls;

sealed class BrokenRuleException(string message) : Exception(message);

/// <summary>Steps one fight to its end and past its clean-up, and throws at the first thing that may never happen.</summary>
sealed class Referee
{
    // By then fatigue takes many times anyone's health in each second.
    const int LongestFightSeconds = 3600;

    // Time for the last volley to land, and for the clean-up that follows it.
    const int AftermathSeconds = 10;

    const int StepsBetweenAudits = 30;

    readonly Game _game;
    readonly HashSet<StatModifier> _lasting = [];
    int _outcomes;

    public Referee(Game game)
    {
        _game = game;
        game.Log.MessageReceived += OnLogged;
        game.Scene.Combat.Decided += () => _outcomes++;
    }

    public bool ReachedBuffLimit { get; private set; }

    public float SecondsFought { get; private set; }

    IReadOnlyList<UnitActions> Figures => _game.Scene.Units.Figures;

    /// <summary>Notes the modifiers that the team brings to the fight, which are the only ones that it may take away.</summary>
    public void InspectTeam() => _lasting.UnionWith(Figures.SelectMany(figure => ModifiersOf(figure.Unit)));

    public void SeeOut()
    {
        for (var step = 0; _outcomes == 0; step++)
        {
            if (step == LongestFightSeconds * Clock.StepsPerSecond) Fail($"The fight did not end within {LongestFightSeconds} s.");
            Step();
        }

        SecondsFought = _game.Scene.Combat.CombatTimer;
        for (var step = 0; step < AftermathSeconds * Clock.StepsPerSecond; step++) Step();
        if (_outcomes > 1) Fail($"The fight had {_outcomes} outcomes.");
        foreach (var figure in Figures) CheckCleanedUp(figure.Unit);
    }

    static IEnumerable<StatModifier> ModifiersOf(Unit unit) => unit.Stats.All.SelectMany(stat => stat.StatModifiers);

    static string Describe(object? source) => source switch
    {
        Buff buff => buff.Name,
        Ability ability => $"{ability.AbilityName}",
        Item item => $"{item.SpecialName}",
        TeamKeepsake keepsake => $"{keepsake.Id}",
        TeamGuideline guideline => $"{guideline.GuidelineName}",
        _ => $"{source}",
    };

    void OnLogged(string condition, string stackTrace, LogKind kind)
    {
        if (condition == BuffController.LimitMessage) ReachedBuffLimit = true;
        else if (kind is LogKind.Error or LogKind.Exception) Fail($"An error was logged: {condition}");
    }

    void Step()
    {
        _game.Step();
        var audit = _game.Scene.Clock.Steps % StepsBetweenAudits == 0;
        for (var i = 0; i < Figures.Count; i++)
        {
            CheckHealth(Figures[i].Unit);
            if (audit) CheckNumbers(Figures[i].Unit);
        }
    }

    // The stored share, because the health itself is clamped as it is read.
    void CheckHealth(Unit unit)
    {
        if (!unit.Figure.IsAlive) return;

        if (unit.Killed) Fail($"{unit.Name} was killed and still stands.");
        if (unit.HealthFill is not (> 0f and <= 1f)) Fail($"{unit.Name} stands with its health out of range, at {unit.HealthFill:P0}.");
    }

    void CheckNumbers(Unit unit)
    {
        var finite = float.IsFinite(unit.Figure.NextTimeToAttack) && float.IsFinite(unit.Figure.AttackTimerFill);
        foreach (var ability in unit.Abilities) finite &= float.IsFinite(ability.CurrentCooldown);
        foreach (var stat in unit.Stats.All)
        {
            finite &= float.IsFinite(stat.BaseValue);
            for (var i = 0; i < stat.StatModifiers.Count; i++) finite &= float.IsFinite(stat.StatModifiers[i].Value);
        }

        if (!finite) Fail($"A timer or a stat of {unit.Name} is NaN or infinite.");
    }

    void CheckCleanedUp(Unit unit)
    {
        // Enemies stay on the field only when the run is over.
        if (!unit.IsFriendly) return;

        if (unit.Summoned) Fail($"The summon {unit.SpecialType} was left after the clean-up.");
        if (unit.Buffs is [var buff, ..]) Fail($"{unit.Name} was left with the buff {buff.BuffType} from {Describe(buff.Source)}.");
        foreach (var modifier in ModifiersOf(unit).Except(_lasting))
            Fail($"{unit.Name} was left with a modifier from {Describe(modifier.Source)}.");
    }

    void Fail(string fault) => throw new BrokenRuleException($"{fault} (after {_game.Scene.Clock.Time:0.00} s)");
}
