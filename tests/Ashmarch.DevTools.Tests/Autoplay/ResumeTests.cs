/*
 * Plays campaigns while recording every save, then loads each save into another game and compares
 * the resumed scene with the saved values. RecordingFileStore collects the account and run files
 * during play, and Resume writes them back, reloads the scene and presses continue. ValuesOf turns
 * a run into text after levelling what a resume is not expected to restore. One player per seed
 * serves all its saves, so each Resume starts from whatever the last one left.
 */
using System.Text.Json;
using Ashmarch.DevTools.Autoplay;

namespace Ashmarch.DevTools.Tests;

public class ResumeTests
{
    const int Runs = 8;

    /// <summary>Playing on is the slow part. A prime, so that it falls on saves of every kind.</summary>
    const int SavesPerPlayOn = 37;

    static readonly JsonSerializerOptions EveryValue = new() { IncludeFields = true, WriteIndented = true };
    static readonly Installation Plain = new(Accounts.New);

    [Fact]
    public void EverySaveOfARunGivesBackAllItsValuesAndPlaysOnToAnEnd()
    {
        var batch = Batch<List<Save>>.Play(firstSeed: 1, Runs, Environment.ProcessorCount, seed =>
        {
            var files = new RecordingFileStore();
            // The remainder cycles through account kinds 0, 1 and 2. Game is set once Launch has
            // returned, so Launch itself must not write a run file: Write would meet a null Game.
            files.Game = new Installation((Accounts)(seed % 3)).Launch(seed, files);
            new Autoplayer(files.Game, seed).PlayCampaign();

            var player = new Autoplayer(Plain.Launch(seed), seed);
            // Adding the seed shifts the choice: seed 1 plays on from saves 36, 73 and so on, seed
            // 2 from 35, 72.
            foreach (var (number, save) in files.Saves.Index()) Resume(player, save, playOn: (number + seed) % SavesPerPlayOn == 0);
            return files.Saves;
        });

        if (batch.Failures is [var (failed, fault), ..]) Assert.Fail($"Seed {failed}: {fault}");
        // More than 80 saves in all, so that the test cannot pass by having had little to compare.
        Assert.True(batch.Results.Sum(saves => saves.Count) > 10 * Runs);
    }

    static void Resume(Autoplayer player, Save save, bool playOn)
    {
        var game = player.Game;
        // Both files must be in place before the scene is reloaded, and the run is loaded for
        // comparison before continuing can write over it.
        game.Environment.Files.Write(SaveManager.AccountFile, save.Account);
        game.Environment.Files.Write(SaveManager.RunFile, save.Run);
        game.ReloadScene();
        game.Advance(0f);
        var saved = game.SaveManager.LoadRun()!;

        Assert.True(game.Scene.MainMenu.CanContinue);
        game.Scene.MainMenu.ContinueRunButton();

        // The file has no place for a hire's greater base health.
        foreach (var (record, hero, wasHired) in saved.SavedUnitsData.Zip(game.Scene.Heroes, save.Hires))
        {
            // The saved health may exceed the resumed hero's maximum, so the expectation is
            // capped: 130 saved against a maximum of 100 becomes 100.
            if (wasHired) record.CurrentHealth = Math.Min(record.CurrentHealth, hero.MaxHealth);
        }

        Assert.Equal(ValuesOf(saved), ValuesOf(RunSnapshot.Of(game.Scene)));
        if (!playOn) return;

        player.PlayToTheEnd();
        // Once played to its end, the run must no longer be on offer.
        Assert.False(game.Scene.MainMenu.CanContinue);
    }

    static string ValuesOf(SavedRunData run)
    {
        // The tower has no stage choice, whatever the flag says; elsewhere the map of a beaten stage is not built again.
        var map = run.SavedMapData;
        map.ShowStageSelection &= map.CurrentStageID != (int)StageNames.TowerOfSkarth;
        // Applied to the saved and the resumed run alike, so the blanked slots and rerolls drop
        // out of the comparison.
        if (map.ShowStageSelection) (map.MapSlots, map.RerollsLeft) = ([], 0);

        return JsonSerializer.Serialize(run, EveryValue);
    }

    sealed record Save(byte[] Account, byte[] Run, bool[] Hires);

    /// <summary>Keeps both files as they stood each time that the run was written.</summary>
    sealed class RecordingFileStore : IFileStore
    {
        readonly MemoryFileStore _files = new();

        public Game? Game { get; set; }
        public List<Save> Saves { get; } = [];

        public byte[]? Read(string name, int maxLength = int.MaxValue) => _files.Read(name, maxLength);

        public void Write(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null)
        {
            _files.Write(name, contents, keepPreviousAs);
            if (name != SaveManager.RunFile) return;

            // A base health above the plain fighter's marks a hire. This has to be noted now,
            // while the scene that was saved is still there.
            var recruitHealth = Game!.Content.Battle.FighterBase.BaseHealth;
            var hires = Array.ConvertAll(Game.Scene.Heroes, hero => hero.Stats.Health.BaseValue > recruitHealth);
            // The account is read as last written, so the pair matches only if the game writes the
            // account before the run. The contents are copied because a span cannot outlive the
            // call.
            Saves.Add(new Save(_files.Read(SaveManager.AccountFile)!, contents.ToArray(), hires));
        }

        public void Delete(string name) => _files.Delete(name);

        public string? SetAside(string name) => _files.SetAside(name);
    }
}
