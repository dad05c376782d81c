namespace Ashmarch.Rules.Run;

/// <summary>An ability as the development sheet and the class browser explain it.</summary>
public sealed record AbilityDetail(AbilityBase Ability, Rgba ClassColor, string Description)
{
    public string Name => Utils.AddColor(Ability.Name, ClassColor);

    public string Types => string.Join(", ", Ability.AbilityTypes.Select(type => Utils.AddColor(type.Name, type.TypeColor)));

    public bool IsActive => Ability.UseType == UseTypes.Active;

    public string Targeting => IsActive ? Utils.Words(Ability.TargetType).Replace("Neigbors", "Neighbors") : "Passive";

    public float? Cooldown => IsActive ? Ability.Cooldown : null;

    public float? Duration => Ability.Duration > 0f ? Ability.Duration : null;

    /// <summary>A hero's own ability, with its present value and the next.</summary>
    public static AbilityDetail Of(Scene scene, Ability ability) =>
        Describe(scene, ability.Definition, Descriptions.Progress(ability.PrimaryValues, ability.Level, arrow: " >> "));

    /// <summary>An ability in the catalogue, with the values of all its levels.</summary>
    public static AbilityDetail Of(Scene scene, AbilityBase ability) =>
        Describe(scene, ability, string.Join('/', ability.PrimaryValues.Select(Utils.Number)));

    static AbilityDetail Describe(Scene scene, AbilityBase ability, string valueText) =>
        new(ability, scene.Classes.GetAbilityBaseClassColor(ability.AbilityName), scene.Content.Describe(ability.Description, valueText));
}
