namespace Orvin.Engine.Tweening;

/// <summary>
/// One change over scaled time, made by <see cref="Tweens"/>. It reads its starting value when it starts, and ends silently
/// if its target is destroyed. A handle is never reused, so keeping one past its end is harmless.
/// </summary>
public sealed class Tween
{
    private readonly Func<Vector4> _read;
    private readonly Action<Vector4> _write;
    private readonly Vector4 _to;
    private Vector4? _from;
    private float _elapsed;
    private Easing _easing;
    private bool _pingPong;
    private Action? _onStart;
    private Action? _onComplete;

    internal Tween(TweenAction action, SceneObject? target, Func<Vector4> read, Action<Vector4> write, Vector4 to, float duration)
    {
        (Action, Target, Duration) = (action, target, duration);
        (_read, _write, _to) = (read, write, to);
    }

    /// <summary>Above 0, and different for every tween of a run.</summary>
    public int Id { get; internal init; }

    public TweenAction Action { get; }

    public SceneObject? Target { get; }

    public float Duration { get; }

    public bool IsRunning { get; private set; } = true;

    public Tween SetEase(Easing easing)
    {
        _easing = easing;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <summary>Makes the tween run there and back until it is cancelled.</summary>
    public Tween SetPingPong()
    {
        _pingPong = true;
        return this;
    }

    public Tween SetOnStart(Action? action)
    {
        _onStart = action;
        return this;
    }

    public Tween SetOnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion action.</summary>
    public void Cancel() => (IsRunning, _onStart, _onComplete) = (false, null, null);

    internal void Step(float frameTime)
    {
        _elapsed += frameTime;
        if (_elapsed >= 0 && _from is null && IsStillWanted())
        {
            _onStart?.Invoke();
        }

        if (!IsStillWanted() || _elapsed < 0)
        {
            return;
        }

        _from ??= _read();
        _elapsed = _pingPong ? MathFunctions.Repeat(_elapsed, 2 * Duration) : _elapsed;
        float fraction = TweenUtilities.Fraction(_pingPong ? MathFunctions.PingPong(_elapsed, Duration) : _elapsed, Duration);
        _write(Vector4.Lerp(_from.Value, _to, TweenUtilities.Ease(_easing, fraction)));
        if (fraction == 1 && !_pingPong && IsRunning)
        {
            IsRunning = false;
            _onComplete?.Invoke();
            Tweens.Completed.Invoke(new TweenEvent(Id, Action, Target));
        }
    }

    private bool IsStillWanted() => IsRunning &= Target is not { IsDestroyed: true };
}
