/*
 * Supplies the building blocks for showing abilities: class plaques, slots, a detail pane,
 * tooltips and the ascension dialog. The callers pass in tiles, status and action buttons and
 * attach their own clicks and selection, so these methods keep no state. The dialog works on an
 * AscendedPanel, which holds the options and the choice.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Run;

/// <summary>What the development sheet and the class browser both show of abilities and classes.</summary>
static class AbilityCards
{
    /// <summary>
    /// The class browser and the development sheet both give their detail pane this width.
    /// </summary>
    public const int DetailWidth = 450;

    /// <summary>The abilities of one class, on a plaque in its colour.</summary>
    public static Layers Group(PlayerClass owner, string rank, IEnumerable<Element> slots) => Plaque(owner.ClassColor.ToColor(), Column(
        Row(Heading(owner.Name).FontSize(28).Tint(owner.ClassColor.ToColor()).Grow(), Note(rank)),
        Grid(3, slots).Gap(8)).Gap(4).Pad(14, 7, 14, 12));

    /// <summary>
    /// Tiers count from 0, and each tier other than 0 and 1 reads as third.
    /// </summary>
    public static string Rank(PlayerClass owner) => owner.ClassTier switch
    {
        0 => "First class",
        1 => "Second class",
        _ => "Third class",
    };

    public static Card Slot(AbilityBase ability, Element tile, Element status) =>
        Card(Row(tile, Column(Text(ability.Name).OneLine(), status).Gap(0).Align(Anchor.Left).Grow()).Gap(10)).Pad(8, 6)
            .Named(ability.Name);

    /// <summary>
    /// The class's last ability stands for it. The list must not be empty, or the index throws.
    /// </summary>
    public static Icon Emblem(PlayerClass owner) => owner.Abilities[^1].Sprite;

    public static Stack Summary(AbilityDetail detail) =>
        Column(Heading(detail.Name), Note(detail.Targeting), Text(detail.Description)).Gap(4);

    /// <summary>
    /// Parts that do not apply are passed as null: a passive ability has no targeting picture, and
    /// a missing cooldown or duration drops its row. The description scrolls and takes the spare
    /// height, which keeps the figures and the actions at the bottom.
    /// </summary>
    public static Layers Detail(AbilityDetail detail, Element? outlook, params Element?[] actions) => Plaque(detail.ClassColor.ToColor(),
    [
        Row(Showcase(detail.Ability.Sprite, detail.ClassColor.ToColor(), size: 96),
            Column(Heading(detail.Name), detail.Types.Length > 0 ? Text(detail.Types) : null).Gap(0).Align(Anchor.Left).Grow()),
        Divider(),
        Scroll(Column(Text(detail.Description).FontSize(26), outlook)).Grow(),
        Section(null,
            Row(Column(Note(detail.IsActive ? "Targets" : "Always on"), Strong(detail.Targeting)).Gap(0).Align(Anchor.Left).Grow(),
                detail.IsActive ? TargetingPicture.Of(detail.Ability.TargetType) : null),
            detail.Cooldown is { } cooldown ? Figure("motifs/hourglass", "Cooldown", $"{Utils.Number(cooldown)} s") : null,
            detail.Duration is { } duration ? Figure("motifs/candle", "Duration", $"{Utils.Number(duration)} s") : null,
            Figure("motifs/arcane-orb", "Bonus scaling", Utils.Number(detail.Ability.MagicDamageScaling))).Gap(6),
        .. actions,
    ]);

    /// <summary>
    /// The note goes from the most settled state to the least: already chosen, choice open but
    /// points lacking, choice open, and last an ability that does not offer the choice yet. Index
    /// pairs each option with its position, which SlotClicked needs.
    /// </summary>
    public static Layers Ascension(GameContent content, AscendedPanel ascended, Action close) => InnerDialog(
        "Ascension", close, width: 1140,
        Heading(ascended.Title).Centered(),
        Row().Gap(24).Each(() => ascended.Options.Index(), option => Option(content, ascended, option.Index, option.Item)).Center().Pad(8),
        Note(() => ascended switch
        {
            { Chosen: not null } => "This ability has ascended.",
            { OffersChoice: true, CanChoose: false } => $"Ascending takes {AscendedPanel.Price} ability points. Save them up.",
            { OffersChoice: true } => "Choose one path. The other is closed from then on.",
            _ => $"At its highest level, the ability can take one of these for {AscendedPanel.Price} ability points.",
        }).Centered(),
        MainButton("Choose", ascended.ChooseButtonClicked).Large().Price(Coins.AbilityPoint, AscendedPanel.Price).Center()
            .EnabledIf(() => ascended.CanChoose).VisibleIf(() => ascended.OffersChoice));

    /// <summary>
    /// The letter comes from the ability's definition and not from the id, so it agrees with the
    /// letter painted on the ability's tile in the development sheet.
    /// </summary>
    static Card Option(GameContent content, AscendedPanel ascended, int id, AscendedAbility option)
    {
        var letter = AscendedPanel.LetterOf(ascended.Definition, option);
        return Card(
                Showcase(ascended.Definition.Sprite, letter == "A" ? Palette.Ember : Palette.Arcane, size: 110),
                Heading($"Path {letter}").Centered(),
                Divider(),
                Text(AscendedPanel.Describe(content, option)).FontSize(26).Centered())
            .Pad(28).Size(490, 420).Named($"Path {letter}").OnClick(() => ascended.SlotClicked(id))
            .SelectedIf(() => ascended.Selected == option);
    }

    static Stack Figure(string picture, string name, string value) => Row(Image(picture, 34), Note(name).Grow(), Text(value).Bold());

    /// <summary>Gives an element the ability's summary as its tooltip.</summary>
    public static T Explains<T>(this T element, Scene scene, AbilityBase ability) where T : Element =>
        element.Tip(() => Summary(AbilityDetail.Of(scene, ability)));

    /// <summary>
    /// Takes a hero's own ability instead of the class's definition. The detail is made inside the
    /// function, so the tooltip is not tied to the values at the time of building.
    /// </summary>
    public static T Explains<T>(this T element, Scene scene, Ability ability) where T : Element =>
        element.Tip(() => Summary(AbilityDetail.Of(scene, ability)));
}
