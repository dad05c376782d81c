namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of classes, abilities and their options.</summary>
static class ClassChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
