/*
 * Stacks the notices shown between fights. The column as a whole is hidden in combat, and also
 * when neither the map button nor the ladder's team arrangement is active; within it, each notice
 * has its own condition. Signposts only inform, while cards made by Reminder open a screen when
 * clicked. The hero cards come from Heroes, filtered by Errand, which also supplies their text.
 */
namespace Ashmarch.Desktop.Screens.Battle;

/// <summary>Between fights: where the party stands, and what waits to be spent or looked at. Each reminder opens its screen.</summary>
sealed class RemindersView(Scene scene)
{
    const int Width = 470;

    bool AwaitsFight => scene.Flow.CurrentMapButtonAction == RunFlow.MapButtonActions.RoomAction;

    /// <summary>
    /// The query runs afresh at each use, so it follows deaths and hires. Friendly units without a
    /// class are left out and give no reminders.
    /// </summary>
    IEnumerable<Unit> Heroes => scene.Units.Living(UnitTypes.Friendly).Select(figure => figure.Unit).Where(unit => unit.Class != null);

    /// <summary>The room that the party is in, where nothing else on screen would tell.</summary>
    MapRoom? Room => scene.Map.CurrentRoomType is { } type && (AwaitsFight || type is RoomTypes.Rest or RoomTypes.Skill)
        ? scene.Map.GetRoom(type)
        : null;

    public Element Build() => Column(
        Rebuild(() => Room, room => room is null ? null : Signpost(room.Icon, room.Name, AdviceFor(room))),
        Signpost("ui/trophy", "Before the bout", "Hire heroes and buy gear in the Room below.")
            .VisibleIf(() => scene.Flow.RoomButtonVisible && scene.Arena.ArenaWins == 0),
        Column().Gap(4).Each(() => Heroes.Where(hero => Errand(hero) != null), HeroReminder),
        Reminder("ui/bag", () => $"{Count(scene.Inventory.NewItemCount, "new item")} in the bag", scene.Inventory.Show)
            .VisibleIf(() => scene.Inventory.NewItemCount > 0),
        Reminder("ui/bag", () => "The bag is full".Colored(Palette.Bad), scene.Inventory.Show)
            .VisibleIf(() => !scene.Inventory.HasFreeSlot),
        Reminder(Coins.GuidelinePoint, () => "Choose a guideline panel", scene.UI.ShowTeamPanel)
            .VisibleIf(() => scene.Team.Guidelines.CanChooseNewPanel),
        Reminder(Coins.GuidelinePoint, () => Count(scene.Guidelines.GuideLinePoints, "guideline point"), scene.UI.ShowTeamPanel)
            .VisibleIf(() => scene.Team.Guidelines.CanUpgradeAny),
        Reminder("ui/team", () => Count(Heroes.Sum(hero => hero.AttributePoints), "attribute point"), ShowAttributes)
            .VisibleIf(() => Heroes.Any(hero => hero.AttributePoints > 0)))
        .Gap(4).Wide(Width).VisibleIf(() => !scene.Combat.InCombat && (scene.Flow.MapButtonVisible || scene.Ladder.IsArrangingTeam));

    /// <summary>
    /// Adds a plain "s" for any number but 1, so 0 gives "0 new items". Only nouns with a regular
    /// plural fit.
    /// </summary>
    static string Count(int count, string noun) => count == 1 ? $"1 {noun}" : $"{count} {noun}s";

    static Card Reminder(string picture, Func<string> text, Action open) =>
        Card(Row(Image(picture, 36), Text(text).Bold().OneLine().Grow(), Image("ui/next", 24)).Gap(10)).Pad(14, 7).OnClick(open);

    static Stack Signpost(string picture, string title, string text) =>
        Row(Image(picture, 56), Column(Heading(title).FontSize(28), Text(text)).Gap(0).Grow()).Framed(Frames.Panel).Pad(18, 12);

    /// <summary>
    /// A normal room gets advice on placing heroes; other rooms speak through their own
    /// description.
    /// </summary>
    static string AdviceFor(MapRoom room) =>
        room.RoomType == RoomTypes.Normal ? "Drag your heroes into place. The front column is on the right." : room.Description;

    Card HeroReminder(Unit hero) => Reminder("ui/level-up", () => $"{hero.Name}: {Errand(hero)}", () =>
    {
        // The hero must be selected first, because the call that opens the level-up panel does not
        // say whose panel it is.
        scene.Inspector.UnitClicked(hero);
        scene.UI.ShowLevelUpPanel();
    });

    /// <summary>
    /// Null means that nothing waits, and Build then leaves the hero out. Promotion comes first, so
    /// a hero who is due for one and also has 3 ability points is shown only for the promotion.
    /// Points count only while some ability is below its highest level.
    /// </summary>
    string? Errand(Unit hero)
    {
        if (IsDueForPromotion(hero)) return "promotion".Colored(Palette.BrightGold);

        return hero.SkillPoints > 0 && hero.Abilities.Any(ability => !ability.IsMaxLevel) ? Count(hero.SkillPoints, "ability point") : null;
    }

    /// <summary>
    /// A class with an empty list of next classes is not due, however high the hero's level.
    /// </summary>
    bool IsDueForPromotion(Unit hero) =>
        hero.Class is { } held && hero.Level >= LevelUpPanel.PromotionLevel(held) && scene.Classes.GetNextClasses(held.ClassName) is not [];

    void ShowAttributes()
    {
        scene.UI.ShowTeamPanel();
        // The tab is set after opening, so the attributes show whichever tab was chosen before.
        scene.Team.PanelButtonClocked(TeamPanel.Tabs.Attributes);
    }
}
