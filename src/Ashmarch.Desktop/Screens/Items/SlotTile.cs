/*
 * Binds an ItemIcon to a DropSlot and passes taps, drags and drops on to the scene's DragDrop,
 * which holds the rules. The tile keeps no item of its own: it reads the slot whenever it paints
 * or is asked. It adds hints for break mode, new items and a locked slot, and plays sparks for the
 * outcomes of upgrades and breaking. While dragging, a Ghost follows the pointer and looks up the
 * SlotTile beneath it to show the chances.
 */
namespace Ashmarch.Desktop.Screens.Items;

/// <summary>A <see cref="DropSlot"/> on screen: its item can be tapped or dragged out, and it lights up for what it would take.</summary>
public sealed class SlotTile : ItemIcon
{
    public SlotTile(DropSlot slot, int size = UsualSize) : base(slot.Panel.Scene, () => slot.CurrentItem, size)
    {
        Slot = slot;
        var rules = Scene.DragDrop;
        // Replaces the click of ItemIcon, which would open the item panel. The tooltip is left as
        // it was.
        Clicked = Tap;
        this.Drags(() => rules.CanDrag(slot) ? new Cargo(slot, new Ghost(slot, size)) : null)
            .Takes((DropSlot source) => rules.CanDrop(source, slot), Drop)
            .LockedIf(() => slot.Locked);

        // Dozens of free bag slots would outshine the few that matter.
        if (slot.AllSlot) DropTarget = DropTarget! with { Brightness = () => slot.SlotFilled ? 1 : 0.25f };
    }

    public DropSlot Slot { get; }

    public override string Caption => base.Caption ?? "Free slot";

    bool WouldBreak => Scene.Inventory.BreakModeOn && Slot is { AllSlot: true, SlotFilled: true };

    protected override bool PaintContent(Painter painter, Color tint)
    {
        // A locked, empty slot shows the polearm from its player slot, half faded, as the thing
        // that fills it. This has to come before the base call, which gives false for an empty
        // slot and ends the method.
        if (Slot is { Locked: true, SlotFilled: false, PlayerSlot.Polearm: { } polearm })
            PaintPicture(painter, polearm.Sprite, Box, Color.White * 0.5f);
        if (!base.PaintContent(painter, tint)) return false;

        if (WouldBreak) PaintBreakValue(painter);
        else if (Slot.AllSlot && Scene.Inventory.IsNew(Slot))
            painter.Text("New", Box.At(0.5f, 0.04f), TextStyle.Corner with { Color = Palette.BrightGold });
        return true;
    }

    void PaintBreakValue(Painter painter)
    {
        painter.Frame("skin/outline", Box, Color.Red);
        // The red outline marks every item that would break, but the dust it yields is shown just
        // for the one under the pointer.
        if (!IsHovered || Slot.CurrentItem is not { } item) return;

        painter.Frame("skin/rounded", Box.Inset(3), Palette.Ink * 0.7f);
        painter.Picture(Scene.Content.Inventory.ForgeDust, Box.Around(Box.At(0.5f, 0.36f), Box.Width * 0.5f));
        painter.Text($"+{InventoryController.BreakValue(item)}", Box.At(0.5f, 0.76f), TextStyle.Corner, new Vector2(0.5f));
    }

    void Tap()
    {
        // WouldBreak has to be asked before the tap is passed on, as its answer depends on the
        // slot still holding the item.
        if (WouldBreak) ShowOutcome(success: false);
        Scene.DragDrop.Tap(Slot);
    }

    void Drop(DropSlot source)
    {
        Surface.PlayClick();
        var outcome = Scene.DragDrop.Drop(source, Slot);
        // Other outcomes pass without sparks.
        if (outcome is DragDrop.Outcomes.Improved or DragDrop.Outcomes.Failed) ShowOutcome(outcome == DragDrop.Outcomes.Improved);
    }

    /// <summary>The item under the pointer, with a scroll's chances above it. It is gone once the rules forbid the drag.</summary>
    sealed class Ghost(DropSlot source, int size) : ItemIcon(source.Panel.Scene, source.CurrentItem, size)
    {
        /// <summary>
        /// The ghost is made with the item of that moment, so it would go on showing it after the
        /// slot changed. Zero opacity hides it instead.
        /// </summary>
        protected override void Update() => Opacity = Scene.DragDrop.CanDrag(source) ? 0.9f : 0;

        protected override void PaintOver(Painter painter)
        {
            // The ghost is an ItemIcon but no SlotTile, so it can't be mistaken for the target.
            if (Surface.ElementAt(Surface.Pointer.Position) is not SlotTile under) return;
            if (DragDrop.UpgradeInfo(source, under.Slot) is not { } info) return;

            // The centre lies above the ghost: for one 100 high it is 55 over the top edge, which
            // leaves 25 between the plate and the ghost.
            var plate = Box.Around(Box.At(0.5f, -0.55f), 350, 60);
            painter.Frame(Frames.Panel, plate);
            var color = Scene.DragDrop.CanDrop(source, under.Slot) ? Palette.Good : Palette.Bad;
            painter.Text(info, plate.Center, TextStyle.Strong with { Color = color }, new Vector2(0.5f));
        }
    }
}
