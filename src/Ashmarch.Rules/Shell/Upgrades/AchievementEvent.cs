namespace Ashmarch.Rules.Shell;

/// <summary>Reports progress. The raiser names the achievement, so one event may serve several.</summary>
public sealed class AchievementEvent
{
    public event Action<AchievementNames, int>? Raised;

    public void Raise(AchievementNames name, int value = 1) => Raised?.Invoke(name, value);
}
