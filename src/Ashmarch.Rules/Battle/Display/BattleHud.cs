namespace Ashmarch.Rules.Battle;

/// <summary>The game speed and the frame rate.</summary>
public sealed class BattleHud(Scene scene) : Component(scene)
{
    const float FrameSmoothing = 0.1f;

    float _frameSeconds = Clock.DeltaTime;

    /// <summary>The time scale of each speed button.</summary>
    public static IReadOnlyList<float> TimeScales { get; } = [1f, 1.5f, 2f];

    /// <summary>The chosen speed button, counted from 1.</summary>
    public int GameSpeed { get; private set; } = 1;

    public string GameSpeedCaption => $"Combat speed: {Utils.Number(TimeScales[GameSpeed - 1])}";

    // The allowance keeps a steady 60 from showing as 61.
    public int FramesPerSecond => (int)MathF.Ceiling(1f / _frameSeconds - 0.01f);

    public void SetGameSpeed(int speed)
    {
        if (speed < 1 || speed > TimeScales.Count) return;

        GameSpeed = speed;
        Scene.Clock.TimeScale = TimeScales[speed - 1];
    }

    /// <summary>Called for every frame that is drawn, with its real length.</summary>
    public void CountFrame(float realSeconds) => _frameSeconds += (realSeconds - _frameSeconds) * FrameSmoothing;
}
