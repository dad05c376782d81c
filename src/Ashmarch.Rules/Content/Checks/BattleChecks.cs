namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of the battlefield and its effects.</summary>
static class BattleChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
