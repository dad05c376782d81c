/*
 * Filters the content's achievements by the chosen type, anew at each enumeration, so a changed
 * type needs no refresh.
 */
namespace Ashmarch.Rules.Meta;

/// <summary>The achievements, one type at a time.</summary>
public sealed class AchievementsPanel(Scene scene)
{
    public AchievementTypes Type { get; private set; }

    public IEnumerable<Achievement> Slots => scene.Content.Achievements.Where(achievement => achievement.AchievementType == Type);

    public void ButtonTypeClicked(AchievementTypes type) => Type = type;
}
