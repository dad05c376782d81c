using System.Text.RegularExpressions;

namespace Ashmarch.Rules.Content;

static class ContentChecks
{
    /// <summary>A name that the game puts a word before, as "Ancient" before an item or "Ascended" before an ability, begins without one.</summary>
    public static readonly Regex LeadingArticle = new("^(the|a|an) ", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public static void Run(GameContent content, ContentReport report)
    {
        ShellChecks.Run(content, report);
        ClassChecks.Run(content, report);
        BattleChecks.Run(content, report);
        BuffChecks.Run(content, report);
        TeamChecks.Run(content, report);
        ItemChecks.Run(content, report);
        StageChecks.Run(content, report);
        RoomChecks.Run(content, report);
        AccountChecks.Run(content, report);
        IconChecks.Run(content, report);
    }
}
