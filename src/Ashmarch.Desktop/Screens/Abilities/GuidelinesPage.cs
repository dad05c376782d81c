/*
 * Builds the guidelines tab and the dialogs that lie over it: a column for each tier, the points
 * to spend and the selected guideline. The page keeps no state of its own but reads the tab and
 * the scene's guidelines. Clicks go to the tab's methods, and the outcome shows through callbacks
 * for small changes and through Rebuild, which makes a part anew for a new key, for larger ones.
 */
using static Ashmarch.Desktop.Widgets.Ornaments;

namespace Ashmarch.Desktop.Screens.Abilities;

/// <summary>The guidelines tab: a column for each tier, and the selected guideline beside them.</summary>
sealed class GuidelinesPage(Scene scene, GuidelinesPanel tab)
{
    const int PanelWidth = 326;

    /// <summary>
    /// Indexed by tier, so it needs a name for each tier below TeamGuidelinesController.MaxPanels.
    /// </summary>
    static readonly string[] TierNames = ["First panel", "Second panel", "Third panel", "Fourth panel"];

    TeamGuidelinesController Guidelines => scene.Guidelines;

    /// <summary>
    /// The detail is keyed on the tile and its level together, because Detail reads the description
    /// and the cost as plain values. After an upgrade the tile is the same, and the level alone
    /// tells that they are out of date.
    /// </summary>
    public Element Build() => Row(
    [
        .. Enumerable.Range(0, TeamGuidelinesController.MaxPanels).Select(Tier),
        Column(
            Row(Strong("Points to spend").Grow(),
                Amount(Coins.GuidelinePoint, () => Guidelines.GuideLinePoints),
                IconButton("ui/help", "About guidelines", tab.ShowHelpPanel).Size(56)).Framed(Frames.Well).Pad(22, 10),
            Rebuild(() => (tab.CurrentSlot, tab.CurrentSlot?.Guideline.CurrentLevel), key => Detail(key.CurrentSlot)).Grow()).Grow(),
    ]);

    /// <summary>
    /// Help wins if both flags are set. With neither, there is no dialog.
    /// </summary>
    public Element Dialogs() => Rebuild(() => (tab.IsChoosing, tab.IsHelpShown), shown => shown switch
    {
        { IsHelpShown: true } => Help(),
        { IsChoosing: true } => Chooser(),
        _ => null,
    });

    /// <summary>
    /// Chosen panels fill the tiers by their position in the list. With two chosen, tiers 0 and 1
    /// show panels, while tiers 2 and 3 find null and show a vacancy.
    /// </summary>
    Element Tier(int tier) =>
        Rebuild(() => Guidelines.ChosenPanels.ElementAtOrDefault(tier), panel => panel is null ? Vacancy(tier) : Chosen(panel))
            .Wide(PanelWidth);

    /// <summary>
    /// The spent points and the button to give the panel back test the same condition in opposite
    /// ways, so one of them is visible at a time.
    /// </summary>
    Layers Chosen(GuidelineContainerObject panel) => Plaque(panel.Color.ToColor(), Column(
        Title(panel),
        new GuidelineTree(scene, panel, tab, rowPitch: 138),
        Spacer(),
        Note(() => $"{panel.GetUsedPoints()} spent").Centered().VisibleIf(() => tab.RemovablePanel != panel),
        DangerButton("Give back", tab.RemoveButtonClicked).Small().VisibleIf(() => tab.RemovablePanel == panel)).Gap(10).Pad(14));

    /// <summary>
    /// BaseColor takes 0.1 off each channel before it multiplies, so a channel of 0.4 becomes 0.6
    /// here, before the highlight.
    /// </summary>
    static Stack Title(GuidelineContainerObject panel) => Row(
        IconTile(panel.Emblem, 60),
        Heading(panel.ContainerName).FontSize(25).Tint(GuidelineTree.BaseColor(panel, times: 2f).Highlight()).Grow()).Tall(76);

    /// <summary>A tier still to be chosen shows what it will offer, so that a build can be planned ahead.</summary>
    Stack Vacancy(int tier)
    {
        // Worked out at each call, not once: this vacancy is not rebuilt when an earlier tier gets
        // its panel, since its own key stays null. With one panel chosen, tier 1 is next.
        bool IsNext() => tier == Guidelines.ChosenPanels.Count;

        // A panel belongs to the tier that equals the number of its rarity; the heading below
        // takes its colour by the same rule.
        var choices = scene.Content.GuidelinePanels.Where(panel => (int)panel.Rarity == tier).Select(panel =>
            Row(IconTile(panel.Emblem, 64).DimmedIf(() => !IsNext()), Note(panel.ContainerName).Grow())
                .Tip(panel.ContainerName, panel.Motto).Tall(76));
        // The layers at the bottom share one place: a lock until this tier is next, then the
        // button or the requirement, as the tab decides. SelectedIf is constantly true, which
        // keeps the button in its selected look.
        return Section(null,
            Heading(TierNames[tier]).Tint(scene.Content.RarityColor((Rarities)tier)).Centered().Tall(68),
            Divider(),
            Column(choices),
            Divider(),
            Overlay(
                Image("ui/lock", 88).VisibleIf(() => !IsNext()),
                Button("New panel", tab.NewPanelButtonClicked).WithPicture("ui/plus").Large().SelectedIf(() => true)
                    .VisibleIf(() => IsNext() && tab.CanChooseNewPanel),
                Requirement().VisibleIf(() => IsNext() && tab.NextPanelRequirement != null)).Grow());
    }

    Stack Requirement() => Column(
        Image("ui/lock", 88),
        Overlay(
            Draw((painter, box) => painter.Frame("skin/rounded", box, Palette.Parchment)),
            Text(() => tab.NextPanelRequirement).Bold().Tint(Palette.Ink).Centered().Pad(14, 12))).Gap(16).Center();

    Element Detail(GuidelineObject? tile)
    {
        // A tile for which PanelOf finds no chosen panel is treated like no selection at all.
        if (tile is null || Guidelines.PanelOf(tile) is not { } panel)
        {
            // Keyed on having a panel, so the advice changes with the first panel although there
            // is still no tile to trigger a rebuild.
            return Rebuild(() => Guidelines.ChosenPanels.Count > 0, hasPanels => Prompt(Coins.GuidelinePoint, hasPanels
                ? "Select a guideline to read it and spend points on it."
                : "Guidelines strengthen the whole team for this run. Each beaten stage opens a panel of them."));
        }

        var guideline = tile.Guideline;
        // The obstacle and the button are callbacks, unlike the level and the cost, because the
        // points can change while the tile and its level do not. The list of values appears only
        // if there is more than one level to compare.
        return Plaque(panel.Color.ToColor(),
            Showcase(guideline.Icon, GuidelineTree.BorderColor(scene.Content, panel, guideline).Highlight(), size: 110),
            Heading(guideline.Name).Tint(GuidelineTree.BaseColor(panel, times: 2f).Highlight()).Centered(),
            Pips(guideline.Values.Length, () => guideline.CurrentLevel, size: 28),
            Note(guideline.CurrentLevel > 0 ? $"Level {guideline.CurrentLevel} of {guideline.Values.Length}" : "Not taken").Centered(),
            Divider(),
            Scroll(Column(
                Text(guideline.CurrentLevelDescription(scene.Content)).FontSize(26).Centered(),
                guideline.Values.Length > 1 ? ValuesByLevel(guideline.Values).Centered() : null)).Grow(),
            Note(() => Obstacle(panel, tile)).Tint(Palette.Gold).Centered(),
            Cost(guideline),
            MainButton("Upgrade", tab.UpgradeButtonClicked).Large().EnabledIf(() => tab.CanUpgrade));
    }

    /// <summary>The price of a level in words and in points, one point drawn for each: what each level cost, once none is left.</summary>
    static Stack Cost(TeamGuideline guideline) => Row(
    [
        Note(() => guideline.IsMaxLevel ? "Each level cost" : "Cost"),
        Strong(guideline.UpgradeCost == 1 ? "1 point" : $"{guideline.UpgradeCost} points").Outlined(),
        .. Enumerable.Range(0, guideline.UpgradeCost).Select(_ => Image(Coins.GuidelinePoint, 40)),
    ]).Gap(6).Center();

    /// <summary>
    /// Says why the tile cannot be upgraded, or null when it can. The order of the checks matters,
    /// since each message relies on the earlier cases being ruled out.
    /// </summary>
    string? Obstacle(GuidelineContainerObject panel, GuidelineObject tile)
    {
        if (tile.Guideline.IsMaxLevel) return "At its highest level.";
        // An unlocked tile below its highest level that still cannot be upgraded is taken to lack
        // points.
        if (panel.IsUnlocked(tile)) return tab.CanUpgrade ? null : "Not enough points.";

        // Joined with "or", since one parent is enough: parents A and B give "First take A or B."
        return $"First take {string.Join(" or ", panel.LeadingTo(tile).Select(parent => parent.Guideline.Name))}.";
    }

    /// <summary>
    /// The position in the offer is what goes back to the tab, so the cards must keep the offer's
    /// order. Without a tab the trees are previews, and each button gets a name of its own because
    /// they all read "Choose".
    /// </summary>
    Layers Chooser() => InnerDialog("Choose a panel", tab.CloseChooser, width: 1420,
        Row(tab.Offer.Select((panel, id) => Plaque(panel.Color.ToColor(),
            Title(panel),
            Text(panel.Motto).Centered().Tall(66),
            new GuidelineTree(scene, panel, tab: null, rowPitch: 118),
            Button("Choose", () => tab.ChooseNewGuidelineFromPanel(id)).Named($"Choose {panel.ContainerName}")).Wide(428))).Gap(20));

    /// <summary>
    /// The price of the next panel comes from PointsForNextPanel. The other numbers are plain text
    /// and have to be kept in step with the rules by hand.
    /// </summary>
    Layers Help() => InnerDialog("Guidelines", tab.CloseHelpPanel, width: 1100,
        Lesson("map/elite", "Earn points", "An elite room gives 1 guideline point; a boss or a challenge room gives 5."),
        Lesson("ui/map", "Open panels", "Each beaten stage opens a choice of three panels, up to four panels in a run. "
            + $"Spend {GuidelinesPanel.PointsForNextPanel} points on your newest panel before you take the next."),
        Lesson("ui/lock", "Follow the lines", "One level in a guideline unlocks those that it leads to. "
            + "The studded ones cost more, and can change how the team plays."),
        Lesson("ui/reroll", "Change your mind",
            "A panel that you have just chosen can be given back, until you spend a point or leave this tab."));

    static Stack Lesson(string picture, string title, string text) =>
        Section(null, Row(Image(picture, 84), Column(Heading(title).FontSize(28), Text(text)).Gap(2).Grow()).Gap(24));
}
