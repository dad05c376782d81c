/*
 * Gathers the catalogues that ContentBinder discovers through their ContentFile attributes and
 * sets by reflection, so adding a property with the attribute is enough to have its file read.
 * Arrays hold many entries, while a settings object is a single definition that keeps its defaults
 * when no file exists. ContentSource uses the same attributes to decide which files to read at
 * all.
 */
namespace Ashmarch.Rules.Content;

/// <summary>Every authored definition. Some carry run-time flags, so a set belongs to one game at a time.</summary>
public sealed class GameContent
{
    /// <summary>
    /// As a dictionary this is read in the first pass, while entries are filled in the second, so a
    /// field of any catalogue can use a colour by name.
    /// </summary>
    [ContentFile("colors")] public Dictionary<string, Rgba> Colors { get; set; } = [];
    [ContentFile("interface")] public InterfaceColors Interface { get; set; } = new();
    [ContentFile("upgrades")] public Upgrade[] Upgrades { get; set; } = [];
    [ContentFile("upgrade-pages")] public UpgradePage[] UpgradePages { get; set; } = [];
    [ContentFile("achievements")] public Achievement[] Achievements { get; set; } = [];
    [ContentFile("help")] public HelpPage[] Help { get; set; } = [];
    [ContentFile("patch-notes")] public PatchNote[] PatchNotes { get; set; } = [];

    [ContentFile("ability-types")] public AbilityType[] AbilityTypes { get; set; } = [];
    [ContentFile("abilities")] public AbilityBase[] Abilities { get; set; } = [];
    [ContentFile("classes")] public PlayerClass[] Classes { get; set; } = [];
    [ContentFile("enemies")] public EnemyBase[] Enemies { get; set; } = [];
    [ContentFile("spawns")] public SpawnSettings Spawns { get; set; } = new();

    [ContentFile("battle")] public BattleSettings Battle { get; set; } = new();
    [ContentFile("effects")] public VisualEffect[] Effects { get; set; } = [];

    [ContentFile("buffs")] public BuffBase[] Buffs { get; set; } = [];
    [ContentFile("curses")] public CurseBase[] Curses { get; set; } = [];

    [ContentFile("guidelines")] public TeamGuideline[] Guidelines { get; set; } = [];
    [ContentFile("guideline-panels")] public GuidelineContainerObject[] GuidelinePanels { get; set; } = [];
    /// <summary>
    /// The order of entries is part of the data here and in the tactics: entry k must carry the key
    /// k, or the checks reject the content.
    /// </summary>
    [ContentFile("keepsakes")] public TeamKeepsake[] Keepsakes { get; set; } = [];
    [ContentFile("tactics")] public TeamTacticBase[] Tactics { get; set; } = [];

    [ContentFile("inventory")] public InventorySettings Inventory { get; set; } = new();
    /// <summary>
    /// Items, gems and runes have the same type and so share one set of keys: a gem named like an
    /// item is reported as defined twice.
    /// </summary>
    [ContentFile("items")] public ItemBase[] Items { get; set; } = [];
    [ContentFile("gems")] public ItemBase[] Gems { get; set; } = [];
    [ContentFile("runes")] public ItemBase[] Runes { get; set; } = [];

    [ContentFile("stages")] public StageBase[] Stages { get; set; } = [];
    [ContentFile("rooms")] public MapRoom[] Rooms { get; set; } = [];
    [ContentFile("tower-affixes")] public TowerOfSkarthAffix[] TowerAffixes { get; set; } = [];

    [ContentFile("encounters")] public Encounter[] Encounters { get; set; } = [];
    [ContentFile("room-settings")] public RoomSettings RoomSettings { get; set; } = new();

    [ContentFile("arenas")] public ArenaCosmetic[] Arenas { get; set; } = [];
    [ContentFile("banners")] public BannerCosmetic[] Banners { get; set; } = [];
    [ContentFile("shop")] public ShopItem[] ShopItems { get; set; } = [];
    [ContentFile("tips")] public Tip[] Tips { get; set; } = [];

    /// <summary>Each picture that the content names, with the first place that names it.</summary>
    public Dictionary<string, string> Pictures { get; } = [];
}
