namespace Ashmarch.Rules.Run;

/// <summary>One curse on a unit.</summary>
[Serializable]
public sealed class SavedEffectData
{
    public int EffectName;

    public int EffectLevel;
    public int EffectType;
}
