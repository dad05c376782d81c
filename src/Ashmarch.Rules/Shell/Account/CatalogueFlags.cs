/*
 * Copies flags in both directions between the shared catalogues and a PlayerData record. Load
 * overwrites the state of the catalogue entries from the record, and Gather fills the record with
 * new arrays built from the entries. Gather writes by place in the catalogue, while Load looks up
 * items, gems and cosmetics by ID and upgrades by the number of their name. The two agree only
 * while those numbers equal the entry's place, so reordering a catalogue would move unlocks to
 * other entries.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>Moves unlocks and progress between the catalogues and the account record, which stores them by position.</summary>
static class CatalogueFlags
{
    /// <summary>
    /// An index into the banner catalogue. If the catalogue is too short to have it, nothing is
    /// granted.
    /// </summary>
    const int CollectionBanner = 6;

    /// <summary>
    /// Entries that the record does not cover are locked or reset, so nothing remains from a record
    /// loaded earlier.
    /// </summary>
    public static void Load(GameContent content, PlayerData data)
    {
        LoadItemInfo(content.Items, data.UnlockedItems);
        LoadItemInfo(content.Gems, data.UnlockedGems);
        LoadAchievements(content.Achievements, data);
        LoadUpgradesInfo(content.Upgrades, data.UnlockedUpgrades);
        LoadCosmeticsInfo(content.Arenas, data.UnlockedArenaCosmetics);
        LoadCosmeticsInfo(content.Banners, data.UnlockedBannersCosmetics);
        LoadKeepsakesInfo(content.Keepsakes, data.CollectedKeepsakes);
    }

    public static void Gather(GameContent content, PlayerData data)
    {
        data.UnlockedItems = Array.ConvertAll(content.Items, item => item.Unlocked);
        data.UnlockedGems = Array.ConvertAll(content.Gems, gem => gem.Unlocked);
        // Stays all zeros, because Load uses only its length, to tell which achievements the
        // record covers. The progress itself goes into the next array.
        data.AchievementsLevelsUnlocked = new int[content.Achievements.Length];
        data.AchievementsProgress = Array.ConvertAll(content.Achievements, achievement => achievement.Progress);
        data.UnlockedUpgrades = Array.ConvertAll(content.Upgrades, upgrade => upgrade.Unlocked);
        data.UnlockedArenaCosmetics = Array.ConvertAll(content.Arenas, arena => arena.Unlocked);
        data.UnlockedBannersCosmetics = Array.ConvertAll(content.Banners, banner => banner.Unlocked);
        data.CollectedKeepsakes = Array.ConvertAll(content.Keepsakes, keepsake => keepsake.Collected);
    }

    /// <summary>The last banner is the reward for owning all the others.</summary>
    public static void GrantCollectionBanner(GameContent content)
    {
        // With seven banners and only the one at index 6 locked, the count is 1 and that one is
        // unlocked. Once all are owned the count is 0 and nothing happens.
        if (content.Banners.Count(banner => !banner.Unlocked) == 1) content.Banners.ElementAtOrDefault(CollectionBanner)?.Unlocked = true;
    }

    static void LoadItemInfo(ItemBase[] catalogue, bool[]? flags)
    {
        foreach (var item in catalogue)
        {
            if (At(flags, item.ID)) item.Unlock();
            else item.ResetUnlock();
        }
    }

    static void LoadAchievements(Achievement[] catalogue, PlayerData data)
    {
        foreach (var (position, achievement) in catalogue.Index())
        {
            achievement.ResetData();
            // Past the end of the record the achievement keeps its reset state. A missing array
            // counts as length 0, so then all of them do.
            if (position >= (data.AchievementsLevelsUnlocked?.Length ?? 0)) continue;

            achievement.Progress = At(data.AchievementsProgress, position);
            // Worked out from progress and not stored: with an unlock value of 50, progress 50 is
            // done and 49 is not.
            achievement.Done = achievement.Progress >= achievement.UnlockValue;
        }
    }

    static void LoadUpgradesInfo(Upgrade[] catalogue, bool[]? flags)
    {
        foreach (var upgrade in catalogue)
        {
            // The reset comes first so that an upgrade missing from the record ends up locked.
            upgrade.ResetUnlock();
            if (At(flags, (int)upgrade.UpgradeName)) upgrade.Unlock();
        }
    }

    static void LoadCosmeticsInfo(Cosmetic[] catalogue, bool[]? flags)
    {
        // ID 0 is open whatever the record says, which suits GameController, whose fallback for an
        // unknown cosmetic is 0.
        foreach (var cosmetic in catalogue) cosmetic.Unlocked = cosmetic.ID == 0 || At(flags, cosmetic.ID);
    }

    static void LoadKeepsakesInfo(TeamKeepsake[] catalogue, bool[]? flags)
    {
        foreach (var (position, keepsake) in catalogue.Index()) keepsake.Collected = At(flags, position);
    }

    /// <summary>A record from an older catalogue is shorter than today's, and one from elsewhere may lack an array altogether.</summary>
    static T At<T>(T[]? stored, int position) where T : struct => position < stored?.Length ? stored[position] : default;
}
