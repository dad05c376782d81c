namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of stages, rooms and enemies.</summary>
static class StageChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
