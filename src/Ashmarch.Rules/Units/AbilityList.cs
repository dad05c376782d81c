/*
 * Keeps a list in order of gain beside an array that holds the first ability of each name, so
 * Named needs no search. Add and Remove must update both together.
 */
using System.Collections;

namespace Ashmarch.Rules.Units;

/// <summary>A unit's abilities in the order they were gained, indexed by name because every rating asks for several.</summary>
public sealed class AbilityList : IReadOnlyList<Ability>
{
    /// <summary>
    /// Serves as the array size, so the names must run from 0 without gaps for their values to fit
    /// as indexes.
    /// </summary>
    static readonly int NameCount = Enum.GetValues<AbilityNames>().Length;

    readonly List<Ability> _abilities = [];
    readonly Ability?[] _firstByName = new Ability?[NameCount];

    public int Count => _abilities.Count;

    public Ability this[int index] => _abilities[index];

    /// <summary>The first ability of that name, learned or not.</summary>
    public Ability? Named(AbilityNames name) => _firstByName[(int)name];

    public void Add(Ability ability)
    {
        _abilities.Add(ability);
        _firstByName[(int)ability.AbilityName] ??= ability;
    }

    public void AddRange(IEnumerable<Ability> abilities)
    {
        foreach (var ability in abilities) Add(ability);
    }

    public void Remove(Ability ability)
    {
        _abilities.Remove(ability);
        // Searches again because a second ability of that name may remain. With A then B under one
        // name, removing A promotes B; removing B as well leaves null.
        _firstByName[(int)ability.AbilityName] = _abilities.Find(other => other.AbilityName == ability.AbilityName);
    }

    public List<Ability> FindAll(Predicate<Ability> match) => _abilities.FindAll(match);

    public bool Contains(Ability ability) => _abilities.Contains(ability);

    public List<Ability>.Enumerator GetEnumerator() => _abilities.GetEnumerator();

    IEnumerator<Ability> IEnumerable<Ability>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
