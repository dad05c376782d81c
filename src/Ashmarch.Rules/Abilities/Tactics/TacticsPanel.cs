namespace Ashmarch.Rules.Abilities;

/// <summary>The tactics tab of the team screen: tactics are dragged between their shelf and the three equip slots.</summary>
public sealed class TacticsPanel(Scene scene)
{
    /// <summary>One for each tactic of the catalogue, in its order.</summary>
    public IReadOnlyList<TacticSlot> HomeSlots { get; private set; } = [];

    public IReadOnlyList<TacticSlot> EquippedSlots { get; private set; } = [];

    /// <summary>The tactic whose description is shown.</summary>
    public TeamTacticBase? Selected { get; private set; }

    TeamTacticBase?[] SelectedTactics => [.. EquippedSlots.Select(slot => slot.CurrentTactic)];

    public void SetTacticDescription(TeamTacticBase tactic) => Selected = tactic;

    /// <summary>A curse is taken on for a whole run: once the team has earned experience it stays where it is.</summary>
    public bool IsCurrentTacticCursedAndNotGameStart(TacticSlot slot) =>
        slot.CurrentTactic is { Cursed: true } && !scene.Units.IsFreshStart();

    public bool CanDrag(TacticSlot slot) =>
        slot is { CurrentTactic: not null, Locked: false } && !scene.Combat.InCombat && !IsCurrentTacticCursedAndNotGameStart(slot);

    public bool CanDrop(TacticSlot from, TacticSlot to) =>
        from != to && CanDrag(from) && !to.Locked && to.CurrentTactic is not { Cursed: true };

    /// <summary>Moves a tactic, swapping it with whatever lay there, and stores the equipped ones in the account.</summary>
    public void Drop(TacticSlot from, TacticSlot to)
    {
        if (!CanDrop(from, to)) return;

        (from.CurrentTactic, to.CurrentTactic) = (to.CurrentTactic, from.CurrentTactic);
        scene.Account.UpdateTacticsData(SelectedTactics);
    }

    internal void SetSlots()
    {
        var stored = scene.Tactics.GetCurrentTactics();
        HomeSlots = [.. scene.Tactics.Tactics.Select(tactic => new TacticSlot { Locked = !tactic.Unlocked })];
        EquippedSlots = [.. stored.Select((_, slot) => new TacticSlot { Locked = !scene.Tactics.IsSlotOpen(slot) })];
        foreach (var (position, tactic) in scene.Tactics.Tactics.Index().Where(entry => entry.Item.Unlocked))
        {
            var equipped = stored.Count(other => other == tactic) == 1;
            (equipped ? EquippedSlots[Array.IndexOf(stored, tactic)] : HomeSlots[position]).CurrentTactic = tactic;
        }
    }
}
