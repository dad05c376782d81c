using System.Text.Json.Nodes;

namespace Ashmarch.DevTools.HouseTeams;

/// <summary>A party as it stood before a fight.</summary>
/// <param name="Strength">Only good for putting the drafts of one board in order.</param>
/// <param name="Snapshot">The team as a board keeps it.</param>
sealed record Draft(int Strength, JsonObject Snapshot)
{
    static readonly string[] Epithets =
        ["Ashen", "Iron", "Gilded", "Hollow", "Crimson", "Weary", "Silent", "Thorned", "Pale", "Stray", "Ember", "Grim", "Last"];

    static readonly string[] Bands =
        ["Wardens", "Crows", "Lanterns", "Hounds", "Pilgrims", "Blades", "Oath", "Company", "Vigil", "Banners", "Wolves"];

    public static Draft Of(Scene scene, int strength) => new(strength, SnapshotEncoder.Encode(scene));

    /// <summary>Names the drafts and ranks them, from the weakest up.</summary>
    public static IEnumerable<HouseTeam> Field(Leagues board, IEnumerable<Draft> drafts, int lowestScore, int scoreStep) =>
        drafts.OrderBy(draft => draft.Strength).Select((draft, rank) => new HouseTeam(
            LeaderboardsController.PathOf(board),
            NameOf((int)board * HouseTeamMaker.TeamsPerBoard + rank),
            lowestScore + rank * scoreStep,
            draft.Snapshot));

    // The lists' lengths have no common divisor, so neighbours share neither word.
    static string NameOf(int number) => $"{Epithets[number % Epithets.Length]} {Bands[number % Bands.Length]}";
}
