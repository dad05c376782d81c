namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of encounters and the other rooms.</summary>
static class RoomChecks
{
    public static void Run(GameContent content, ContentReport report) { } // STUB
}
