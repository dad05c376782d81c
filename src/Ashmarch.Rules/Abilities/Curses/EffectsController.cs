/*
 * Builds a curse from its content definition, hands it to the unit and then has the inspector
 * update what it shows.
 */
namespace Ashmarch.Rules.Abilities;

/// <summary>Lays curses on units.</summary>
public sealed class EffectsController(Scene scene) : Component(scene)
{
    public enum EffectIDs { Weakness, Clumsiness, Stupidity, Mumbling, Slowness }

    public enum EffectTypes { Curse }

    public void ApplyEffectOnUnit(Unit unit, EffectIDs effectID, EffectTypes type, int overwriteLevel)
    {
        if (type == EffectTypes.Curse) unit.ApplyEffect(new ActiveEffect(GetCurse(effectID), overwriteLevel));
        Scene.Inspector.UpdateSelectedUnitInfo(unit);
    }

    /// <summary>
    /// First throws if no curse has this name, so each effect used needs a definition in
    /// Content.Curses.
    /// </summary>
    public CurseBase GetCurse(EffectIDs effectID) => Content.Curses.First(curse => curse.EffectName == effectID);

    public CurseBase GetRandomCurse() => Random.Pick(Content.Curses);
}
