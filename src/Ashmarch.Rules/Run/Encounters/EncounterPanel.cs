namespace Ashmarch.Rules.Run;

/// <summary>An encounter, from its story to its outcome.</summary>
public sealed class EncounterPanel(Scene scene) : Panel(scene)
{
    public enum EncounterTypes { Main, Random }
}
