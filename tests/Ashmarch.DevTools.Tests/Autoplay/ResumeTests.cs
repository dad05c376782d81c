using System.Text.Json;
using Ashmarch.DevTools.Autoplay;

namespace Ashmarch.DevTools.Tests;

public class ResumeTests
{
    const int Runs = 8;

    /// <summary>Playing on is the slow part. A prime, so that it falls on saves of every kind.</summary>
    const int SavesPerPlayOn = 23;

    static readonly JsonSerializerOptions EveryValue = new() { IncludeFields = true, WriteIndented = true };
    static readonly Installation Plain = new(Accounts.New);

    [Fact]
    public void Every_save_of_a_run_gives_back_all_its_values_and_plays_on_to_an_end()
    {
        var batch = Batch<List<Save>>.Play(firstSeed: 1, Runs, Environment.ProcessorCount, seed =>
        {
            var files = new RecordingFileStore();
            new Autoplayer(new Installation((Accounts)(seed % 3)).Launch(seed, files), seed).PlayCampaign();

            foreach (var (number, save) in files.Saves.Index()) Resume(save, seed, playOn: (number + seed) % SavesPerPlayOn == 0);
            return files.Saves;
        });

        if (batch.Failures is [var (failed, fault), ..]) Assert.Fail($"Seed {failed}: {fault}");
        Assert.True(batch.Results.Sum(saves => saves.Count) > 10 * Runs);
    }

    static void Resume(Save save, int seed, bool playOn)
    {
        var files = new MemoryFileStore();
        files.Write(SaveManager.AccountFile, save.Account);
        files.Write(SaveManager.RunFile, save.Run);
        var game = Plain.Launch(seed, files);
        var saved = ValuesOf(game.SaveManager.LoadRun()!);

        Assert.True(game.Scene.MainMenu.CanContinue);
        game.Scene.MainMenu.ContinueRunButton();

        Assert.Equal(saved, ValuesOf(RunSnapshot.Of(game.Scene)));
        if (!playOn) return;

        new Autoplayer(game, seed).PlayToTheEnd();
        Assert.False(game.Scene.MainMenu.CanContinue);
    }

    static string ValuesOf(SavedRunData run)
    {
        // The map of a beaten stage is not built again.
        if (run.SavedMapData is { ShowStageSelection: true, CurrentStageID: not (int)StageNames.TowerOfSkarth }) run.SavedMapData.MapSlots = [];
        return JsonSerializer.Serialize(run, EveryValue);
    }

    sealed record Save(byte[] Account, byte[] Run);

    /// <summary>Keeps both files as they stood each time that the run was written.</summary>
    sealed class RecordingFileStore : IFileStore
    {
        readonly MemoryFileStore _files = new();

        public List<Save> Saves { get; } = [];

        public byte[]? Read(string name) => _files.Read(name);

        public void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null)
        {
            _files.Write(name, contents, keepPreviousAs);
            if (name == SaveManager.RunFile) Saves.Add(new Save(_files.Read(SaveManager.AccountFile)!, contents.ToArray()));
        }

        public void Delete(string name) => _files.Delete(name);

        public string? SetAside(string name) => _files.SetAside(name);
    }
}
