namespace Ashmarch.Rules.Run;

/// <summary>The sheet on which a hero learns, ascends and is promoted.</summary>
public sealed class LevelUpPanel(Scene scene) : Panel(scene)
{
    public void SetLevelUPData(Unit unit) { } // STUB
}
