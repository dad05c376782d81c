/*
 * Closes a run with its outcome, its totals and the coins earned, and leads back to the main menu.
 * Build reads the numbers once, with no functions to refresh them, so the panel must have its
 * totals ready before the view is built. IsArenaRun switches the wording and the test for victory:
 * arena runs go by wins, others by whether a hero is still alive.
 */
namespace Ashmarch.Desktop.Screens.Run;

sealed class SummaryView : View<SummaryPanel>
{
    protected override Element Build() => Window(Model.IsArenaRun ? "The arena falls quiet" : "The march is over",
        Row(
            Column(
                Painting(IsVictory ? "rooms/victory" : "rooms/defeat").Grow(),
                Note(Model.IsArenaRun ? "The sand is raked for the next team." : $"Your road ended in {Place}.").Centered()).Wide(720),
            Column(
                Column(Note(Model.IsArenaRun ? "Arena wins" : "Score").Centered(), Heading($"{Model.Points}").FontSize(84).Centered())
                    .Gap(-10),
                Section(null,
                    Total("motifs/skull", "Enemies slain", Model.Kills),
                    Total("motifs/crossed-swords", "Damage done", Model.DmgDone),
                    Total("motifs/healing-heart", "Healing done", Model.DmgHeal),
                    Total("motifs/cracked-shield", "Damage taken", Model.DmgTaken)),
                Section("Yours to keep",
                    Total(Coins.Arcane, "Arcane coins", $"{Model.ArcaneCoins}"),
                    Total(Coins.Blood, "Blood coins", $"{Model.BloodCoins}"),
                    Note("They buy permanent upgrades in the Collection."))).Grow()).Gap(28),
        MainButton("Main menu", Scene.Flow.GoToMainMenu).Large().Wide(420)).Wide(1440);

    // The arena raises its fallen after every bout, the last one too.
    bool IsVictory => Model.IsArenaRun ? Model.Points >= ArenaModeController.ARENA_WINS_MAX : Scene.Units.AlivePlayersCount > 0;

    /// <summary>
    /// Lowers a leading "The " to fit mid-sentence, so "The Old Mill" becomes "the Old Mill". The
    /// match is case-sensitive and needs the space, so "Thebes" stays as it is.
    /// </summary>
    string? Place => Scene.Map.CurrentStage?.Name is ['T', 'h', 'e', ' ', .. var rest] ? $"the {rest}" : Scene.Map.CurrentStage?.Name;

    static Stack Total(string picture, string name, string value) => Row(Image(picture, 46), Text(name).Grow(), Strong(value).OneLine());
}
