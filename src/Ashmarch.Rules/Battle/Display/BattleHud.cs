namespace Ashmarch.Rules.Battle;

/// <summary>The game speed.</summary>
public sealed class BattleHud(Scene scene) : Component(scene)
{
    public void SetGameSpeed(int speed) { } // STUB
}
