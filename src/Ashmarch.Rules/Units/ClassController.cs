namespace Ashmarch.Rules.Units;

/// <summary>The catalogue of classes and their abilities.</summary>
public sealed class ClassController(Scene scene) : Component(scene)
{
    public PlayerClass[] Classes => []; // STUB
    public PlayerClass GetClass(ClassNames name) => default!; // STUB
    public Rgba GetClassColor(ClassNames name) => default!; // STUB
    public AbilityBase GetAbility(AbilityNames name) => default!; // STUB
    public int GetAbilityBaseClassTier(AbilityNames name) => default!; // STUB
    public Rgba GetAbilityBaseClassColor(AbilityNames name) => default!; // STUB
    public AscendedAbility? GetAscendedAbility(OptionNames name) => default!; // STUB
    public PlayerClass[] GetNextClasses(ClassNames baseClassName) => []; // STUB
    public ClassNames GetBaseClassName(ClassNames cls) => default!; // STUB
    public void SetStartingClasses() { } // STUB
    public void SetClassUnlocks() { } // STUB
    public Ability GetRandomAugmentationAbility(Item item) => default!; // STUB
    public Ability GetRandomClassAbility(params ClassNames[] classNames) => default!; // STUB
}
