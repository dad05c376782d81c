/*
 * Runs the forge in two stages, told apart by Model.CurrentAction: null shows the crafts on offer,
 * and a recipe shows its workbench. Cards and buttons only call the model, and the change of
 * CurrentAction swaps the stage. On the workbench the item lies in Model.ActionSlot, and the model
 * judges whether it qualifies, what the work costs and whether it can be done. Status puts that
 * judgement into words.
 */
namespace Ashmarch.Desktop.Screens.Items;

sealed class ForgeView : View<ForgePanel>
{
    protected override Element Build() => Window(() => Model.CurrentAction?.Name ?? "Forge",
        Rebuild(() => Model.CurrentAction, recipe => recipe == null ? Choice() : Workbench(recipe)).Grow(),
        Row(
            Purse.Dust(Scene),
            Spacer(),
            Button("Other work", Model.ShowChoosePanel).WithPicture("ui/back").VisibleIf(() => Model.CurrentAction != null),
            Button("Leave", Model.Dismiss))).Size(1860, 1010);

    static string Motif(ForgeActions action) => action switch
    {
        ForgeActions.Reforge => "motifs/smith-hammer",
        ForgeActions.AddSocket => "motifs/gem-socket",
        ForgeActions.AddAug => "motifs/glowing-sword",
        ForgeActions.IncRarity => "motifs/ingot",
        _ => "motifs/flaming-sword",
    };

    /// <summary>
    /// The note about permanent upgrades shows only while fewer crafts are offered than
    /// ForgeActions has values.
    /// </summary>
    Stack Choice() => Row(
        Painting("rooms/forge").Grow(),
        Column(
            [
                Spacer(),
                Heading("What shall it be?").Centered(),
                .. Model.Offered.Select(ActionCard),
                Note("Permanent upgrades teach the smith more crafts.").Centered()
                    .VisibleIf(() => Model.Offered.Count() < Enum.GetValues<ForgeActions>().Length),
                Spacer(),
            ]).Wide(860)).Gap(28);

    /// <summary>
    /// No item has been chosen at this stage, so the price is the one for a common item, marked
    /// with "from". The workbench shows Model.Cost instead.
    /// </summary>
    Card ActionCard(ForgeRecipe recipe) => Card(Row(
            Image(Motif(recipe.Action), 96),
            Column(Strong(recipe.Name).FontSize(30), Text(recipe.Description)).Gap(0).Align(Anchor.Left).Grow(),
            Note("from").Center(),
            Amount(Coins.Dust, recipe.CalculateActionCost(Rarities.Common))))
        .OnClick(() => Model.ForgeButtonClicked(recipe.Action));

    /// <summary>
    /// The hint needs an anvil with nothing to take back as well as no filled candidate slot.
    /// Otherwise it would appear as soon as the only fitting item was moved from the bag to the
    /// anvil.
    /// </summary>
    Stack Workbench(ForgeRecipe recipe) => Row(
        ScrollList(Column().Gap(8).Each(() => Model.EquippedSlots, UnitCard.Build), "No one has joined the march yet.").Wide(700),
        Anvil(recipe).Grow(),
        Overlay(
            Grid(5, Model.CandidateSlots.Select(slot => new SlotTile(slot, size: 84))).Gap(8).Center(),
            Text("Nothing in the bag suits this work.").Centered().Framed(Frames.Panel).Wide(360).Center()
                .VisibleIf(() => !Model.CanClear && !Model.CandidateSlots.Any(slot => slot.SlotFilled)))
            .Framed(Frames.Well).Wide(490)).Gap(20);

    /// <summary>
    /// The cost is shown as an outlay, so 120 is passed on as -120 and is marked short when only
    /// 100 dust is held. A missing cost counts as 0, and since comparing null gives false, it is
    /// not marked short.
    /// </summary>
    Stack Anvil(ForgeRecipe recipe) => Column(
        Text(recipe.Description).Centered().FontSize(28),
        Painting("rooms/forge", focus: 0.5f,
            Halo(Palette.Ember * 0.3f),
            new SlotTile(Model.ActionSlot, size: 170).Placeholder(Motif(recipe.Action)).Named("Anvil").Align(Anchor.Center, 70, -62))
            .Tall(450),
        Text(Status).Centered().Grow(),
        MainButton(recipe.Name, Model.ForgeAction).EnabledIf(() => Model.CanForge).Named("Work the item"),
        Row(
            Amount(Coins.Dust, () => -(Model.Cost ?? 0), isShort: () => Model.Cost > Scene.Inventory.CurrentForgeDust)
                .VisibleIf(() => Model.ItemQualifies),
            Spacer(),
            Button("Take it back", Model.ClearButton).EnabledIf(() => Model.CanClear)));

    /// <summary>
    /// The tests run from the first obstacle to the last, and their order matters. Dust is blamed
    /// only once there is an item and it qualifies. When the work can go ahead, raising the rarity
    /// warns of what is lost, and other crafts show just the item's name.
    /// </summary>
    string Status() =>
        Model.ActionSlot.CurrentItem is not { } item ? "Drag an item onto the anvil, from the bag or from a hero.".Colored(Palette.Muted)
        : !Model.ItemQualifies ? WhyNot(item).Colored(Palette.Bad)
        : !Model.CanForge ? "Not enough forge dust.".Colored(Palette.Bad)
        : Model.CurrentAction?.Action == ForgeActions.IncRarity
            ? "The old item is lost with its level, gems and augmentation.".Colored(Palette.Ember)
        : item.Name;

    /// <summary>
    /// Asked only about an item that does not qualify. Reforging alone has reasons of its own: no
    /// enchantments at all, or else ones that are too slight.
    /// </summary>
    string WhyNot(Item item) => Model.CurrentAction?.Action != ForgeActions.Reforge ? "This work can do nothing for that item."
        : item.Enchantments is [] ? "It has no enchantments to reroll."
        : "Its enchantments are too slight for the hammer to shift.";
}
