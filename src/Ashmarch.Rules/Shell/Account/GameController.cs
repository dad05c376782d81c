/*
 * Keeps the account as plain properties and converts them to and from a PlayerData record. Start
 * loads the account, then the saved run, then plays the menu music. Loading applies the record,
 * restores the catalogues' unlocks and writes the result back at once. The methods that add or
 * reduce coins and passes notify listeners and save to the file and the cloud, while setting a
 * property directly changes only memory until SaveData is called. GameOver adds the run's totals
 * to the lifetime ones, once per scene.
 */
namespace Ashmarch.Rules.Shell;

/// <summary>The player's account in memory: currencies, statistics, settings, and the mode of the current run.</summary>
public sealed class GameController(Scene scene) : Component(scene)
{
    public enum GameModes { Normal, Arena }

    /// <summary>Each version has its own league boards.</summary>
    public const string GameVersion = "30";

    /// <summary>
    /// Negative because 0 is a valid tactic index.
    /// </summary>
    public const int NoTactic = -1;

    /// <summary>
    /// Raised by the add and reduce methods after the new balance is set. Loading a record or
    /// assigning a property does not raise it.
    /// </summary>
    public event Action? CoinsChanged;

    /// <summary>
    /// Assigning a currency here neither raises CoinsChanged nor saves.
    /// </summary>
    public int SoulStones { get; set; }
    public int ArcaneCoins { get; set; }
    public int BloodCoins { get; set; }
    public int SkarthCoins { get; set; }
    public int ArenaPasses { get; set; }

    public int CurrentArenaCosmetic { get; set; }
    public int CurrentBanner { get; set; }

    public int Runs { get; set; }
    public int Wins { get; set; }
    public int HighestScore { get; set; }
    public int HighestRating { get; set; }
    public int Kills { get; set; }

    public ulong DamageDone { get; set; }
    public ulong DamageHealed { get; set; }
    public ulong DamageReceived { get; set; }

    public bool AdsRemoved { get; set; }
    public bool DisableVisualEffects { get; set; }
    public bool DisableBuffEffects { get; set; }
    public bool DisableLowDamageNumbers { get; set; }
    public bool DisableScreenShake { get; set; }
    public bool BasicMapLine { get; set; }

    public float CurrentVolume { get; set; }
    public float CurrentMusicVolume { get; set; }

    public int ActiveTactic1 { get; set; }
    public int ActiveTactic2 { get; set; }
    public int ActiveTactic3 { get; set; }

    public bool JelousyCompleted { get; set; }
    public bool GreedCompleted { get; set; }
    public bool IncompetenceCompleted { get; set; }
    public bool LonelinessCompleted { get; set; }

    /// <summary>
    /// Copied both when a record is applied and when one is made, so the account and a record do
    /// not share a list.
    /// </summary>
    public List<string> UsedCodes { get; private set; } = [];

    /// <summary>The score of the run in progress, which is kept in the run file.</summary>
    public int Score { get; set; }

    /// <summary>The scene's run has gone into the statistics, which happens once.</summary>
    public bool RunBooked { get; private set; }

    /// <summary>
    /// Normal until SetCurrentGameMode is called, since it is the enum's zero value.
    /// </summary>
    public GameModes GameMode { get; private set; }

    public bool DebugModeOn => Scene.Game.Environment.DebugModeOn;

    /// <summary>How far the account has come; decides whether it may replace its cloud copy.</summary>
    public int Unlocks => Content.Items.Count(item => item.Unlocked) + Content.Upgrades.Count(upgrade => upgrade.Unlocked);

    public void SetCurrentGameMode(GameModes mode) => GameMode = mode;

    public void ButtonSound() => Scene.Sound.PlaySound(Sound.ButtonClick);

    public void RestartTheGame() => Scene.Game.ReloadScene();

    /// <summary>
    /// Applies a record; without one, the account that could not be written yet, or the account file, or else a first-run account.
    /// </summary>
    public void LoadData(PlayerData? data = null)
    {
        var saves = Scene.Game.SaveManager;
        // The unwritten account goes before the file because the file does not have it yet. Each
        // source is tried only when those before it gave null.
        data ??= saves.UnsavedAccount ?? saves.LoadProgress() ?? SetInitialSaveFile();
        Apply(data);
        // Must come before SaveData, which gathers the flags from the catalogues. Saving first
        // would write the catalogues' previous state over the record's unlocks.
        CatalogueFlags.Load(Content, data);
        // Follows the catalogue load because that resets each upgrade and would undo earlier
        // marks.
        Scene.Upgrades.MarkRoots();
        // Writes back the corrected values too, such as a clamped volume or an unknown tactic
        // turned into -1.
        SaveData();
    }

    /// <summary>Writes the account file. Whoever makes a change that must last calls this.</summary>
    public void SaveData()
    {
        var data = ToPlayerData();
        CatalogueFlags.GrantCollectionBanner(Content);
        Scene.Game.SaveManager.SaveProgress(data);
    }

    public void SaveDataCloud() => Scene.CloudSave.SaveToCloud();

    /// <summary>
    /// Takes both currencies in one booking, so listeners hear of it once and the file is written
    /// once. The amounts are subtracted as given, with no floor at zero.
    /// </summary>
    public void ReduceCoins(int arcane, int blood)
    {
        ArcaneCoins -= arcane;
        BloodCoins -= blood;
        BookCoins();
    }

    /// <summary>
    /// Paying 5 adds -5, so spending and earning share one path.
    /// </summary>
    public void ReduceSkarthCoins(int value) => AddSkarthCoins(-value);

    public void AddSkarthCoins(int value)
    {
        SkarthCoins = SkarthCoins.Plus(value);
        BookCoins();
    }

    public void AddArcaneCoins(int value)
    {
        ArcaneCoins = ArcaneCoins.Plus(value);
        BookCoins();
    }

    public void AddBloodCoins(int value)
    {
        BloodCoins = BloodCoins.Plus(value);
        BookCoins();
    }

    public void AddArenaPasses(int value)
    {
        ArenaPasses = ArenaPasses.Plus(value);
        BookCoins();
    }

    /// <summary>Books the finished run into the lifetime statistics.</summary>
    public void GameOver(int rating = 0)
    {
        if (RunBooked) return;

        var combat = Scene.Combat;
        // Set before the totals change, so that a further call returns at the guard above and
        // counts nothing twice.
        RunBooked = true;
        Runs++;
        // The run file goes before the account is written, so a campaign whose totals are booked
        // cannot be resumed and booked again.
        Scene.RunSave.RemoveSavedRun();
        HighestScore = Math.Max(HighestScore, Score);
        // The default rating of 0 leaves a best rating of 0 or more as it is.
        HighestRating = Math.Max(HighestRating, rating);
        Kills = Kills.Plus(combat.Kills);
        DamageDone += Scene.Statistics.DamageDoneThisRun;
        DamageHealed += Scene.Statistics.DamageHealedThisRun;
        DamageReceived += Scene.Statistics.DamageReceivedTHisRun;
        SaveData();
    }

    /// <summary>
    /// Expects at least three entries, because the slots are read by index and a shorter list
    /// throws. A null entry is an empty slot and is stored as -1.
    /// </summary>
    public void UpdateTacticsData(IReadOnlyList<TeamTacticBase?> selectedTactics)
    {
        (ActiveTactic1, ActiveTactic2, ActiveTactic3) = (Slot(0), Slot(1), Slot(2));
        SaveData();

        int Slot(int index) => (int?)selectedTactics[index]?.TacticName ?? NoTactic;
    }

    /// <summary>
    /// A new stored property has to be added both here and in Apply. LoadData saves right after
    /// applying, so one missing from either place would lose its stored value at the next start.
    /// Score is left out because the run file keeps it.
    /// </summary>
    public PlayerData ToPlayerData()
    {
        var data = new PlayerData
        {
            SoulStones = SoulStones,
            ArcaneCoins = ArcaneCoins,
            BloodCoins = BloodCoins,
            SkarthCoins = SkarthCoins,
            ArenaPasses = ArenaPasses,
            CurrentArenaCosmetic = CurrentArenaCosmetic,
            CurrentBanner = CurrentBanner,
            Runs = Runs,
            Wins = Wins,
            HighestScore = HighestScore,
            HighestRating = HighestRating,
            Kills = Kills,
            DamageDone = DamageDone,
            DamageHealed = DamageHealed,
            DamageReceived = DamageReceived,
            AdsRemoved = AdsRemoved,
            DisableVisualEffects = DisableVisualEffects,
            DisableBuffEffects = DisableBuffEffects,
            DisableLowDamageNumbers = DisableLowDamageNumbers,
            DisableScreenShake = DisableScreenShake,
            BasicMapLine = BasicMapLine,
            CurrentVolume = CurrentVolume,
            CurrentMusicVolume = CurrentMusicVolume,
            ActiveTactic1 = ActiveTactic1,
            ActiveTactic2 = ActiveTactic2,
            ActiveTactic3 = ActiveTactic3,
            JelousyCompleted = JelousyCompleted,
            GreedCompleted = GreedCompleted,
            IncompetenceCompleted = IncompetenceCompleted,
            LonelinessCompleted = LonelinessCompleted,
            UsedCodes = [.. UsedCodes],
        };
        // Unlocks live in the catalogues and not in this class, so they are collected separately.
        CatalogueFlags.Gather(Content, data);
        return data;
    }

    /// <summary>
    /// The account is loaded before the music is requested, so the stored volumes are already set
    /// by then.
    /// </summary>
    internal override void Start()
    {
        LoadData();
        Scene.RunSave.LoadRunData();
        Scene.Sound.PlaySound(Sound.MenuMusic, song: true);
    }

    /// <summary>
    /// The tactics are set explicitly because a plain 0 would select the first one, and the volumes
    /// because 0 would be silence.
    /// </summary>
    static PlayerData SetInitialSaveFile() => new()
    {
        ArenaPasses = 3,
        SoulStones = 5,
        ArcaneCoins = 100,
        BloodCoins = 5,
        ActiveTactic1 = NoTactic,
        ActiveTactic2 = NoTactic,
        ActiveTactic3 = NoTactic,
        CurrentVolume = 1f,
        CurrentMusicVolume = 1f,
    };

    /// <summary>
    /// Cosmetics, tactics, volumes and used codes are checked on the way in, since a record may not
    /// fit the present catalogues. The other values are taken as stored.
    /// </summary>
    void Apply(PlayerData data)
    {
        SoulStones = data.SoulStones;
        ArcaneCoins = data.ArcaneCoins;
        BloodCoins = data.BloodCoins;
        SkarthCoins = data.SkarthCoins;
        ArenaPasses = data.ArenaPasses;
        CurrentArenaCosmetic = KnownCosmetic(data.CurrentArenaCosmetic, Content.Arenas);
        CurrentBanner = KnownCosmetic(data.CurrentBanner, Content.Banners);
        Runs = data.Runs;
        Wins = data.Wins;
        HighestScore = data.HighestScore;
        HighestRating = data.HighestRating;
        Kills = data.Kills;
        DamageDone = data.DamageDone;
        DamageHealed = data.DamageHealed;
        DamageReceived = data.DamageReceived;
        AdsRemoved = data.AdsRemoved;
        DisableVisualEffects = data.DisableVisualEffects;
        DisableBuffEffects = data.DisableBuffEffects;
        DisableLowDamageNumbers = data.DisableLowDamageNumbers;
        DisableScreenShake = data.DisableScreenShake;
        BasicMapLine = data.BasicMapLine;
        CurrentVolume = Volume(data.CurrentVolume);
        CurrentMusicVolume = Volume(data.CurrentMusicVolume);
        ActiveTactic1 = KnownTactic(data.ActiveTactic1);
        ActiveTactic2 = KnownTactic(data.ActiveTactic2);
        ActiveTactic3 = KnownTactic(data.ActiveTactic3);
        JelousyCompleted = data.JelousyCompleted;
        GreedCompleted = data.GreedCompleted;
        IncompetenceCompleted = data.IncompetenceCompleted;
        LonelinessCompleted = data.LonelinessCompleted;
        // A missing list becomes an empty one, and OfType drops null entries.
        UsedCodes = [.. data.UsedCodes?.OfType<string>() ?? []];

        // The unsigned cast makes one comparison cover both ends: -1 turns into 4294967295 and
        // fails like any index that is too large. With 10 tactics, 9 is kept and 10 becomes -1.
        int KnownTactic(int id) => (uint)id < Content.Tactics.Length ? id : NoTactic;

        // The same range test, but falling back to 0, the cosmetic that is unlocked in any
        // account.
        static int KnownCosmetic(int id, Cosmetic[] catalogue) => (uint)id < catalogue.Length ? id : 0;

        // Finite comes first because Math.Clamp passes NaN through. A stored 1.7 becomes 1, and
        // -0.2 becomes 0.
        static float Volume(float stored) => Math.Clamp(stored.Finite(), 0f, 1f);
    }

    /// <summary>
    /// Listeners run first, so a change they make to the account is part of the file and cloud
    /// copies that follow.
    /// </summary>
    void BookCoins()
    {
        CoinsChanged?.Invoke();
        SaveData();
        SaveDataCloud();
    }
}
