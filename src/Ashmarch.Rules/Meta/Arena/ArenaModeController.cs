namespace Ashmarch.Rules.Meta;

/// <summary>A run against uploaded teams, until three lives are spent.</summary>
public sealed class ArenaModeController(Scene scene) : Component(scene)
{
    public void StartNewArenaRun() { } // STUB
    public void StartPVP() { } // STUB
    /// <summary>Receives the result of an arena fight.</summary>
    public void PrepareNextArenaFight(bool win) { } // STUB
    /// <summary>Ends the searches and pending fights of a cancelled run.</summary>
    public void CancelRun() { } // STUB
}
