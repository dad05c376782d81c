namespace Ashmarch.Rules;

/// <summary>Everything outside the rules. The defaults make a silent game that leaves no trace, as tests and tools want it.</summary>
public sealed record GameEnvironment
{
    public RandomSource Random { get; init; } = new(seed: 0);

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public Log Log { get; init; } = new();

    public IFileStore Files { get; init; } = new MemoryFileStore();

    public IOnlineServices Online { get; init; } = new MemoryOnlineServices();

    public IAnalytics? Analytics { get; init; }

    public ISoundOutput? Sound { get; init; }

    public IApplication? Application { get; init; }

    public Uri? CommunityLink { get; init; }

    public bool DebugModeOn { get; init; }
}
