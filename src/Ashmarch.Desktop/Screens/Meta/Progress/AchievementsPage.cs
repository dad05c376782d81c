/*
 * Shows the achievements of one type at a time, in two columns. A tab click goes to the panel,
 * whose Type then changes, and the Rebuild on it makes new cards from the panel's Slots.
 */
using Ashmarch.Desktop.Screens.Items;

namespace Ashmarch.Desktop.Screens.Meta;

static class AchievementsPage
{
    public static Element Of(Scene scene, AchievementsPanel page) => Column(
        Tabs(Enum.GetValues<AchievementTypes>(), type => $"{type}", () => page.Type, page.ButtonTypeClicked),
        Rebuild(() => page.Type, _ =>
            ScrollList(Grid(2, page.Slots.Select(each => Slot(scene, each))).Pad(8), "There are none of this kind.")).Grow());

    /// <summary>
    /// An achievement that unlocks no item passes null as its third part, so its card has no reward
    /// column.
    /// </summary>
    static Card Slot(Scene scene, Achievement achievement) => Card(Row(
        IconTile(achievement.Sprite, size: 104).DimmedIf(() => !achievement.Done),
        Column(Strong(achievement.Name), Text(achievement.Condition).Grow(), Progress(achievement)).Gap(2).Grow(),
        achievement.UnlocksItem is { } item ? Reward(scene, item) : null).Gap(16)).SelectedIf(() => achievement.Done);

    /// <summary>
    /// Done picks the gauge when the card is built, while the open gauge reads Progress through
    /// functions. The cast keeps the division fractional: 3 of 10 fills 0.3.
    /// </summary>
    static Bar Progress(Achievement achievement) => achievement.Done
        ? Gauge(() => 1f, Palette.Good.Shade(), () => "Finished")
        : Gauge(() => (float)achievement.Progress / achievement.UnlockValue, Palette.Bad.Shade(),
            () => $"{achievement.Progress}/{achievement.UnlockValue}");

    static Stack Reward(Scene scene, ItemBase item) => Column(
        new ItemIcon(scene, item, size: 80),
        Text(item.Name).Tint(scene.Content.RarityColor(item.Rarity)).Centered()).Gap(2).Wide(220);
}
