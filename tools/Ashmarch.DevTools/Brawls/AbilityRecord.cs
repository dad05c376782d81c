namespace Ashmarch.DevTools.Brawls;

/// <summary>Which active abilities have been seen at work. A flag is only ever set, so threads need no lock.</summary>
sealed class AbilityRecord(GameContent content)
{
    static readonly int NameCount = Enum.GetValues<AbilityNames>().Length;

    readonly bool[] _cast = new bool[NameCount];
    readonly bool[] _effective = new bool[NameCount];

    public AbilityNames[] NeverCast => Active(name => !_cast[(int)name]);

    public AbilityNames[] Ineffective => Active(name => _cast[(int)name] && !IsEffective(name));

    public bool IsEffective(AbilityNames name) => _effective[(int)name];

    public void MarkCast(AbilityNames name) => _cast[(int)name] = true;

    public void MarkEffective(AbilityNames name) => _effective[(int)name] = true;

    AbilityNames[] Active(Func<AbilityNames, bool> matches) =>
        [.. content.Abilities.Where(ability => ability.UseType == UseTypes.Active).Select(ability => ability.AbilityName).Where(matches)];
}
