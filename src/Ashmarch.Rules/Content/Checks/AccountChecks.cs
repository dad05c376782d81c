namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of upgrades, achievements, cosmetics and the shop.</summary>
static class AccountChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
