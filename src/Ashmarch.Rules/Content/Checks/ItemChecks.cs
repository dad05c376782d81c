namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of items, gems and runes.</summary>
static class ItemChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
