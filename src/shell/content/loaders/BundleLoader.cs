namespace Orvin.Content;

/// <summary>
/// Opens an archive: a plain file in one stage, or the packed copy inside the application package in up to three (read, decode
/// on a worker, open from memory).
/// </summary>
public sealed class BundleLoader() : Loader(LoaderType.BUNDLE)
{
    private LoadRequest<Archive>? m_abRequest;
    private DataRead? m_wwwRequest;
    private CompressRequest? m_unpackRequest;
    private int m_stateCurrent;
    private int m_stageCount = 1;

    /// <summary>Called again on a load under way, it drops the stages done so far and starts over.</summary>
    public override void Load()
    {
        DropStages();
        base.Load();
        bool needUnpack = m_path.Contains(Config.STREAMING_ASSETS_PATH, StringComparison.Ordinal);
        if (m_state != LoaderState.LOADING)
        {
            // A script that heard of the start has hurried the load to its end.
            return;
        }

        if (!m_async)
        {
            OnLoadCompleted(needUnpack ? OpenPacked(m_path) : Archive.OpenFile(FileHelper.GetBundlePath(m_path)));
        }
        else if (!needUnpack)
        {
            m_abRequest = Archive.OpenFileAsync(FileHelper.GetBundlePath(m_path));
        }
        else if (Config.Instance.ResourceSplit)
        {
            m_stageCount = 2;
            m_unpackRequest = CompressRequest.CreateDecompress(ReadOrNull(m_path) ?? []);
        }
        else
        {
            m_stageCount = 3;
            m_wwwRequest = DataRead.Start(FileHelper.GetFullPath(m_path));
        }
    }

    public override void Update(float dt)
    {
        if (m_state != LoaderState.LOADING)
        {
            return;
        }

        if (m_abRequest is not null)
        {
            UpdateOpen(m_abRequest);
        }
        else if (m_unpackRequest is not null)
        {
            UpdateDecode(m_unpackRequest);
        }
        else if (m_wwwRequest is not null)
        {
            UpdateRead(m_wwwRequest);
        }
    }

    public override void Reset()
    {
        base.Reset();
        DropStages();
    }

    /// <summary>The decoded bytes of a packed archive, or null when they do not decode.</summary>
    public static byte[]? Unpack(byte[]? bytes)
    {
        byte[] decoded = [];
        return bytes is not null && LzmaHelper.Uncompress(bytes, ref decoded) > 0 ? decoded : null;
    }

    /// <summary>Opens a packed copy inside the application package at once; null when it is missing or damaged.</summary>
    public static Archive? OpenPacked(string path) => Archive.OpenBytes(Unpack(ReadOrNull(path)));

    public void OnLoaded(Archive? archive) => OnLoadCompleted(archive);

    public void DoProgress(float rate) => OnLoadProgress((m_stateCurrent + rate) / m_stageCount);

    private void UpdateRead(DataRead read)
    {
        if (!read.IsDone)
        {
            DoProgress(read.Progress);
        }
        else if (!string.IsNullOrEmpty(read.Error))
        {
            OnLoaded(null);
        }
        else
        {
            m_stateCurrent++;
            m_unpackRequest = CompressRequest.CreateDecompress(read.Bytes!);
            read.Dispose();
            m_wwwRequest = null;
        }
    }

    private void UpdateDecode(CompressRequest decode)
    {
        if (!decode.isDone)
        {
            DoProgress(decode.progress);
            return;
        }

        m_stateCurrent++;
        m_abRequest = Archive.OpenBytesAsync(decode.error is null ? decode.bytes : null);
        m_unpackRequest = null;
    }

    private void UpdateOpen(LoadRequest<Archive> open)
    {
        if (open.IsDone)
        {
            m_abRequest = null;
            OnLoaded(open.Result);
        }
        else
        {
            DoProgress(open.Progress);
        }
    }

    private void DropStages()
    {
        m_stateCurrent = 0;
        m_stageCount = 1;
        m_abRequest?.Cancel();
        m_abRequest?.Result?.Close(destroyAssets: false);
        m_abRequest = null;
        m_unpackRequest = null;
        m_wwwRequest?.Dispose();
        m_wwwRequest = null;
    }
}
