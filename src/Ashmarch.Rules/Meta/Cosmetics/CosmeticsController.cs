namespace Ashmarch.Rules.Meta;

/// <summary>Finds arena looks and banners by ID. An ID that none bears, as one from outside may be, finds nothing.</summary>
public sealed class CosmeticsController(Scene scene) : Component(scene)
{
    public BannerCosmetic? PlayerBanner => GetBannerCosmetic(Scene.Account.CurrentBanner);

    public ArenaCosmetic? GetArenaCosmetic(int id) => Content.Arenas.ElementAtOrDefault(id);

    public BannerCosmetic? GetBannerCosmetic(int id) => Content.Banners.ElementAtOrDefault(id);

    /// <summary>The uploader's banner, or else the default one.</summary>
    public BannerCosmetic BannerOf(UserScore score) => GetBannerCosmetic(IdIn(score, SnapshotKeys.banner_id)) ?? Content.Banners[0];

    /// <summary>The uploader's arena look, or else the default one.</summary>
    public ArenaCosmetic ArenaOf(UserScore score) => GetArenaCosmetic(IdIn(score, SnapshotKeys.arena_id)) ?? Content.Arenas[0];

    static int IdIn(UserScore score, string key) => score.OtherData?[key].Int32() ?? 0;
}
