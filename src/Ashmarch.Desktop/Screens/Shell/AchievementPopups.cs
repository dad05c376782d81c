/*
 * Stacks popups for the first four of the scene's achievement notifications. The column reads them
 * through a function, so it follows them as they come and go; a fifth waits until one before it
 * leaves.
 */
using Ashmarch.Desktop.Screens.Items;

namespace Ashmarch.Desktop.Screens.Shell;

/// <summary>Announces completed achievements in a corner, without ever taking the pointer.</summary>
sealed class AchievementPopups() : SceneView(SceneLayer.Overlay)
{
    const int MostAtOnce = 4;

    protected override Element Build() =>
        Column().Each(() => Scene.UI.AchievementNotifications.Take(MostAtOnce), achievement => new Popup(Scene, achievement)).Wide(720)
            .Align(Anchor.BottomLeft, 24, -24);

    sealed class Popup : Stack
    {
        public Popup(Scene scene, Achievement achievement) : base(isRow: true)
        {
            // An achievement that unlocks an item shows that item; the others show a trophy.
            Add(achievement.UnlocksItem is { } item
                ? new ItemIcon(scene, item).Inert()
                : IconTile(new Icon("motifs/trophy", Rgba.Parse("#a8803a"))));
            Add(Column(
                Text("Achievement completed").Bold().Tint(Palette.Ember),
                Heading(achievement.Name).OneLine(),
                Text(achievement.Condition)).Gap(0).Grow());
            this.Gap(20).Pad(24, 16);
        }

        protected override void Paint(Painter painter)
        {
            // The halo goes first, so the panel covers its middle. Its strength swings between 0.4
            // and 1.
            painter.Frame("skin/halo", Box.Inset(-7), Palette.BrightGold * (0.7f + 0.3f * MathF.Sin(painter.Time * 4)));
            painter.Frame(Frames.Panel, Box);
        }
    }
}
