/*
 * Carries the account between the game and its file: SaveManager writes an instance to player.dat
 * with NrbfWriter and gets one back from NrbfReader. It holds values only, so ranges and array
 * lengths are not checked here. Renaming, retyping or reordering a field changes what is written.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>The account as it is stored. The names, types and order of the fields are the file format.</summary>
[Serializable]
public sealed class PlayerData
{
    public int SoulStones;

    public int ArcaneCoins;
    public int BloodCoins;
    public int SkarthCoins;
    public int ArenaPasses;
    public bool[] UnlockedItems = [];
    public bool[] UnlockedGems = [];
    public bool[] UnlockedUpgrades = [];
    public int[] AchievementsLevelsUnlocked = [];
    public int[] AchievementsProgress = [];
    public bool[] UnlockedArenaCosmetics = [];
    public bool[] UnlockedBannersCosmetics = [];
    public bool[] CollectedKeepsakes = [];
    public int CurrentArenaCosmetic;
    public int CurrentBanner;
    public int Runs;
    public int Wins;
    public int HighestScore;
    public int HighestRating;
    public int Kills;
    public ulong DamageDone;
    public ulong DamageHealed;
    public ulong DamageReceived;
    public bool AdsRemoved;
    public bool DisableVisualEffects;
    public bool DisableBuffEffects;
    public bool DisableLowDamageNumbers;
    public bool DisableScreenShake;
    public float CurrentVolume;
    public float CurrentMusicVolume;
    /// <summary>
    /// A new object starts all three at -1, not at the 0 an int field has by default, so 0 stays
    /// distinct from the starting value.
    /// </summary>
    public int ActiveTactic1 = -1;
    public int ActiveTactic2 = -1;
    public int ActiveTactic3 = -1;
    public bool JelousyCompleted;
    public bool GreedCompleted;
    public bool IncompetenceCompleted;
    public bool LonelinessCompleted;
    public bool DarkSacrificeUnlocked;
    public bool BasicMapLine;
    public bool ShrineLightUnlocked;
    public bool ShrineDarknessUnlocked;
    /// <summary>
    /// Null in a new object, unlike the arrays above, which start empty, so check it before
    /// enumerating.
    /// </summary>
    public string[]? UsedCodes;
}
