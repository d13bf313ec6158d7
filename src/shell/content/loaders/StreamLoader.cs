/*
 * Load either completes at once with what ReadOrNull gives, or starts a read that Update polls
 * while the state is LOADING.
 */
namespace Orvin.Content;

/// <summary>Loads the bytes of a file or, when its parameter is true, of a URL.</summary>
public sealed class StreamLoader() : Loader(LoaderType.STREAM)
{
    private DataRead? m_request;

    public override void Load()
    {
        base.Load();
        if (m_async)
        {
            m_request = DataRead.Start(m_param is true ? m_path : FileHelper.GetFullPath(m_path));
        }
        else
        {
            OnLoadCompleted(ReadOrNull(m_path));
        }
    }

    public override void Update(float dt)
    {
        if (m_state != LoaderState.LOADING)
        {
            return;
        }

        // The error is tested before IsDone, so a read that failed completes with null, whatever
        // Bytes holds.
        if (m_request is null || !string.IsNullOrEmpty(m_request.Error))
        {
            OnLoadCompleted(null);
        }
        else if (m_request.IsDone)
        {
            OnLoadCompleted(m_request.Bytes);
        }
        else
        {
            OnLoadProgress(m_request.Progress);
        }
    }

    public override void Reset()
    {
        base.Reset();
        // Reset disposes the read even when it has not finished.
        m_request?.Dispose();
        m_request = null;
    }
}
