namespace Ashmarch.Rules.Abilities;

/// <summary>The keepsakes that the team has found in this run.</summary>
public sealed class TeamKeepsakes(Scene scene) : Component(scene)
{
    static readonly int IdCount = Enum.GetValues<KeepsakeIDs>().Length;

    readonly List<TeamKeepsake> _current = [];
    readonly TeamKeepsake?[] _owned = new TeamKeepsake?[IdCount];

    public TeamKeepsake[] Keepsakes => Content.Keepsakes;

    /// <summary>In the order taken.</summary>
    public TeamKeepsake[] CurrentKeepsakes => [.. _current];

    /// <summary>The value for ratings and rules, which a guideline can double and which counts in no battle between players.</summary>
    public float GetKeepsakeValue(KeepsakeIDs id, UnitTypes unitType)
    {
        if (_owned[(int)id] is not { } keepsake || unitType == UnitTypes.Enemy || Scene.Combat.CurrentGameMode != BattleModes.Normal)
            return 0f;

        var doubled = (int)Scene.Guidelines.GetGuideLineValue(GuidelineNames.KeepsakePower, UnitTypes.Friendly) > 0;
        return doubled ? keepsake.Value * 2f : keepsake.Value;
    }

    /// <summary>The value where the keepsake is the source of a buff or heal. These are never doubled, and act in the arena too.</summary>
    public float GetKeepsakeValue(KeepsakeIDs id, UnitTypes unitType, out TeamKeepsake? keepsake)
    {
        keepsake = unitType == UnitTypes.Enemy || Scene.Combat.CurrentGameMode == BattleModes.PVP ? null : _owned[(int)id];
        return keepsake?.Value ?? 0f;
    }

    /// <summary>Rolls what a room may offer: each keepsake not yet owned enters with the stage's chance of its rarity.</summary>
    public TeamKeepsake[] GetKeepsakes() => Scene.Map.CurrentStage is { } stage
        ? Array.FindAll(Keepsakes, keepsake => Scene.Items.GetItemTier(stage.DropRates) == keepsake.Rarity && !_current.Contains(keepsake))
        : [];

    public void AddKeepsakeToCurrent(TeamKeepsake item)
    {
        if (!_current.Contains(item)) _current.Add(item);
        _owned[(int)item.Id] = item;
    }

    public void LoadKeepsakes(SavedKeepsakeData data)
    {
        _current.Clear();
        Array.Clear(_owned);
        foreach (var id in data.CurrentKeepsakes)
        {
            if (Array.Find(Keepsakes, keepsake => (int)keepsake.Id == id) is { } known) AddKeepsakeToCurrent(known);
        }
    }
}
