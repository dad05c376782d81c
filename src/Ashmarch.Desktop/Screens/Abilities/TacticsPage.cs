/*
 * Builds the tactics tab: equip slots above the shelf of known tactics, and the selected tactic
 * beside them. Slots in both places are drawn by SlotTile, which handles selecting and dragging,
 * and they accept another slot as cargo when tab.CanDrop agrees; tab.Drop then makes the move.
 * Slots are read through callbacks, so a move shows without rebuilding the shelf, while the detail
 * is rebuilt for a new tab.Selected.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Abilities;

/// <summary>The tactics tab: the three equip slots above the shelf, and the selected tactic beside them.</summary>
sealed class TacticsPage(Scene scene, TacticsPanel tab)
{
    const int TileSize = 100;

    Color CurseColor => scene.Content.Interface.CurseColor.ToColor();

    public Element Build() => Row(
        Column(
            Section("Equipped", Row(tab.EquippedSlots.Select(EquipCard)).Gap(16).Grow()).Tall(360),
            Section(null,
                Row(Heading("Known tactics").FontSize(28).Grow(), Note(Advice)),
                Grid(6, tab.HomeSlots.Select(ShelfPlace)).Gap(10)).Grow()).Grow(),
        Rebuild(() => tab.Selected, Detail).Wide(432));

    /// <summary>
    /// Passed as a callback, so the advice follows the start and end of a fight.
    /// </summary>
    string Advice() =>
        scene.Combat.InCombat ? "Tactics cannot be changed during a fight." : "Drag a tactic into a slot. It stays there from run to run.";

    /// <summary>
    /// The whole card accepts a drop, not just the tile in it. A tactic in the slot is described
    /// even if the slot is locked, as that case is tested first. With no owner, a locked equip slot
    /// has no icon to show.
    /// </summary>
    Card EquipCard(TacticSlot slot, int index) => Card(
            Row(SlotTile(slot, owner: null).Named($"Tactic slot {index + 1}"),
                Strong(() => slot.CurrentTactic?.Name ?? (slot.Locked ? "Locked" : "Empty slot"))
                    .Tint(() => NameColor(slot.CurrentTactic)).Grow())
                .Gap(18),
            Note(() => slot switch
            {
                { CurrentTactic: { } tactic } => Describe(tactic),
                { Locked: true } => "Opened by a permanent upgrade.",
                _ => "Drop a tactic here.",
            }))
        .Pad(18, 14).Grow().Takes((TacticSlot from) => tab.CanDrop(from, slot), from => tab.Drop(from, slot));

    Stack ShelfPlace(TacticSlot slot, int position)
    {
        // Home slots and tactics are paired by position, so both lists must keep the same order,
        // and there must be a tactic for each slot.
        var owner = scene.Tactics.Tactics[position];
        // A locked place shows the name of the tactic it waits for. An unlocked one shows what
        // lies in it, and so no name while its tactic is away in an equip slot.
        return Column(
            SlotTile(slot, owner).Named($"Shelf {position + 1}")
                .Takes((TacticSlot from) => tab.CanDrop(from, slot), from => tab.Drop(from, slot)),
            Text(() => slot.Locked ? owner.Name : slot.CurrentTactic?.Name).Tint(() => NameColor(slot.CurrentTactic)).Centered()
                .Align(Anchor.Top))
            .Gap(6).Size(200, 180);
    }

    /// <param name="owner">The tactic that a locked place on the shelf waits for.</param>
    Tile SlotTile(TacticSlot slot, TeamTacticBase? owner) => IconTile(() => IconOf(slot.Locked ? owner : slot.CurrentTactic), TileSize)
        .LockedIf(() => slot.Locked || tab.IsCurrentTacticCursedAndNotGameStart(slot))
        .Placeholder("motifs/banner")
        .SelectedIf(() => slot.CurrentTactic != null && slot.CurrentTactic == tab.Selected)
        .OnClick(() =>
        {
            // A click on an empty slot changes nothing, so the tactic selected before stays on
            // show.
            if (slot.CurrentTactic is { } tactic) tab.SetTacticDescription(tactic);
        })
        .Drags(() => tab.CanDrag(slot) ? new Cargo(slot, IconTile(IconOf(slot.CurrentTactic), TileSize)) : null)
        .Tip(() => (slot.Locked ? owner : slot.CurrentTactic) is { } tactic
            ? Column(Heading(tactic.Name), Text(Describe(tactic)), slot.Locked ? Note("Unlocked by a permanent upgrade.") : null).Gap(4)
            : null);

    Element Detail(TeamTacticBase? tactic)
    {
        if (tactic is null) return Prompt("motifs/banner", "Tactics bend the rules of a run. Select one to read it.");

        // The curse colour marks the frame, the picture and the line that names the kind; the
        // warning at the bottom appears for cursed tactics alone.
        var color = tactic.Cursed ? CurseColor : Palette.Gold;
        return Plaque(color,
            Showcase(tactic.Sprite, color),
            Heading(tactic.Name).Centered(),
            Note(Kind(tactic)).Tint(color).Centered(),
            Divider(),
            Text(Describe(tactic)).FontSize(26).Centered(),
            Spacer(),
            tactic.Cursed ? Note("A cursed tactic can only be moved before the team has earned any experience.").Centered() : null);
    }

    string Describe(TeamTacticBase tactic) => tactic.Description(scene.Content);

    /// <summary>
    /// Null covers empty slots and the locked places that hold no tactic, whose names are muted.
    /// </summary>
    Color NameColor(TeamTacticBase? tactic) => tactic is null ? Palette.Muted : tactic.Cursed ? CurseColor.Highlight() : Palette.Parchment;

    static string Kind(TeamTacticBase tactic) => tactic.Cursed ? "Cursed tactic" : "Tactic";

    /// <summary>
    /// The skull goes on a copy made by "with", so the tactic's own sprite keeps its badge as it
    /// was. Null in gives null out, which leaves the tile to its placeholder.
    /// </summary>
    static Icon? IconOf(TeamTacticBase? tactic) =>
        tactic is { Cursed: true } ? tactic.Sprite with { Badge = "badges/skull" } : tactic?.Sprite;
}
