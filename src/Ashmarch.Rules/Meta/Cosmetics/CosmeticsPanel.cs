/*
 * Shows one catalogue at a time, locked entries included, and writes the chosen ID to the account,
 * which then saves. Enable ignores a cosmetic that is still locked.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>The choice of the account's arena look and banner, among those it owns.</summary>
public sealed class CosmeticsPanel(Scene scene)
{
    public enum Pages { Arenas, Banners }

    public Pages Page { get; private set; }

    public IReadOnlyList<Cosmetic> Slots => Page == Pages.Arenas ? scene.Content.Arenas : scene.Content.Banners;

    public void ButtonClicked(Pages page) => Page = page;

    /// <summary>
    /// Each catalogue numbers its own entries, so a look and a banner may share an ID; the type
    /// decides which account field counts.
    /// </summary>
    public bool IsChosen(Cosmetic cosmetic) =>
        cosmetic.ID == (cosmetic is ArenaCosmetic ? scene.Account.CurrentArenaCosmetic : scene.Account.CurrentBanner);

    public void Enable(Cosmetic cosmetic)
    {
        if (!cosmetic.Unlocked) return;

        if (cosmetic is ArenaCosmetic) scene.Account.CurrentArenaCosmetic = cosmetic.ID;
        else scene.Account.CurrentBanner = cosmetic.ID;
        scene.Account.SaveData();
    }
}
