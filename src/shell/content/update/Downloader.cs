namespace Orvin.Content;

/// <summary>
/// An HTTP GET into memory, or into a file that resumes where an earlier attempt broke off. It completes exactly once.
/// </summary>
public sealed class Downloader : WorkBase
{
    private readonly GameDefine.ProgressHandler? m_onProgress;
    private readonly GameDefine.CompletedHandler? m_onCompleted;
    private HttpRequest? m_request;
    private DownloaderHandler? m_downloadHandler;

    /// <param name="path">The file to make, in a folder that exists; empty to have the bytes handed to the completion.</param>
    public Downloader(string url, string? path, GameDefine.ProgressHandler? onProgress, GameDefine.CompletedHandler? onComplete)
    {
        m_onProgress = onProgress;
        m_onCompleted = onComplete;
        m_request = HttpRequest.Get(url);
        if (!string.IsNullOrEmpty(path))
        {
            m_request.Handler = m_downloadHandler = new DownloaderHandler(path, onProgress, OnCompleted);
            m_request.SetHeader("Range", $"bytes={m_downloadHandler.DownedLength}-");
        }

        m_request.Send();
    }

    public override void Update()
    {
        switch (m_request)
        {
            case { IsDone: false } when m_downloadHandler == null:
                OnProgress(m_request.Progress, 0, 1);
                break;
            case { TransportError: { } error }:
                OnCompleted(ErrorCode.ERROR, error, null);
                break;
            case { IsDone: true, Status: 200 } when m_downloadHandler == null:
                OnCompleted(ErrorCode.SUCCESS, "", m_request.Bytes);
                break;
            case { IsDone: true }:
                // A file that arrived has completed the job through the handler already.
                OnCompleted(ErrorCode.ERROR, $"ResponseCode Failed: {m_request.Status}", null);
                break;
        }
    }

    /// <summary>Stops the transfer without a completion. The staging file stays for the next attempt.</summary>
    public override void Dispose()
    {
        m_request?.Dispose();
        m_downloadHandler?.Close();
        (m_request, m_downloadHandler) = (null, null);
    }

    public void OnCompleted(ErrorCode code, string error, byte[]? bytes)
    {
        if (IsFinish)
        {
            return;
        }

        // The staging file is let go first, as the callback may well start the next attempt on it.
        IsFinish = true;
        Dispose();
        m_onCompleted?.Invoke(code, error, bytes);
    }

    public void OnProgress(float progress, int index, int count) => m_onProgress?.Invoke(progress, index, count);
}
