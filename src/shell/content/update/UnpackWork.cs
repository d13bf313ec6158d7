namespace Orvin.Content;

/// <summary>A job that unpacks on a worker thread and completes on the main thread.</summary>
public abstract class UnpackWork(GameDefine.CompletedHandler? onComplete) : WorkBase
{
    private readonly GameDefine.CompletedHandler? m_onCompleted = onComplete;
    private string m_error = "";

    public void OnDone(LoomBase holder)
    {
        IsFinish = true;
        m_onCompleted?.Invoke(m_error == "" ? ErrorCode.SUCCESS : ErrorCode.ERROR, m_error, null);
    }

    /// <param name="unpack">Runs on a worker and tells whether it succeeded.</param>
    protected void Start(Func<bool> unpack) =>
        WorkerStep.Run(() => m_error = unpack() ? "" : "Unpack Failed!", message => m_error = message, OnDone);
}
