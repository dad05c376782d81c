using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ashmarch.Rules.Meta;

/// <summary>The cloud profile: the members of <see cref="PlayerData"/> under the same names, and whose they are.</summary>
public sealed record CloudSaveData
{
    /// <summary>
    /// Fields are included so that members declared as fields are copied as well as properties.
    /// Respecting the annotations makes an explicit null in a non-nullable array or string throw,
    /// which FromDocument turns into a null result.
    /// </summary>
    static readonly JsonSerializerOptions ByMemberName = new() { IncludeFields = true, RespectNullableAnnotations = true };

    /// <summary>
    /// Names must match PlayerData's exactly, including case: a member renamed on one side is
    /// skipped without an error and arrives as its default.
    /// </summary>
    public int SoulStones { get; init; }
    public int ArcaneCoins { get; init; }
    public int BloodCoins { get; init; }
    public int SkarthCoins { get; init; }
    public int ArenaPasses { get; init; }
    public bool[] CollectedKeepsakes { get; init; } = [];
    public bool[] UnlockedItems { get; init; } = [];
    public bool[] UnlockedGems { get; init; } = [];
    public bool[] UnlockedUpgrades { get; init; } = [];
    public int[] AchievementsLevelsUnlocked { get; init; } = [];
    public int[] AchievementsProgress { get; init; } = [];
    public bool[] UnlockedArenaCosmetics { get; init; } = [];
    public bool[] UnlockedBannersCosmetics { get; init; } = [];
    public int CurrentArenaCosmetic { get; init; }
    public int CurrentBanner { get; init; }
    public int Runs { get; init; }
    public int Wins { get; init; }
    public int HighestScore { get; init; }
    public int HighestRating { get; init; }
    public int Kills { get; init; }
    public ulong DamageDone { get; init; }
    public ulong DamageHealed { get; init; }
    public ulong DamageReceived { get; init; }
    public bool AdsRemoved { get; init; }
    public bool DisableVisualEffects { get; init; }
    public bool DisableBuffEffects { get; init; }
    public float CurrentVolume { get; init; }
    public float CurrentMusicVolume { get; init; }
    public bool DisableLowDamageNumbers { get; init; }
    public bool DisableScreenShake { get; init; }
    public int ActiveTactic1 { get; init; }
    public int ActiveTactic2 { get; init; }
    public int ActiveTactic3 { get; init; }
    public bool JelousyCompleted { get; init; }
    public bool GreedCompleted { get; init; }
    public bool IncompetenceCompleted { get; init; }
    public bool LonelinessCompleted { get; init; }
    public bool DarkSacrificeUnlocked { get; init; }
    public bool ShrineLightUnlocked { get; init; }
    public bool ShrineDarknessUnlocked { get; init; }
    public string Username { get; init; } = "";
    public string UserID { get; init; } = "";
    public bool BasicMapLine { get; init; }
    /// <summary>
    /// Nullable, unlike the other arrays, so a document with an explicit null here is still
    /// accepted.
    /// </summary>
    public string[]? UsedCodes { get; init; } = [];

    /// <summary>
    /// The name and ID are set after the copy, so they win over anything the account might hold
    /// under those names.
    /// </summary>
    public static CloudSaveData From(PlayerData account, string username, string userId) =>
        Copy<CloudSaveData>(account) with { Username = username, UserID = userId };

    /// <summary>Null when a field holds the wrong kind of value, or one that no account can hold. A missing one is 0, false or empty.</summary>
    public static CloudSaveData? FromDocument(JsonObject document)
    {
        try
        {
            // The property pattern also fails on a null result, so both cases return null.
            return document.Deserialize<CloudSaveData>(ByMemberName) is { CanBeKept: true } copy ? copy : null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            // A number beyond every float comes in as infinity, and neither it nor a NaN can be written out again.
            return null;
        }
    }

    /// <summary>
    /// The nested Min finds the lowest of the five balances, so one negative is enough to refuse
    /// the document: 50, 20, 5, 0 and -1 give -1.
    /// </summary>
    bool CanBeKept =>
        float.IsFinite(CurrentVolume) && float.IsFinite(CurrentMusicVolume)
        && Math.Min(Math.Min(SoulStones, ArcaneCoins), Math.Min(Math.Min(BloodCoins, SkarthCoins), ArenaPasses)) >= 0;

    public JsonObject ToDocument() => Copy<JsonObject>(this);

    /// <summary>
    /// Members that PlayerData does not have are dropped on the way.
    /// </summary>
    public PlayerData ToPlayerData() => Copy<PlayerData>(this);

    /// <summary>
    /// The result shares no arrays with its source, so later changes to the account do not reach a
    /// copy already made.
    /// </summary>
    static T Copy<T>(object source) => JsonSerializer.SerializeToElement(source, ByMemberName).Deserialize<T>(ByMemberName)!;
}
