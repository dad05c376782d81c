using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ashmarch.Rules.Tests.Shell;

/// <summary>Files that players have on their disks must read the same in every later version of the game.</summary>
public class SaveFormatTests
{
    /// <summary>The enums whose numbers stand in the account, the run file or a team snapshot on the boards.</summary>
    static readonly Type[] StoredEnums =
    [
        typeof(AbilityNames), typeof(OptionNames), typeof(ClassNames), typeof(StageNames), typeof(RoomTypes), typeof(ItemTypes),
        typeof(Rarities), typeof(EnchantmentTypes), typeof(EffectIDs), typeof(EffectTypes), typeof(KeepsakeIDs),
        typeof(TacticNames), typeof(UpgradeNames),
    ];

    [Fact]
    public void TheAccountReadsAsItWasWrittenAndIsWrittenAgainByteForByte()
    {
        var account = NrbfReader.Read<PlayerData>(SaveFixtures.Account);

        Assert.Equal((4321, 5, 5, 3), (account.ArcaneCoins, account.SoulStones, account.BloodCoins, account.ArenaPasses));
        Assert.Equal(["ASHFALL"], account.UsedCodes!);
        Assert.Equal(
            [UpgradeNames.RelicSlot1, UpgradeNames.Library],
            Enum.GetValues<UpgradeNames>().Where(name => account.UnlockedUpgrades[(int)name]).Order());
        Assert.Equal((1f, -1), (account.CurrentVolume, account.ActiveTactic1));
        Assert.Equal(SaveFixtures.Account, NrbfWriter.Write(account));
    }

    [Fact]
    public void TheRunReadsAsItWasWrittenAndIsWrittenAgainByteForByte()
    {
        var run = NrbfReader.Read<SavedRunData>(SaveFixtures.Run);
        var map = run.SavedMapData;
        var (fighter, mystic, warlock) = (run.SavedUnitsData[0], run.SavedUnitsData[1], run.SavedUnitsData[2]);

        Assert.Equal(((int)StageNames.Plains, 17, 74, false), (map.CurrentStageID, map.LastRoomID, map.MapSlots.Length, map.ShowStageSelection));
        Assert.Equal(10, map.TowerOfSkarthAffixes.Count);

        // The warlock's demon stood beside them, and summons are never saved.
        Assert.Equal(3, run.SavedUnitsData.Length);
        Assert.Equal(("Brom", (int)ClassNames.Fighter, 3, -1), (fighter.Name, fighter.Class, fighter.Level, fighter.Subclass));
        Assert.Equal(
            [((int)ItemTypes.TriggerRune, 4), ((int)ItemTypes.Gem, 0)],
            fighter.MainHand!.Sockets.Select(socket => (socket!.ItemType, socket.ID)));
        Assert.Null(fighter.Offhand);
        Assert.Equal(((int)ClassNames.Mystic, (int)ClassNames.Warrior), (mystic.Class, mystic.Subclass));
        Assert.Equal(((int)EffectIDs.Weakness, 2), (mystic.Effects[0].EffectName, mystic.Effects[0].EffectLevel));
        Assert.Equal((int)ClassNames.Warlock, warlock.Class);
        Assert.Equal([(int)AbilityNames.SummonDemon], warlock.Abilities.Where(ability => ability.AbilityLevel > 0).Select(ability => ability.AbilityName));

        var bag = run.SavedInventoryData.InventoryItems;
        Assert.Equal(
            [ItemTypes.Armor, ItemTypes.ScrollArmor, ItemTypes.TriggerRune, ItemTypes.MainHand],
            bag.Select(item => (ItemTypes)item.ItemType));
        Assert.Equal(((int)Rarities.Epic, (int)ItemTypes.Gem), (bag[3].Rarity, bag[3].Sockets[0]!.ItemType));
        Assert.Equal((12, 1), (run.SavedInventoryData.Gold, run.SavedInventoryData.ForgeDust));

        Assert.Equal([(int)KeepsakeIDs.MaxHP50, (int)KeepsakeIDs.Dmg10], run.SavedKeepsakeData.CurrentKeepsakes);
        Assert.Equal((26, 1), (run.SavedGuidelinesData[0].GuidelineID, run.SavedGuidelinesData[0].GuidelineLevel));
        Assert.Equal((6, 6, 4), (run.Score, run.Kills, run.GuidelinePoints));

        // The standard form of a dictionary stores how far it had grown, which a dictionary read anew has not.
        var stored = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveFixtures.Run));
        var capacity = stored.GetClassRecord("SavedMapData")!.GetClassRecord("TowerOfSkarthAffixes")!.GetInt32("HashSize");
        Dictionary<int, int> grown = new(capacity);
        foreach (var (affix, value) in map.TowerOfSkarthAffixes) grown[affix] = value;
        map.TowerOfSkarthAffixes = grown;
        Assert.Equal(SaveFixtures.Run, NrbfWriter.Write(run));
    }

    [Fact]
    public void TodaysGameContinuesTheRunOfTheFiles()
    {
        var files = new MemoryFileStore();
        files.Write(SaveManager.AccountFile, SaveFixtures.Account);
        files.Write(SaveManager.RunFile, SaveFixtures.Run);
        var game = TestGame.Create(new GameEnvironment { Files = files });

        game.Scene.MainMenu.ContinueRunButton();
        game.Step();

        Assert.Equal(4321, game.Scene.Account.ArcaneCoins);
        Assert.Equal(["Brom", "Vyn", "Varick"], game.Scene.Units.Living(UnitTypes.Friendly).Select(hero => hero.Unit.Name));
        Assert.Equal(GuidelineNames.TotalHP, game.Content.Guidelines[26].GuidelineName);
        Assert.Contains(game.Scene.Map.Slots, game.Scene.Map.CanEnter);
        Assert.Empty(game.Notices);
    }

    /// <summary>
    /// Pins each stored number to its name. A new name may follow the pinned ones; one put among them, or one moved or renamed,
    /// changes what players' files mean.
    /// </summary>
    [Fact]
    public void NoStoredNumberChangesItsName() =>
        AssertPinned(NumbersFile, TableOfStoredNumbers(), line =>
        {
            var member = line[..line.IndexOf('=')];
            return (member[..member.LastIndexOf('.')], int.Parse(line[(line.IndexOf('=') + 1)..]));
        });

    /// <summary>
    /// Pins each stored catalogue ID or position to its entry: the account keeps unlocks and achievements by them, and the run file
    /// and the snapshots keep items, guidelines, guideline panels and tower affixes by them. An entry may be renamed with its line;
    /// an ID or a position given to another entry changes what players' files mean.
    /// </summary>
    [Fact]
    public void NoStoredIdChangesItsEntry() =>
        AssertPinned(IdsFile, TableOfStoredIds(), line =>
            (line[..line.IndexOf('.')], int.Parse(line[(line.IndexOf('.') + 1)..line.IndexOf('=')])));

    const string NumbersFile = "stored-numbers.txt", IdsFile = "stored-ids.txt";

    /// <summary>Set to 1, the pinning tests add the lines of entries that follow the pinned ones to the tables in the sources.</summary>
    const string PinNewcomers = "ASHMARCH_PIN_NEWCOMERS";

    /// <summary>
    /// Every pinned line must still hold, and every line that is not pinned yet must come after the last pinned one of its table.
    /// </summary>
    /// <param name="numberOf">The table and the stored number of a line.</param>
    static void AssertPinned(
        string file, IEnumerable<string> table, Func<string, (string Table, int Number)> numberOf, [CallerFilePath] string source = "")
    {
        var pinned = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves", file))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet();
        var now = table.ToList();

        Assert.Empty(pinned.Except(now));

        // A table with no line pinned would take any order of its entries.
        Assert.Equal(now.Select(line => numberOf(line).Table).Distinct().Order(), pinned.Select(line => numberOf(line).Table).Distinct().Order());
        var newcomers = now.Except(pinned).ToList();
        Assert.All(newcomers, line => Assert.True(
            LastPinned(numberOf(line).Table) < numberOf(line).Number, $"{line[..line.IndexOf('=')]} stands among stored numbers"));

        if (newcomers.Count > 0 && Environment.GetEnvironmentVariable(PinNewcomers) == "1")
            File.AppendAllLines(Path.Combine(Path.GetDirectoryName(source)!, "..", "Fixtures", "Saves", file), newcomers);

        int LastPinned(string name) =>
            pinned.Where(line => numberOf(line).Table == name).Select(line => numberOf(line).Number).DefaultIfEmpty(-1).Max();
    }

    /// <summary>The table of stored IDs and positions, from the content as it is.</summary>
    static IEnumerable<string> TableOfStoredIds()
    {
        var content = ContentSource.Shipped.Load();
        return Lines("Items", content.Items, item => (item.ID, item.Name))
            .Concat(Lines("Gems", content.Gems, gem => (gem.ID, gem.Name)))
            .Concat(Lines("Runes", content.Runes, rune => (rune.ID, rune.Name)))
            .Concat(Lines("Arenas", content.Arenas, arena => (arena.ID, arena.Name)))
            .Concat(Lines("Banners", content.Banners, banner => (banner.ID, banner.Name)))
            .Concat(Positions("Achievements", content.Achievements, achievement => achievement.Name))
            .Concat(Positions("Guidelines", content.Guidelines, guideline => $"{guideline.GuidelineName}"))
            .Concat(Positions("GuidelinePanels", content.GuidelinePanels, panel => panel.ContainerName))
            .Concat(Positions("TowerAffixes", content.TowerAffixes, affix => $"{affix.AffixName}"))
            .Concat(Positions("Keepsakes", content.Keepsakes, keepsake => $"{keepsake.Id}"))
            .Concat(Positions("Upgrades", content.Upgrades, upgrade => $"{upgrade.UpgradeName}"));

        static IEnumerable<string> Lines<T>(string catalogue, T[] entries, Func<T, (int Id, string Name)> key) =>
            entries.Select(key).OrderBy(entry => entry.Id).Select(entry => $"{catalogue}.{entry.Id}={entry.Name}");

        static IEnumerable<string> Positions<T>(string catalogue, T[] entries, Func<T, string> name) =>
            entries.Select((entry, position) => $"{catalogue}.{position}={name(entry)}");
    }

    static string NameOf(Type type) => $"{type.DeclaringType!.Name}.{type.Name}";

    /// <summary>The table of stored enum numbers, from the enums as they are.</summary>
    static IEnumerable<string> TableOfStoredNumbers() =>
        StoredEnums.SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => $"{NameOf(type)}.{field.Name}={(int)field.GetValue(null)!}"));
}
