namespace Ashmarch.Rules.Tests;

static class TestGame
{
    /// <summary>A silent game on its main menu, with definitions of its own that the test may replace.</summary>
    public static Game Create(GameEnvironment? environment = null) =>
        new(ContentSource.Shipped.Load(), environment ?? new GameEnvironment());

    public static void Run(this Game game, float seconds)
    {
        for (var step = 0; step < MathF.Round(seconds * Clock.StepsPerSecond); step++) game.Step();
    }
}
