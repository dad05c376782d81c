using System.Formats.Nrbf;
using System.Reflection;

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
    public void NoStoredNumberChangesItsName()
    {
        var pinned = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves", "stored-numbers.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split('='))
            .ToLookup(pair => pair[0][..pair[0].LastIndexOf('.')], pair => (Name: pair[0][(pair[0].LastIndexOf('.') + 1)..], Number: int.Parse(pair[1])));

        Assert.Equal(StoredEnums.Select(NameOf).Order(), pinned.Select(group => group.Key).Order());
        foreach (var type in StoredEnums)
        {
            var members = Enum.GetNames(type).ToDictionary(name => name, name => (int)Enum.Parse(type, name));
            var numbers = pinned[NameOf(type)].ToArray();
            Assert.All(numbers, pin => Assert.Equal($"{NameOf(type)}.{pin.Name}={pin.Number}", $"{NameOf(type)}.{pin.Name}={members.GetValueOrDefault(pin.Name, -1)}"));
            var newcomers = members.Where(member => !numbers.Any(pin => pin.Name == member.Key));
            Assert.All(newcomers, member => Assert.True(member.Value > numbers.Max(pin => pin.Number), $"{NameOf(type)}.{member.Key} stands among stored numbers"));
        }
    }

    /// <summary>
    /// Pins each stored catalogue ID to its entry: the account keeps unlocks by ID, and the run file and the snapshots keep items
    /// by it. An entry may be renamed with its line; an ID given to another entry changes what players' files mean.
    /// </summary>
    [Fact]
    public void NoStoredIdChangesItsEntry()
    {
        var pinned = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves", "stored-ids.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToHashSet();
        var now = TableOfStoredIds().ToList();

        Assert.Empty(pinned.Except(now));
        var newcomers = now.Except(pinned).Select(line => line.Split('=')[0]).ToList();
        Assert.All(newcomers, id => Assert.True(
            LastPinned(id[..id.IndexOf('.')]) < int.Parse(id[(id.IndexOf('.') + 1)..]), $"{id} stands among stored IDs"));

        int LastPinned(string catalogue) => pinned.Where(line => line.StartsWith(catalogue + '.', StringComparison.Ordinal))
            .Select(line => int.Parse(line[(catalogue.Length + 1)..line.IndexOf('=')])).DefaultIfEmpty(-1).Max();
    }

    /// <summary>Writes the table of IDs anew from the content as it is; run it only when entries have been added at the end.</summary>
    internal static IEnumerable<string> TableOfStoredIds()
    {
        var content = ContentSource.Shipped.Load();
        return Lines("Items", content.Items, item => (item.ID, item.Name))
            .Concat(Lines("Gems", content.Gems, gem => (gem.ID, gem.Name)))
            .Concat(Lines("Runes", content.Runes, rune => (rune.ID, rune.Name)))
            .Concat(Lines("Arenas", content.Arenas, arena => (arena.ID, arena.Name)))
            .Concat(Lines("Banners", content.Banners, banner => (banner.ID, banner.Name)));

        static IEnumerable<string> Lines<T>(string catalogue, T[] entries, Func<T, (int Id, string Name)> key) =>
            entries.Select(key).OrderBy(entry => entry.Id).Select(entry => $"{catalogue}.{entry.Id}={entry.Name}");
    }

    static string NameOf(Type type) => $"{type.DeclaringType!.Name}.{type.Name}";

    /// <summary>Writes the table anew from the enums as they are; run it only when a name has been added at the end.</summary>
    internal static IEnumerable<string> TableOfStoredNumbers() =>
        StoredEnums.SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => $"{NameOf(type)}.{field.Name}={(int)field.GetValue(null)!}"));
}
