namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of guidelines, keepsakes and tactics.</summary>
static class TeamChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
