namespace Tavik.Tween;

/// <summary>
/// The handle of a running tween. It is reused for another tween once this one has ended, so callers who keep anything
/// keep its <see cref="id"/>.
/// </summary>
public sealed class TavikImplement
{
    private uint m_id;

    /// <summary>The target, which cancelling by object compares.</summary>
    public SceneObject? gameObject;

    private TweenObjectBase? _tween;
    private bool m_pause;
    private LoopMode _loopMode;
    private OnCompleteDel? _completeHandle;

    public delegate void OnCompleteDel();

    /// <summary>0 once the tween is cancelled.</summary>
    public uint id => m_id;

    /// <summary>Whether the driver's next pass will release the handle.</summary>
    public bool IsDestroy { get; private set; }

    /// <summary>Whether the handle is in the driver's list, which alone may release it then.</summary>
    internal bool IsListed { get; set; }

    public TavikImplement Init(uint uid, TweenObjectBase tween)
    {
        gameObject = tween.gameObject;
        (m_id, _tween) = (uid, tween);
        (_completeHandle, m_pause, IsDestroy, _loopMode) = (null, false, false, LoopMode.None);
        return this;
    }

    public void Excute(float dt)
    {
        if (_tween is not { IsDestroy: false } tween)
        {
            IsDestroy = true;
            return;
        }

        if (m_pause || !tween.Excute(dt))
        {
            return;
        }

        switch (_loopMode)
        {
            case LoopMode.PingPong: tween.PingPongInit(); break;
            case LoopMode.Loop: tween.LoopInit(); break;
            default: IsDestroy = true; break;
        }
    }

    public TavikImplement SetLoopMode(LoopMode mode)
    {
        _loopMode = mode;
        return this;
    }

    /// <summary>False leaves the mode as it is.</summary>
    public TavikImplement SetLoop(bool loop) => loop ? SetLoopMode(LoopMode.Loop) : this;

    /// <summary>False leaves the mode as it is.</summary>
    public TavikImplement SetPingPong(bool pingPong) => pingPong ? SetLoopMode(LoopMode.PingPong) : this;

    /// <summary>The callback runs in the frame after the last step, and only if the target still exists.</summary>
    public TavikImplement SetOnComplete(OnCompleteDel? onComplete)
    {
        _completeHandle = onComplete;
        return this;
    }

    public void Pause() => m_pause = true;

    public void Resume() => m_pause = false;

    [NotForScripts]
    public void VXCancel() => (_completeHandle, IsDestroy, m_id) = (null, true, 0);

    /// <summary>
    /// Releases the handle. On one that the driver is still stepping it is a cancel, so that none is pooled twice.
    /// </summary>
    public void Destroy()
    {
        if (IsListed)
        {
            VXCancel();
            return;
        }

        if (_tween is not { } tween)
        {
            return;
        }

        OnCompleteDel? onComplete = tween.IsDestroy ? null : _completeHandle;
        (_tween, _completeHandle) = (null, null);
        try
        {
            onComplete?.Invoke();
        }
        finally
        {
            tween.Destroy();
            TavikTween.Instance.ImplementPool.Recycle(this);
        }
    }
}
