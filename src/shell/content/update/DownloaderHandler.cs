/*
 * Takes the bytes of an HTTP reply as they arrive and keeps them between attempts. Downloader
 * creates the handler before sending, because the length found in the staging file goes into the
 * Range header. The reply's status then decides whether the staged bytes are kept, cut to nothing
 * or deleted; content is appended, and its end leads to the rename and a completion. An error page
 * completes nothing here, so Downloader reports its status.
 */
namespace Orvin.Content;

/// <summary>
/// Streams a download into a staging file beside its target, and renames it once it is whole. The staging file only ever holds
/// the first bytes of the file, so its length is where the next attempt resumes.
/// </summary>
public sealed class DownloaderHandler : StreamingHandler
{
    private const int BufferSize = 204800;

    private readonly string m_path;
    private readonly string m_pathTemp;
    private readonly GameDefine.ProgressHandler? m_onProgress;
    private readonly GameDefine.CompletedHandler? m_onCompleted;
    private FileStream? m_stream;
    private long m_totalLength;
    private long m_contentLength;
    /// <summary>
    /// While this is null, the comparison in CompleteContent is false, so the length goes
    /// unchecked.
    /// </summary>
    private long? m_wholeLength;
    private bool m_isErrorPage;

    public DownloaderHandler(string path, GameDefine.ProgressHandler? onProgress, GameDefine.CompletedHandler? onCompleted)
        : base(new byte[BufferSize])
    {
        m_onProgress = onProgress;
        m_onCompleted = onCompleted;
        m_path = path.Replace('\\', '/');
        m_pathTemp = m_path + ".temp";
        m_stream = new FileStream(m_pathTemp, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        DownedLength = m_stream.Seek(0, SeekOrigin.End);
    }

    /// <summary>The bytes staged so far, those of earlier attempts included.</summary>
    public long DownedLength { get; private set; }

    public override void ReceiveReply(HttpReply reply)
    {
        m_isErrorPage = reply.Status is not (200 or 206);
        m_wholeLength = reply.WholeLength;
        switch (reply.Status)
        {
            case 200 when reply.ContentLength > 0:
                // The server ignored the range and sends the file from its start.
                m_stream?.SetLength(0);
                DownedLength = 0;
                break;
            case 206 when reply.RangeStart != DownedLength:
                DropStagingFile();
                OnCompleted(ErrorCode.ERROR, "Content range mismatch", null);
                break;
            // The range starts at or past the file's end, as with 1000 bytes staged of 1000;
            // without the deletion each retry would ask the same.
            case 416:
                DropStagingFile();
                break;
        }

        base.ReceiveReply(reply);
    }

    public override void ReceiveContentLength(long contentLength)
    {
        m_contentLength = contentLength;
        // Needs DownedLength as ReceiveReply left it: 300 staged and 700 to come make 1000, so
        // progress resumes at 0.3.
        m_totalLength = contentLength + DownedLength;
    }

    public override bool ReceiveData(byte[]? data, int dataLength)
    {
        // The page's text is swallowed, since writing it would corrupt the staged bytes.
        if (m_isErrorPage)
        {
            return true;
        }

        if (data is not { Length: > 0 } || m_contentLength == 0 || m_stream == null)
        {
            return false;
        }

        m_stream.Write(data, 0, dataLength);
        DownedLength += dataLength;
        m_onProgress?.Invoke(
            (float)DownedLength / m_totalLength, int.CreateSaturating(DownedLength), int.CreateSaturating(m_totalLength));
        return true;
    }

    public override void CompleteContent()
    {
        // The stream shares the file with nobody, so it must be closed before the move.
        Close();
        if (m_isErrorPage)
        {
            return;
        }

        // A short file, say 600 bytes of 1000, fails but stays staged for resuming.
        string error = m_contentLength == 0 ? "Content length is zero"
            : !File.Exists(m_pathTemp) ? "Temp file miss"
            : DownedLength < m_wholeLength ? "Content is incomplete"
            : "";
        if (error == "")
        {
            File.Move(m_pathTemp, m_path, overwrite: true);
        }

        OnCompleted(error == "" ? ErrorCode.SUCCESS : ErrorCode.ERROR, error, null);
    }

    public void Close()
    {
        m_stream?.Dispose();
        m_stream = null;
    }

    public void OnCompleted(ErrorCode code, string error, byte[]? bytes) => m_onCompleted?.Invoke(code, error, bytes);

    private void DropStagingFile()
    {
        Close();
        FileHelper.DeleteFile(m_pathTemp);
    }
}
