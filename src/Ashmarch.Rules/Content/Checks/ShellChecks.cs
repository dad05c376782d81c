namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of the help and the patch notes.</summary>
static class ShellChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
