namespace Ashmarch.Rules.Shell;

/// <summary>How much of what can be earned the account has. Cosmetics and classes do not count.</summary>
public readonly record struct CollectionProgress(int Collected, int Total)
{
    public float Fill => Total == 0 ? 0f : (float)Collected / Total;

    /// <summary>An exact half goes to the even neighbour.</summary>
    public int Percent => Total == 0 ? 0 : (int)MathF.Round(100f * Collected / Total);

    public static CollectionProgress Of(GameContent content)
    {
        var earnableItems = content.Items.Concat(content.Gems).Where(item => !item.Base).ToList();
        var collected = content.Achievements.Count(achievement => achievement.Done)
            + content.Upgrades.Count(upgrade => upgrade.Unlocked)
            + earnableItems.Count(item => item.Unlocked)
            + content.Keepsakes.Count(keepsake => keepsake.Collected);
        var total = content.Achievements.Length
            + content.Upgrades.Count(upgrade => upgrade.UpgradeName is not (UpgradeNames.Potion1 or UpgradeNames.Potion2))
            + earnableItems.Count
            + content.Keepsakes.Length;
        return new CollectionProgress(collected, total);
    }
}
