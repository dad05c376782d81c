namespace Ashmarch.Rules.Meta;

/// <summary>Redeems gift codes.</summary>
public sealed class OnlineCodeSystem(Scene scene) : Component(scene)
{
    public enum CodeStatuses { Success, InvalidCode, CodeAlreadyUsed }

    public event Action<CodeStatuses>? OnStatusCodeChanged;
    public void ValidateCode(string code) => OnStatusCodeChanged?.Invoke(CodeStatuses.InvalidCode); // STUB
}
