namespace Ashmarch.Rules.Battle;

/// <summary>The statistics beside the battlefield. It covers nothing, so it is not among the scene's open panels.</summary>
public sealed class StatsPanel(Scene scene) : Component(scene), IStepped
{
    public enum StatTypes { DPS, Damage, Healing, DamageTaken }

    public const int BreakdownLines = 6;

    const float RealSecondsBetweenRefreshes = 1f;

    float _updateTimer;

    public bool IsVisible { get; private set; }

    public StatTypes CurrentStatType { get; private set; }

    /// <summary>One row for each living hero.</summary>
    public IReadOnlyList<CharacterStat> AllStats { get; private set; } = [];

    /// <summary>The hero whose row is selected.</summary>
    public UnitActions? CurrentStat { get; private set; }

    /// <summary>The selected hero's greatest sources of damage or healing.</summary>
    public IReadOnlyList<DamageSourceData> Breakdown { get; private set; } = [];

    public string BreakdownCaption => HealDamageData ? "Healing received" : "Damage";

    bool HealDamageData => CurrentStatType is StatTypes.Healing or StatTypes.DamageTaken;

    public static int CalculatePercent(int value, int totalValue) => totalValue <= 0 ? 0 : (int)MathF.Round(100f * value / totalValue);

    /// <summary>The toggle at the panel's edge.</summary>
    public void ShowStatsPanel()
    {
        IsVisible = !IsVisible;
        SetPanelData();
    }

    public void HideStatsPanel() => IsVisible = false;

    public void ChangeStatType(StatTypes type)
    {
        CurrentStatType = type;
        SetPanelData();
    }

    public void SetCurrentStat(UnitActions hero)
    {
        CurrentStat = hero;
        UpdateStatsPanelData();
    }

    /// <summary>Rebuilds the rows, which selects the first.</summary>
    public void SetPanelData()
    {
        CurrentStat = null;
        UpdateStatsPanelData();
    }

    public void UpdateStatsPanelData()
    {
        if (!IsVisible) return;

        var heroes = Scene.Units.GetUnits(UnitTypes.Friendly, skipSummoned: true);
        AllStats = Array.ConvertAll(heroes, RowOf);
        if (!heroes.Contains(CurrentStat)) CurrentStat = heroes.FirstOrDefault();
        UpdateDamagePanel();
    }

    void IStepped.Step()
    {
        if (!IsVisible) return;

        _updateTimer -= Clock.DeltaTime / Scene.Clock.TimeScale;
        if (_updateTimer > 0f) return;

        _updateTimer = RealSecondsBetweenRefreshes;
        UpdateStatsPanelData();
    }

    CharacterStat RowOf(UnitActions hero)
    {
        var (own, team) = (hero.Statistics, Scene.Statistics);
        var (value, total) = CurrentStatType switch
        {
            StatTypes.DPS => (hero.DPS, team.TotalDPS),
            StatTypes.Damage => (own.DamageDoneThisCombat, team.DamageDoneThisCombat),
            StatTypes.Healing => (own.DamageHealedThisCombat, team.DamageHealedThisCombat),
            _ => (own.DamageReceivedTHisCombat, team.DamageReceivedTHisCombat),
        };
        return new CharacterStat(hero, value, CalculatePercent(value, total));
    }

    void UpdateDamagePanel()
    {
        var tally = (HealDamageData ? CurrentStat?.Statistics.HealingSources : CurrentStat?.Statistics.DamageSources) ?? [];
        var total = tally.Aggregate(0, (sum, line) => sum.Plus(line.Damage));
        Breakdown = [.. tally.Take(BreakdownLines).Select(line => DamageSourceData.Of(line, total, Content.Interface))];
    }
}

/// <summary>One hero's figure on the chosen tab, and its share of the team's in percent.</summary>
public sealed record CharacterStat(UnitActions Hero, int Value, int Percent);
