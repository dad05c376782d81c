namespace Ashmarch.Rules.Content;

static class ContentChecks
{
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
