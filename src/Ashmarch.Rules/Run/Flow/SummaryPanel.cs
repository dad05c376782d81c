/*
 * Takes a snapshot of the finished run's totals when the panel is shown. The figures are copied
 * from the scene once per showing, so later changes there do not reach the panel until it is shown
 * again.
 */
using System.Globalization;

namespace Ashmarch.Rules.Run;

/// <summary>What the finished run achieved.</summary>
public sealed class SummaryPanel(Scene scene) : Panel(scene)
{
    public override bool CanDismiss => false;

    public bool IsArenaRun => Scene.Account.GameMode == RunModes.Arena;

    /// <summary>The score, or an arena run's wins.</summary>
    public int Points { get; private set; }

    public string Kills { get; private set; } = "";
    public string DmgDone { get; private set; } = "";
    public string DmgHeal { get; private set; } = "";
    public string DmgTaken { get; private set; } = "";
    public int ArcaneCoins { get; private set; }
    public int BloodCoins { get; private set; }

    protected override void OnShown()
    {
        Points = IsArenaRun ? Scene.Arena.ArenaWins : Scene.Account.Score;
        Kills = Grouped(Scene.Combat.Kills);
        DmgDone = Grouped(Scene.Statistics.DamageDoneThisRun);
        DmgHeal = Grouped(Scene.Statistics.DamageHealedThisRun);
        DmgTaken = Grouped(Scene.Statistics.DamageReceivedTHisRun);
        ArcaneCoins = Scene.Inventory.ArcaneCoinsCollectedThisRun;
        BloodCoins = Scene.Inventory.BloodCoinsCollectedThisRun;
    }

    /// <summary>
    /// Groups digits by thousands with a comma whatever the machine's language: 1234567 becomes
    /// "1,234,567", and the 0 in the pattern makes a zero total read "0" and not blank.
    /// </summary>
    static string Grouped(IFormattable total) => total.ToString("#,0", CultureInfo.InvariantCulture);
}
