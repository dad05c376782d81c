namespace Ashmarch.Rules.Battle;

/// <summary>Moves heroes between cells by drag and drop.</summary>
public sealed class SnapController(Scene scene) : Component(scene)
{
}
