namespace Ashmarch.Desktop.Battlefield.Figures;

public enum Move { Strike, Shoot, Cast }

/// <summary>What a figure is doing, as weights from 0 to 1 that any rig can turn into a pose.</summary>
public sealed class Acting(float startTime = 0, float idleSpeed = 1)
{
    const float MoveSeconds = 1.05f;
    const float FlinchSeconds = 0.3f;

    float _moveTime = MoveSeconds;
    float _flinchTime = FlinchSeconds;
    float _animationSpeed = 1;
    bool _hurried;

    /// <summary>Drives breathing and swaying. Figures start at different times, or they would breathe in step.</summary>
    public float Time { get; private set; } = startTime;

    public Move Move { get; private set; }
    public bool IsMoving => _moveTime < MoveSeconds;
    public bool IsCharging => IsMoving && Move == Move.Strike;

    public float WindUp => Ease.Smooth(_moveTime, 0, Release - 0.04f) * (1 - Swing);
    public float Strike => Swing * (1 - Ease.Smooth(_moveTime, Release + 0.24f, MoveSeconds));

    /// <summary>How far a melee attacker is along the way to its target.</summary>
    public float Dash => Move == Move.Strike ? Ease.Smooth(_moveTime, 0.14f, 0.48f) - Ease.Smooth(_moveTime, 0.72f, MoveSeconds) : 0;

    public float Flinch => 1 - _flinchTime / FlinchSeconds;

    float Swing => Ease.Between(_moveTime, Release, Release + 0.1f);

    // A blade is down just before its hit lands at 0.6 s, a shot leaves with its projectile at 0.4 s, and a spell acts at once.
    float Release => Move switch { Move.Strike => 0.46f, Move.Shoot => 0.36f, _ => 0.12f };

    /// <summary>
    /// Starts a move, unless one is under way. A lone blow keeps time with its hit, so the animation speed
    /// only hastens the recovery; when blows come faster than they can be shown it hastens all of them.
    /// </summary>
    public bool TryStart(Move move, float speed)
    {
        _animationSpeed = Math.Clamp(speed, 1, 4);
        var busy = IsMoving && (Move != Move.Cast || move == Move.Cast);
        _hurried = busy && move != Move.Cast;
        if (busy) return false;

        (Move, _moveTime) = (move, 0);
        return true;
    }

    /// <summary>Breaks off whatever is under way, and enters a move just before its blow falls.</summary>
    public void CutToRelease(Move move)
    {
        Move = move;
        _moveTime = Release - 0.06f;
    }

    public void StartFlinch()
    {
        if (_flinchTime > FlinchSeconds * 0.8f) _flinchTime = 0;
    }

    public void Advance(float seconds)
    {
        Time += seconds * idleSpeed;
        _flinchTime = MathF.Min(_flinchTime + seconds, FlinchSeconds);
        _moveTime = MathF.Min(_moveTime + seconds * (_hurried || _moveTime > 0.66f ? _animationSpeed : 1), MoveSeconds);
    }
}
