namespace Ashmarch.Desktop.Battlefield;

/// <summary>The field's tremor. A shake dies away evenly, and while it lasts a weaker one is ignored.</summary>
public sealed class CameraShake
{
    const float Strongest = 50;

    float _startingIntensity;
    float _shakeTimer;
    float _shakeTimerTotal;

    public float Amplitude => _shakeTimer > 0 ? _startingIntensity * _shakeTimer / _shakeTimerTotal : 0;

    /// <summary>In canvas units. Late fights shake at the cap all the time, so the root keeps that bearable and small hits felt.</summary>
    public Vector2 OffsetAt(float time) =>
        new Vector2(MathF.Sin(time * 47) + MathF.Sin(time * 29), MathF.Sin(time * 41) + MathF.Sin(time * 23))
        * MathF.Sqrt(Amplitude) * 0.6f;

    public void ShakeCamera(float intensity, float time)
    {
        if (_startingIntensity > intensity) return;

        _startingIntensity = Math.Clamp(intensity, 0, Strongest);
        _shakeTimer = _shakeTimerTotal = time;
    }

    public void Advance(float seconds)
    {
        _shakeTimer -= seconds;
        if (_shakeTimer <= 0) _startingIntensity = 0;
    }
}
