namespace Ashmarch.Rules.Battle;

/// <summary>
/// Who stands on the field, and the queries by which targets are chosen.
/// Arrays are copies, so a caller may kill or summon while it walks one.
/// </summary>
public sealed class UnitRegistry(Scene scene) : Component(scene)
{
    readonly List<UnitActions> _figures = [];
    readonly List<UnitActions> _alivePlayerUnits = [];
    readonly List<UnitActions> _killedPlayerUnits = [];
    readonly List<UnitActions> _aliveEnemyUnits = [];

    /// <summary>Every figure of both sides, the fallen included, in the order in which they came and in which they act.</summary>
    public IReadOnlyList<UnitActions> Figures => _figures;

    public IReadOnlyList<UnitActions> Fallen => _killedPlayerUnits;

    public int AliveEnemiesCount => _aliveEnemyUnits.Count;

    public int AlivePlayersCount => _alivePlayerUnits.Count;

    public bool BothSidesStand => AlivePlayersCount > 0 && AliveEnemiesCount > 0;

    public static UnitTypes OppositeUnitType(UnitTypes type) => type == UnitTypes.Friendly ? UnitTypes.Enemy : UnitTypes.Friendly;

    /// <summary>The live list, for code that runs every step and changes nothing while it looks.</summary>
    public IReadOnlyList<UnitActions> Living(UnitTypes type) => Side(type);

    public UnitActions[] GetUnits(UnitTypes type, bool skipSummoned = false) =>
        skipSummoned ? [.. Side(type).Where(figure => !figure.Unit.Summoned)] : [.. Side(type)];

    /// <summary>Up to <paramref name="count"/> different figures, drawn at random.</summary>
    public UnitActions[] GetUnits(UnitTypes type, int count)
    {
        List<UnitActions> remaining = [.. Side(type)];
        var drawn = new UnitActions[Math.Clamp(count, 0, remaining.Count)];
        for (var i = 0; i < drawn.Length; i++) drawn[i] = Random.Take(remaining);
        return drawn;
    }

    public UnitActions? GetRandomUnit(UnitTypes type) => Random.PickOrNone(Side(type));

    public UnitActions[] GetOppositeUnits(UnitTypes type) => GetUnits(OppositeUnitType(type));

    public UnitActions? GetRandomOppositeUnit(UnitTypes type) => GetRandomUnit(OppositeUnitType(type));

    public UnitActions[] GetUnitsExceptThisOne(UnitActions unit) => [.. Side(unit.Type).Where(figure => figure != unit)];

    /// <summary>The figures on the three by three cells around the target's, lane by lane.</summary>
    public UnitActions[] GetUnitAndNeighbors(UnitActions target, UnitTypes type) =>
    [
        .. Cell.All
            .Where(cell => Math.Abs(cell.Row - target.Position.Row) <= 1 && Math.Abs(cell.Lane - target.Position.Lane) <= 1)
            .Select(cell => GetUnitAtPosition(cell, type))
            .OfType<UnitActions>(),
    ];

    /// <summary>Everyone in one of the occupied lanes, which run across the screen.</summary>
    public UnitActions[] GetUnitsInRandomRow(UnitTypes type) =>
        [.. Random.PickOrNone([.. Side(type).GroupBy(figure => figure.Position.Lane)]) ?? Enumerable.Empty<UnitActions>()];

    /// <summary>The foremost occupied row, which is as far as a melee attack reaches.</summary>
    public UnitActions[] GetUnitsInFrontColumn(UnitTypes type) => FirstOccupiedOf(type, [Rows.First, Rows.Second, Rows.Third]);

    public UnitActions? GetRandomMeleeUnit(UnitTypes type) => Random.PickOrNone(GetUnitsInFrontColumn(type));

    public UnitActions[] GetBackStabUnits(UnitTypes type) => FirstOccupiedOf(type, [Rows.Third, Rows.Second, Rows.First]);

    /// <summary>By the share of health that is left; a tie goes to the figure that came first.</summary>
    public UnitActions? GetUnitWithLowestHealth(UnitTypes type) => Side(type).MinBy(figure => figure.Unit.GetHealthPercentage());

    public ClassNames[] PlayerClasses() =>
    [
        .. GetUnits(UnitTypes.Friendly, skipSummoned: true)
            .SelectMany(hero => new[] { hero.Unit.Class, hero.Unit.Subclass })
            .OfType<PlayerClass>()
            .Select(cls => cls.ClassName),
    ];

    public UnitActions? GetOwnerOfAbility(Ability ability) =>
        _alivePlayerUnits.Concat(_aliveEnemyUnits).FirstOrDefault(figure => figure.Unit.Abilities.Contains(ability));

    /// <summary>Nobody holds experience towards a next level.</summary>
    public bool IsFreshStart() => _alivePlayerUnits.TrueForAll(figure => figure.Unit.CurrentXp <= 0);

    /// <summary>Brings a new figure to life on a cell of its side.</summary>
    public UnitActions Place(UnitActions figure, Cell cell)
    {
        figure.Position = cell;
        figure.State = FigureStates.Alive;
        Scene.Slots.Occupy(figure.Type, cell);
        _figures.Add(figure);
        Side(figure.Type).Add(figure);
        return figure;
    }

    /// <summary>Hides a dead hero, who keeps its cell until it is raised or removed.</summary>
    internal void Fell(UnitActions hero)
    {
        Withdraw(hero);
        hero.State = FigureStates.Fallen;
        _killedPlayerUnits.Add(hero);
    }

    internal void Raise(UnitActions hero)
    {
        _killedPlayerUnits.Remove(hero);
        hero.State = FigureStates.Alive;
        _alivePlayerUnits.Add(hero);
    }

    /// <summary>Takes a figure off the field for good. An enemy's cell stays taken.</summary>
    internal void Remove(UnitActions figure)
    {
        Withdraw(figure);
        figure.State = FigureStates.Removed;
        _killedPlayerUnits.Remove(figure);
        _figures.Remove(figure);
        if (figure.Type == UnitTypes.Friendly) Scene.Slots.Free(UnitTypes.Friendly, figure.Position);
    }

    internal void RemoveEnemies()
    {
        foreach (var enemy in GetUnits(UnitTypes.Enemy)) Remove(enemy);
    }

    /// <summary>Takes a figure out of the fight, with the blows that it has begun.</summary>
    internal void Withdraw(UnitActions figure)
    {
        Side(figure.Type).Remove(figure);
        Scene.Clock.StopAll(figure);
    }

    List<UnitActions> Side(UnitTypes type) => type == UnitTypes.Friendly ? _alivePlayerUnits : _aliveEnemyUnits;

    UnitActions? GetUnitAtPosition(Cell position, UnitTypes type) => Side(type).Find(figure => figure.Position == position);

    UnitActions[] FirstOccupiedOf(UnitTypes type, ReadOnlySpan<Rows> rows)
    {
        foreach (var row in rows)
        {
            if (Side(type).FindAll(figure => figure.CurrentRow == row) is { Count: > 0 } figures) return [.. figures];
        }

        return [];
    }
}
