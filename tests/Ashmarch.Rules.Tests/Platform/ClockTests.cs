/*
 * Checks that the scene clock turns game time into whole steps, sixty to the second, and runs
 * delayed and repeating work on them. It also covers exceptions thrown by that work, and answers
 * that arrive after their scene has gone.
 */
namespace Ashmarch.Rules.Tests;

public sealed class ClockTests
{
    readonly object _owner = new();

    [Fact]
    public void SequencesWaitWholeStepsAndEndWithTheirOwner()
    {
        // At sixty steps a second, 0.5 seconds is 30 steps and 0.6 is 36. The sequence therefore
        // runs at 0, 30 and 60, and stopping its owner at 70 prevents the run at 90.
        var clock = new Clock(new Log());
        var seen = new List<long>();
        clock.After(0.6f, new object(), () => seen.Add(clock.Steps));
        clock.Start(_owner, EveryHalfSecond());
        for (var step = 0; step < 120; step++)
        {
            if (step == 70) clock.StopAll(_owner);
            clock.Step();
        }

        Assert.Equal([0, 30, 36, 60], seen);

        IEnumerable<float> EveryHalfSecond()
        {
            while (true)
            {
                seen.Add(clock.Steps);
                yield return 0.5f;
            }
        }
    }

    [Fact]
    public void GameSpeedRunsMoreSteps()
    {
        var game = TestGame.Create();
        game.Scene.Clock.TimeScale = 1.5f;
        // Sixteen frames of a sixteenth make exactly one second, with no rounding in binary; at
        // speed 1.5 that is 90 steps.
        for (var frame = 0; frame < 16; frame++) game.Advance(1f / 16f);

        Assert.Equal(90, game.Scene.Clock.Steps);
    }

    [Fact]
    public void AnExceptionReachesATestButAPlayerPlaysOn()
    {
        var strict = TestGame.Create();
        strict.Scene.Clock.After(0f, _owner, () => throw new InvalidOperationException());
        Assert.Throws<InvalidOperationException>(strict.Step);

        var lenient = TestGame.Create(new GameEnvironment { Log = new Log { SurvivesExceptions = true } });
        var logged = new List<LogKind>();
        lenient.Log.MessageReceived += (_, _, kind) => logged.Add(kind);
        lenient.Scene.Clock.After(0f, _owner, () => throw new InvalidOperationException());
        lenient.Run(1f);
        Assert.Single(logged, LogKind.Exception);
    }

    [Fact]
    public void AnAnswerForAnEarlierSceneIsDropped()
    {
        var game = TestGame.Create();
        var (answer, delivered) = (new TaskCompletionSource(), false);
        // Success and failure both set the flag, so neither callback may run after the reload.
        game.Scene.Requests.Await(answer.Task, () => delivered = true, _ => delivered = true);
        game.ReloadScene();
        answer.SetResult();
        game.Run(1f);

        Assert.False(delivered);
    }
}
