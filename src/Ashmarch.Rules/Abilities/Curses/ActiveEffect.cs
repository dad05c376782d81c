namespace Ashmarch.Rules.Abilities;

/// <summary>A curse on a unit. Further curses of its name add their levels to it.</summary>
public sealed class ActiveEffect(CurseBase definition, int level)
{
    static readonly Rgba ValueColor = Rgba.Parse("#A55C9D");

    public int Level { get; set; } = Math.Max(level, 1);

    public EffectIDs EffectName => definition.EffectName;
    public EffectTypes EffectType => EffectTypes.Curse;
    public string Name => definition.Name;
    public Icon Icon => definition.Icon;

    /// <summary>The stat points that it takes.</summary>
    public int Value => definition.ValuePerLevel.Times(Level);

    public string Description => definition.Description.Replace("<v>", Utils.AddColor($"{Value}", ValueColor));
}
