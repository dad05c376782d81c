namespace Ashmarch.Rules.Content;

/// <summary>What the rules assume of the help and the patch notes.</summary>
static class ShellChecks
{
    public static void Run(GameContent content, ContentReport report)
    {
        report.Require(content.Help.Length > 0, "help", "needs at least one page");
        report.Require(
            content.PatchNotes is [var first, ..] && first.Points.Any(point => point.Text.Contains(CodeDocument.Welcome.CodeString)),
            "patch-notes",
            "the first page must tell the welcome code");
    }
}
