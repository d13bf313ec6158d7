namespace Orvin.Core;

/// <summary>An event whose handler calls <see cref="OnFinish"/> when its work is done, however many frames later.</summary>
public class CallbackEvent(EventID id, CallbackEvent.FinishCallback? onFinish, params object?[] args) : ParamsEvent(id, args)
{
    private readonly FinishCallback? m_onFinish = onFinish;

    public delegate void FinishCallback();

    public virtual void OnFinish() => m_onFinish?.Invoke();
}
