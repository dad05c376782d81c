/*
 * Builds the game's components in a fixed order, then starts and steps them in the order in which
 * they registered. The constructor only creates them; Start must follow before Step reaches any of
 * them. Components find each other through the properties here, so the scene is their shared
 * meeting point. Each step moves the requests and the clock first and then the components that
 * implement IStepped. The open panels are kept here as one list whose last entry is on top.
 */
namespace Ashmarch.Rules;

/// <summary>One stay in the game, from the main menu to the end of a run: every component, and the order in which they act.</summary>
public sealed class Scene
{
    /// <summary>
    /// Holds the components in registration order, which Start keeps both for starting and for
    /// stepping.
    /// </summary>
    readonly List<Component> _components = [];
    /// <summary>
    /// Empty until Start fills it, so an earlier Step would move only the requests and the clock.
    /// </summary>
    IStepped[] _stepped = [];

    /// <summary>
    /// Each component is handed a scene that is still being built. In its constructor it can use
    /// only the properties assigned above its own line, since the later ones are still null; work
    /// that needs the others belongs in its Start.
    /// </summary>
    internal Scene(Game game)
    {
        // These services are set before the first component is created, so a component's
        // constructor can already read them.
        Game = game;
        Content = game.Content;
        Random = game.Random;
        Clock = new Clock(game.Log);
        Requests = new Requests(game.Log);

        // Components start and step in the order in which they are created. The account is first, because the others read its unlocks.
        Account = new GameController(this);
        // The account's Start calls MarkRoots on this before this component's own Start has run,
        // so MarkRoots must not depend on that Start.
        Upgrades = new UpgradeController(this);
        // The account asks for the menu music in its own Start, which also comes before this
        // component's Start.
        Sound = new SoundManager(this);
        UI = new UIController(this);
        MainMenu = new MainMenuPanel(this);
        GameModeSelect = new GameModeSelectPanel(this);
        Settings = new SettingsPanel(this);
        PauseMenu = new PauseMenuPanel(this);
        Help = new HelpPanel(this);
        PatchNotes = new PatchNotesPanel(this);

        Classes = new ClassController(this);

        Slots = new SlotsController(this);
        Snap = new SnapController(this);
        Units = new UnitRegistry(this);
        Combat = new CombatController(this);
        Enemies = new EnemyController(this);
        // The saved run is checked against the party, the inventory and the guidelines while the
        // account starts, so their CanLoad methods run before their own Start.
        Party = new PlayerTeam(this);
        Summons = new Summons(this);
        PvP = new PvPBattles(this);
        Statistics = new CombatStatistics(this);
        StatsPanel = new StatsPanel(this);
        Effects = new VisualEffectController(this);
        Inspector = new UnitInspector(this);
        Hud = new BattleHud(this);

        Buffs = new BuffController(this);
        Curses = new EffectsController(this);
        Abilities = new AbilityController(this);
        CombatStart = new CombatStartEffects(this);
        OnKill = new OnKillEffects(this);
        Runes = new SocketRunes(this);
        Guidelines = new TeamGuidelinesController(this);
        Keepsakes = new TeamKeepsakes(this);
        KeepsakeChoice = new KeepsakeChoosePanel(this);
        Tactics = new TacticController(this);
        Team = new TeamPanel(this);

        Items = new ItemController(this);
        Inventory = new InventoryController(this);
        Loot = new RoomLoot(this);
        DragDrop = new DragDrop(this);
        Forge = new ForgePanel(this);
        RandomRunes = new RandomRunesPanel(this);
        UpgradeGems = new UpgradeGemsPanel(this);
        ItemInfo = new ItemInfoPanel(this);

        Map = new MapController(this);
        MapPanel = new MapPanel(this);
        Flow = new RunFlow(this);
        StageSelect = new StageSelectPanel(this);
        LeagueChoice = new LeagueChoicePanel(this);
        Summary = new SummaryPanel(this);
        // The account's Start calls LoadRunData on this although it is created much later. That
        // works because no component starts until the whole constructor has finished.
        RunSave = new RunSaveController(this);
        Encounter = new EncounterPanel(this);
        Merchant = new MerchantPanel(this);
        // Creates its two inner shrine panels during its own construction, with this same scene.
        Shrines = new ShrinesPanel(this);
        SubclassSelect = new SubclassSelectPanel(this);
        CharacterSelect = new CharacterSelectPanel(this);
        Guild = new AdventurersGuild(this);
        Treasure = new TreasurePanel(this);
        ReviveOffer = new ReviveUnitsPanel(this);
        Deposit = new ResourceDeposit(this);
        LevelUp = new LevelUpPanel(this);

        Achievements = new Achievements(this);
        Collection = new Collection(this);
        Cosmetics = new CosmeticsController(this);
        Shop = new ItemShop(this);
        GameServices = new GameServices(this);
        SignIn = new SignInPanel(this);
        Leaderboards = new LeaderboardsController(this);
        Boards = new LeaderboardsPanel(this);
        BoardTeam = new LeaderboardsTeamPanel(this);
        Matchup = new Matchup(this);
        Ladder = new ArenaPanel(this);
        Arena = new ArenaModeController(this);
        ArenaRoom = new ArenaRoomPanel(this);
        // The account reaches this through the scene whenever it books a change of coins.
        CloudSave = new CloudSaveManager(this);
        GiftCodes = new OnlineCodeSystem(this);
        AdCard = new AdCard(this);
        Ads = new AdsController(this);
    }

    public Game Game { get; }
    public GameContent Content { get; }
    public RandomSource Random { get; }
    public Clock Clock { get; }
    public Requests Requests { get; }
    /// <summary>
    /// Set by an initialiser, so it exists before the constructor's body creates the first
    /// component.
    /// </summary>
    public AchievementEvents Events { get; } = new();

    /// <summary>The battlefield that shows this scene, when there is a window.</summary>
    public IBattleCues? Cues { get; set; }

    /// <summary>The open panels from the bottom up. Only the last one takes the pointer.</summary>
    public IReadOnlyList<Panel> Panels => OpenPanels;

    /// <summary>
    /// The count is tested first because indexing from the end of an empty list throws. Null means
    /// that no panel is open.
    /// </summary>
    public Panel? TopPanel => OpenPanels.Count > 0 ? OpenPanels[^1] : null;

    /// <summary>
    /// This and the component properties below are assigned once, in the constructor, and cannot be
    /// replaced during the scene's life.
    /// </summary>
    public GameController Account { get; }
    public UpgradeController Upgrades { get; }
    public SoundManager Sound { get; }
    public UIController UI { get; }
    public MainMenuPanel MainMenu { get; }
    public GameModeSelectPanel GameModeSelect { get; }
    public SettingsPanel Settings { get; }
    public PauseMenuPanel PauseMenu { get; }
    public HelpPanel Help { get; }
    public PatchNotesPanel PatchNotes { get; }

    public ClassController Classes { get; }

    public SlotsController Slots { get; }
    public SnapController Snap { get; }
    public UnitRegistry Units { get; }
    public CombatController Combat { get; }
    public EnemyController Enemies { get; }
    public PlayerTeam Party { get; }
    public Summons Summons { get; }
    public PvPBattles PvP { get; }
    public CombatStatistics Statistics { get; }
    public StatsPanel StatsPanel { get; }
    public VisualEffectController Effects { get; }
    public UnitInspector Inspector { get; }
    public BattleHud Hud { get; }

    public BuffController Buffs { get; }
    public EffectsController Curses { get; }
    public AbilityController Abilities { get; }
    public CombatStartEffects CombatStart { get; }
    public OnKillEffects OnKill { get; }
    public SocketRunes Runes { get; }
    public TeamGuidelinesController Guidelines { get; }
    public TeamKeepsakes Keepsakes { get; }
    public KeepsakeChoosePanel KeepsakeChoice { get; }
    public TacticController Tactics { get; }
    public TeamPanel Team { get; }

    public ItemController Items { get; }
    public InventoryController Inventory { get; }
    public RoomLoot Loot { get; }
    public DragDrop DragDrop { get; }
    public ForgePanel Forge { get; }
    public RandomRunesPanel RandomRunes { get; }
    public UpgradeGemsPanel UpgradeGems { get; }
    public ItemInfoPanel ItemInfo { get; }

    public MapController Map { get; }
    public MapPanel MapPanel { get; }
    public RunFlow Flow { get; }
    public StageSelectPanel StageSelect { get; }
    public LeagueChoicePanel LeagueChoice { get; }
    public SummaryPanel Summary { get; }
    public RunSaveController RunSave { get; }
    public EncounterPanel Encounter { get; }
    public MerchantPanel Merchant { get; }
    public ShrinesPanel Shrines { get; }
    public SubclassSelectPanel SubclassSelect { get; }
    public CharacterSelectPanel CharacterSelect { get; }
    public AdventurersGuild Guild { get; }
    public TreasurePanel Treasure { get; }
    public ReviveUnitsPanel ReviveOffer { get; }
    public ResourceDeposit Deposit { get; }
    public LevelUpPanel LevelUp { get; }

    public Achievements Achievements { get; }
    public Collection Collection { get; }
    public CosmeticsController Cosmetics { get; }
    public ItemShop Shop { get; }
    public GameServices GameServices { get; }
    public SignInPanel SignIn { get; }
    public LeaderboardsController Leaderboards { get; }
    public LeaderboardsPanel Boards { get; }
    public LeaderboardsTeamPanel BoardTeam { get; }
    public Matchup Matchup { get; }
    public ArenaPanel Ladder { get; }
    public ArenaModeController Arena { get; }
    public ArenaRoomPanel ArenaRoom { get; }
    public CloudSaveManager CloudSave { get; }
    public OnlineCodeSystem GiftCodes { get; }
    public AdCard AdCard { get; }
    public AdsController Ads { get; }

    /// <summary>
    /// Panels exposes this same list and not a copy, so a change shows there at once. Adding or
    /// removing a panel while something enumerates the list makes that enumeration throw; take a
    /// copy before a loop that may open or close panels.
    /// </summary>
    internal List<Panel> OpenPanels { get; } = [];

    /// <summary>
    /// Must be called before Start. A component added later would be neither started nor stepped,
    /// and one added while Start walks the list would break the loop.
    /// </summary>
    internal void Register(Component component) => _components.Add(component);

    internal void Start()
    {
        // The filter runs once and its result is an array, so a step does no type tests and later
        // changes to the component list do not reach it.
        _stepped = [.. _components.OfType<IStepped>()];
        // Each Start goes through the log's guard by itself, in creation order with the account
        // first, so the account record is applied before the other components start.
        foreach (var component in _components) Game.Log.Guard(component.Start);
    }

    /// <summary>
    /// The requests and the clock move before the components, so within one step they all see a
    /// clock that has already advanced. Both calls stand outside the try block below.
    /// </summary>
    internal void Step()
    {
        Requests.Step();
        Clock.Step();
        foreach (var component in _stepped)
        {
            // The try block is inside the loop, so when the log survives exceptions, a component
            // that throws loses only its own step and the ones after it still run. Otherwise the
            // filter does not match, the exception goes to the caller and the remaining components
            // are not stepped.
            try
            {
                component.Step();
            }
            catch (Exception exception) when (Game.Log.SurvivesExceptions)
            {
                Game.Log.Exception(exception);
            }
        }
    }
}
