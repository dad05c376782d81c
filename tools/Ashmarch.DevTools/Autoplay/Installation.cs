namespace Ashmarch.DevTools.Autoplay;

enum Accounts
{
    /// <summary>As on the first launch.</summary>
    New,

    /// <summary>With the whole upgrade tree.</summary>
    Full,

    /// <summary>With the whole tree and the four seeds beaten.</summary>
    Veteran,
}

/// <summary>Makes games that live in memory and depend on nothing but a seed.</summary>
sealed record Installation(Accounts Account)
{
    static readonly Lazy<IReadOnlyList<HouseTeam>> ShippedTeams = new(() => HouseTeamFiles.Load(HouseTeamFiles.ShippedFolder));

    public ContentSource Content { get; init; } = ContentSource.Shipped;
    public IReadOnlyList<HouseTeam> HouseTeams { get; init; } = ShippedTeams.Value;

    /// <summary>Neighbouring seeds give generators whose first draws go in step, so each is scrambled first.</summary>
    public static RandomSource Dice(int seed, int stream)
    {
        var mixed = ((ulong)(uint)seed << 8 | (byte)stream) * 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        return new RandomSource((int)(mixed >> 33));
    }

    public Installation WithContentOf(string folder) => this with
    {
        Content = ContentSource.FromFolder(folder),
        HouseTeams = HouseTeamFiles.Load(Path.Combine(folder, HouseTeamFiles.FolderName)),
    };

    public Game Launch(int seed, IFileStore? files = null)
    {
        var game = new Game(Content.Load(), new GameEnvironment
        {
            Random = Dice(seed, stream: 0),
            Calendar = new MidMonth(),
            Files = files ?? new MemoryFileStore(),
            Online = new MemoryOnlineServices(CopyOfHouseTeams()),
        });

        if (Account != Accounts.New) Endow(game.Scene);
        return game;
    }

    /// <summary>A JSON tree fills itself in as it is read, so threads must not read the same one at once.</summary>
    public HouseTeam[] CopyOfHouseTeams()
    {
        lock (HouseTeams) return [.. HouseTeams.Select(team => team with { Snapshot = team.Snapshot.DeepClone().AsObject() })];
    }

    void Endow(Scene scene)
    {
        foreach (var slot in scene.Content.UpgradePages.SelectMany(page => page.Slots)) slot.Upgrade.Unlock();

        var account = scene.Account;
        if (Account == Accounts.Veteran)
            account.GreedCompleted = account.JelousyCompleted = account.IncompetenceCompleted = account.LonelinessCompleted = true;

        account.SaveData();
        scene.Game.ReloadScene();
        scene.Game.Advance(0f);
    }

    /// <summary>The day of the month enters ratings and upload chances.</summary>
    sealed class MidMonth : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(2030, 1, 15, 12, 0, 0, TimeSpan.Zero);
    }
}
