namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of buffs and curses.</summary>
static class BuffChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
