/*
 * The windows that lead to the shrines' services: ShrinesView offers the two shrines, and
 * ShrineOfLightView and ShrineOfDarknessView list what each one sells. Both lists are put together
 * by ShrineView, whose Menu sets the frame and whose Service makes one clickable card with its
 * price. Clicks go to the panels, which also decide what is open or affordable. Prices are read
 * when a menu is built, but gold and availability are read through functions.
 */
namespace Ashmarch.Desktop.Screens.Run;

sealed class ShrinesView : View<ShrinesPanel>
{
    // The shrines open over this window and hide it exactly.
    public const int Width = 1560;
    /// <summary>
    /// ShrineServiceView and SubclassSelectView take this size too, so a change here resizes them
    /// all.
    /// </summary>
    public const int Height = 860;

    /// <summary>
    /// Each shrine gets its own test, so one can be open while the other is sealed.
    /// </summary>
    protected override Element Build() => Window("Two shrines",
        Row(
            Shrine("Shrine of Light", "rooms/shrine-of-light", "Healing, cleansing, a fresh start and runes.", () => Model.CanEnterLight)
                .OnClick(Model.ShrineOfLightBtnClicked),
            Shrine("Shrine of Darkness", "rooms/shrine-of-darkness", "Subclasses and stronger gems.", () => Model.CanEnterDarkness)
                .OnClick(Model.ShrineOfDarknessBtnClicked)).Gap(24).Grow(),
        Row(Purse.Gold(Scene), Spacer(), MainButton("Leave", Model.Dismiss))).Size(Width, Height);

    /// <summary>
    /// The one isOpen function drives the lock, the text and the enabled state, so they can't
    /// disagree. The lock lies on a dark wash over the painting, and both vanish together when the
    /// shrine opens.
    /// </summary>
    static Card Shrine(string name, string picture, string offer, Func<bool> isOpen) => Card(
        Overlay(
            Painting(picture),
            Overlay(Draw((painter, box) => painter.Fill(box, Palette.Ink * 0.65f)), Image("ui/lock", 140))
                .VisibleIf(() => !isOpen())).Grow(),
        Heading(name).FontSize(40).Centered(),
        Text(() => isOpen() ? offer : "Sealed until you buy its permanent upgrade.").Centered()).Grow().Named(name).EnabledIf(isOpen);
}

/// <summary>A shrine's picture beside the list of its services.</summary>
abstract class ShrineView<TPanel> : View<TPanel> where TPanel : Panel
{
    /// <summary>
    /// The picture keeps a width of 640 and the services share the rest of the row.
    /// </summary>
    protected Layers Menu(string title, string picture, params Card[] services) => Window(title,
        Row(Painting(picture).Wide(640), Column(services).Gap(14).Grow()).Gap(24).Grow(),
        Row(Purse.Gold(Scene), Spacer(), Button("Back", Model.Dismiss).WithPicture("ui/back"))).Size(ShrinesView.Width, ShrinesView.Height);

    /// <summary>
    /// Wraps a fixed text as a function and hands over to the overload below, which builds the
    /// card.
    /// </summary>
    protected Card Service(string name, string motif, string description, int price, Action open, Func<bool> isOffered) =>
        Service(name, motif, () => description, price, open, isOffered);

    /// <summary>
    /// The price is marked short by gold alone, while isOffered may have other reasons to refuse. A
    /// card can thus be disabled with its price still shown as affordable, as when a full bag rules
    /// out the runes.
    /// </summary>
    protected Card Service(string name, string motif, Func<string> description, int price, Action open, Func<bool> isOffered) => Card(Row(
            Image(motif, 96),
            Column(Heading(name), Text(description)).Gap(0).Align(Anchor.Left).Grow(),
            Amount(Coins.Gold, () => price, isShort: () => Scene.Inventory.CurrentGold < price).Center()).Gap(20).Grow())
        .Pad(20, 8).Grow().Named(name).OnClick(open).EnabledIf(isOffered);
}

sealed class ShrineOfLightView : ShrineView<ShrineOfLightPanel>
{
    /// <summary>
    /// The first three services depend on gold alone and take the short overload below. Runes also
    /// need room in the bag, so they bring a test of their own, and their text is a function that
    /// changes when the bag fills up.
    /// </summary>
    protected override Element Build() => Menu("Shrine of Light", "rooms/shrine-of-light",
        Service("Heal the party", "motifs/group-heal", "Every hero regains half of its health.",
            Model.Prices.HealCost, Model.HealButtonClicked),
        Service("Lift curses", "motifs/praying-hands", "Frees one hero. Priced by the curse level.",
            Model.Prices.RemoveCursesCost, Model.RemoveCurseButtonClicked),
        Service("Unlearn abilities", "motifs/cycle-arrows", "One hero gets its ability points back.",
            Model.Prices.RefundAPCost, Model.RefundAPButtonClicked),
        Service("Ask for runes", "motifs/rune-stone",
            () => Scene.Inventory.HasFreeSlot ? "Three random runes, paid for at once." : "The bag is full: the runes would be lost.",
            Model.Prices.RandomRunesCost, Model.RandomRunesBtnClicked, () => Model.CanAskForRunes));

    /// <summary>
    /// Uses the same price for the label and for the test, so that the card is enabled just when
    /// the panel says this sum can be paid.
    /// </summary>
    Card Service(string name, string motif, string description, int price, Action open) =>
        Service(name, motif, description, price, open, () => Model.CanAfford(price));
}

sealed class ShrineOfDarknessView : ShrineView<ShrineOfDarknessPanel>
{
    /// <summary>
    /// Both services leave the whole decision to the panel. BreakChance is printed as it is, so it
    /// must be a whole percentage such as 25 and not 0.25.
    /// </summary>
    protected override Element Build() => Menu("Shrine of Darkness", "rooms/shrine-of-darkness",
        Service("Take a subclass", "motifs/theatre-mask",
            "A hero without a subclass can learn the abilities of one of three top-tier classes. The shrine takes its price first.",
            Model.AddSubclassCost, Model.SubclassButtonClicked, () => Model.CanBuySubclass),
        Service("Upgrade gems", "motifs/gem",
            $"A gem grows half as strong again, or shatters ({UpgradeGemsPanel.BreakChance}%). Each success raises the price.",
            Model.UpgradeGemsCost, Model.UpgradeGemsButtonClicked, () => Model.CanUpgradeGems));
}
