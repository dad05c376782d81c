namespace Ashmarch.Rules.Tests;

/// <summary>Guidelines, keepsakes and tactics with a test's own numbers.</summary>
static class TeamSetup
{
    public static readonly Icon NoIcon = new("", Rgba.White);

    public static TeamGuideline Shipped(this Scene scene, GuidelineNames name) =>
        scene.Content.Guidelines.First(guideline => guideline.GuidelineName == name);

    public static TeamKeepsake Keepsake(KeepsakeIDs id, float value = 1f, Rarities rarity = Rarities.Common) =>
        new() { Id = id, Name = $"{id}", Value = value, Rarity = rarity, DescriptionBase = "", Sprite = NoIcon };

    /// <summary>Puts an unlocked tactic of that value into the catalogue, and returns the key that the account equips it by.</summary>
    public static int Tactic(this Scene scene, TacticNames name, int value = 0, bool cursed = false)
    {
        scene.Content.Tactics[(int)name] = new TeamTacticBase
        {
            TacticName = name,
            Name = $"{name}",
            DescriptionBase = "",
            Sprite = NoIcon,
            Upgrade = UpgradeNames.LongRestTactic,
            Value = value,
            Cursed = cursed,
            Unlocked = true,
        };
        return (int)name;
    }
}
