namespace Ashmarch.Rules.Abilities;

/// <summary>Casts abilities: targets, effect, then everything that answers a cast.</summary>
public sealed class AbilityController(Scene scene) : Component(scene)
{
    public void UseAbility(Ability ability, UnitActions unitActions, bool repeated) { } // STUB
    public Ability CreateTempAbility(AbilityNames abilityName, int level) => new(Scene, Scene.Classes.GetAbility(abilityName), level);
    public void ResetAuraCooldowns() { } // STUB
}
