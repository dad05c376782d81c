using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Ashmarch.Rules.Platform;

/// <summary>A team shipped with the game, so that a board has opponents before any player has uploaded one. It never grows old.</summary>
public sealed record HouseTeam(string Board, string Name, long Score, JsonObject Snapshot)
{
    // No player's ID has a colon and no player's name a bracket, so neither can be taken for a house team's.
    public string UserId => $"house:{Board}:{Name}";
    public string Username => $"{Name} (house)";

    public BoardRecord ToRecord(long timestamp) => new(UserId, Username, Score, timestamp, ValueTree.AsStored(Snapshot) as JsonObject);
}

/// <summary>The files of <c>content/house-teams</c>: one for each board, named after it.</summary>
public static class HouseTeamFiles
{
    public const string FolderName = "house-teams";

    const string Header = "# Made by the house-teams command of the dev tools.\n";

    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content", FolderName);

    public static IReadOnlyList<HouseTeam> Load(string folder) => [.. FilesIn(folder).SelectMany(LoadFile)];

    /// <summary>Changes with the files in <paramref name="folder"/> and with the code that reads them, and takes far less time.</summary>
    public static string Fingerprint(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(HouseTeam).Module.ModuleVersionId.ToByteArray());
        foreach (var path in FilesIn(folder))
        {
            foreach (var part in new[] { Encoding.UTF8.GetBytes(Path.GetFileName(path)), File.ReadAllBytes(path) })
            {
                hash.AppendData(BitConverter.GetBytes(part.LongLength));
                hash.AppendData(part);
            }
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Writes one file for each board among <paramref name="teams"/>. Names must differ within a board.</summary>
    public static void Write(string folder, IEnumerable<HouseTeam> teams)
    {
        var yaml = new SerializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).WithNewLine("\n").Build();
        Directory.CreateDirectory(folder);
        foreach (var board in teams.GroupBy(team => team.Board))
        {
            var entries = board.Select(team => new Entry
            {
                Name = team.Name,
                Score = team.Score,
                Snapshot = ValueTree.AsStored(team.Snapshot)?.ToJsonString(Readable) ?? "{}",
            });
            File.WriteAllText(Path.Combine(folder, board.Key + ".yaml"), Header + yaml.Serialize(entries));
        }
    }

    static IEnumerable<string> FilesIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal) : [];

    static List<HouseTeam> LoadFile(string path)
    {
        var board = Path.GetFileNameWithoutExtension(path);
        var yaml = new DeserializerBuilder().WithNamingConvention(CamelCaseNamingConvention.Instance).Build();
        try
        {
            var entries = yaml.Deserialize<List<Entry>?>(File.ReadAllText(path)) ?? [];
            if (entries.CountBy(entry => entry.Name).FirstOrDefault(name => name.Value > 1).Key is { } twice)
                throw new InvalidDataException($"{path}: two teams are named \"{twice}\".");

            return [.. entries.Select(entry =>
                new HouseTeam(board, entry.Name, entry.Score, JsonSerializer.Deserialize<JsonObject>(entry.Snapshot) ?? []))];
        }
        catch (Exception error) when (error is YamlException or JsonException)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    sealed class Entry
    {
        public string Name { get; set; } = "";
        public long Score { get; set; }
        public string Snapshot { get; set; } = "";
    }
}
