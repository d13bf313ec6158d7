namespace Orvin.Content;

// The first run of a build unpacks the shipped archives in several chains at once: each finished file starts the next name.
public sealed partial class UpdateManager
{
    private const int MostChains = 20;

    private GameDefine.StartHandler? m_onStart;
    private GameDefine.ProgressHandler? m_onProgress;
    private GameDefine.CompletedHandler? m_onCompleted;
    private string[] m_unpackNames = [];
    private int m_taskIndex;
    private int m_unpackIndex;
    private int m_unpackCount;

    // The unpack under way, so that a file finished for an abandoned one is told apart; null when there is none.
    private UnpackRun? m_unpackRun;

    // Files are flushed to the disk behind the decoding, and waited for before a completion lets the stamp vouch for them;
    // those finished after a completion are flushed one by one.
    private bool m_hasCompleted;

    // Archives decoded while the boot goes on, for the unpack that this start is due to make; null when there is none.
    private DecodedAhead? m_decodedAhead;

    private static string UnpackTempFolder => $"{Config.TEMP_PATH}/abTemp";

    /// <summary>
    /// The chains that work through the list besides the manifest's: one for each processor but this one. Those beyond the
    /// workers' limit have their next file staged, and its decoding waits for one of the unpack's own to end, so that a
    /// worker is never idle while the main thread sees to the others, and the main thread never waits for a worker.
    /// </summary>
    public static int UnpackChains => Math.Clamp(SystemInformation.ProcessorCount - 1, 1, MostChains);

    /// <summary>
    /// When this start is due to unpack, begins decoding the largest archives on one thread for each processor but the main
    /// thread's, while the boot and the scripts' first screen go on.
    /// </summary>
    public override void Init()
    {
        m_decodedAhead?.Stop();
        m_decodedAhead = CheckUnpack(force: false)
            ? DecodedAhead.Start(LargestFirst(), Math.Min(UnpackChains, Loom.maxThreads))
            : null;
    }

    /// <summary>
    /// The content of a shipped archive that this start decodes ahead for its unpack, so that a load of the packed copy need not
    /// decode it again; it stays for the unpack. Null when this start decodes none ahead, or not that one.
    /// </summary>
    internal static DecodedAhead.Plain? DecodedAheadOf(string name) =>
        Registered is { } updates ? (updates.m_decodedAhead ?? updates.m_unpackRun?.Ahead)?.Await(name) : null;

    /// <summary>Starts the first-run unpack if it is due, and tells whether it was.</summary>
    public static bool StartUnpack(
        GameDefine.StartHandler? onStart,
        GameDefine.ProgressHandler? onProgress,
        GameDefine.CompletedHandler? onCompleted,
        bool force)
    {
        if (!CheckUnpack(force))
        {
            return false;
        }

        Instance.StartUnpack(Config.UNPACK_DATA_PATH, onStart, onProgress, (code, msg, bytes) =>
        {
            // Even after a failure: what is missing is read from the packed copies, and another try would fail alike.
            PreferenceStore.SetString(APP_PACKAGE_CODE, PackageCode);
            onCompleted?.Invoke(code, msg, bytes);
        });
        return true;
    }

    /// <summary>
    /// Unpacks every shipped archive into a folder. Each file that fails reports an error, and then no success follows.
    /// </summary>
    public void StartUnpack(
        string path,
        GameDefine.StartHandler? onStart,
        GameDefine.ProgressHandler? onProgress,
        GameDefine.CompletedHandler? onCompleted)
    {
        (m_onStart, m_onProgress, m_onCompleted) = (onStart, onProgress, onCompleted);
        m_unpackRun = new UnpackRun(m_decodedAhead);
        m_decodedAhead?.Stop();
        m_decodedAhead = null;
        m_hasCompleted = false;
        SetSleepTimeout(Screen.NeverSleep);
        FileHelper.DeleteDirectory(UnpackTempFolder);
        DoStart("", "");
        m_unpackNames = LargestFirst();
        (m_taskIndex, m_unpackIndex, m_unpackCount) = (0, 0, m_unpackNames.Length + 1);
        DoProgress(0, 0, m_unpackCount);
        Unpack(path, Config.MANIFEST_NAME);
        for (int chains = UnpackChains; chains > 0; chains--)
        {
            UnpackTask(path);
        }
    }

    public void DoStart(string local, string remote) => m_onStart?.Invoke(local, remote);

    public void DoProgress(float progress, int index, int count) => m_onProgress?.Invoke(progress, index, count);

    private static void SetSleepTimeout(int timeout)
    {
        if (!Config.Instance.NeverSleep)
        {
            Screen.SleepTimeout = timeout;
        }
    }

    // So that no large archive is left to decode alone at the end while the other workers are idle.
    private static string[] LargestFirst() =>
        [.. LoadManager.Instance.BundleNames.OrderByDescending(DecodedAhead.PackedSize)];

    private void UnpackTask(string path)
    {
        if (m_taskIndex < m_unpackNames.Length)
        {
            Unpack(path, m_unpackNames[m_taskIndex++]);
        }
    }

    private void Unpack(string path, string name)
    {
        string source, outFile, temp;
        try
        {
            source = FileHelper.PathInside(Config.STREAMING_ASSETS_PATH, name);
            outFile = FileHelper.PathInside(path, name);
            temp = FileHelper.PathInside(UnpackTempFolder, name);
        }
        catch (InvalidDataException refused)
        {
            // Never counted, so no success follows; the chain goes on, and the other archives still unpack.
            string refusal = $"The manifest's archive {refused.Message}.";
            Log.Warning(refusal);
            DoCompleted(ErrorCode.ERROR, refusal);
            UnpackTask(path);
            return;
        }

        // Only an unpack under way, never an abandoned one, goes on to its next file.
        UnpackRun run = m_unpackRun!;
        try
        {
            FileHelper.CreateDirectoryFromFile(outFile);
            FileHelper.CreateDirectoryFromFile(temp);
            if (FileHelper.CopyAssetsFileTo(source, temp))
            {
                run.Decode(StartDecoding);
            }
            else
            {
                DoUnpackNext(path);
            }
        }
        catch (Exception error)
        {
            // On a full disk a copy left behind would keep it full.
            FileHelper.DeleteFile(temp);
            DoCompleted(ErrorCode.ERROR, error.Message);
        }

        void StartDecoding()
        {
            try
            {
                AddWork(new UnpackLzma(temp, outFile, null, OnDecoded, flush: false, run.Ahead?.Take(name)));
            }
            catch (Exception error)
            {
                FileHelper.DeleteFile(temp);
                run.Decoded();
                DoCompleted(ErrorCode.ERROR, error.Message);
            }
        }

        void OnDecoded(ErrorCode code, string msg, byte[]? bytes)
        {
            if (run != m_unpackRun)
            {
                return;
            }

            run.Decoded();
            FileHelper.DeleteFile(temp);
            if (code == ErrorCode.SUCCESS && Unflushed(outFile, out msg))
            {
                DoUnpackNext(path);
            }
            else
            {
                DoCompleted(ErrorCode.ERROR, $"{name}: {msg}");
            }
        }
    }

    private void DoUnpackNext(string path)
    {
        m_unpackIndex++;
        DoProgress((float)m_unpackIndex / m_unpackCount, m_unpackIndex, m_unpackCount);
        if (m_unpackIndex == m_unpackCount)
        {
            DoCompleted(ErrorCode.SUCCESS, "");
        }
        else
        {
            UnpackTask(path);
        }
    }

    /// <returns>False when a file finished after a completion could not be flushed; it is deleted then.</returns>
    private bool Unflushed(string file, out string error)
    {
        error = "";
        if (!m_hasCompleted)
        {
            m_unpackRun!.Flushing.Add(file);
            return true;
        }

        try
        {
            DurableFile.Flush([file]);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or AggregateException)
        {
            FileHelper.DeleteFile(file);
            error = failure.InnerException?.Message ?? failure.Message;
            return false;
        }
    }

    private void DoCompleted(ErrorCode code, string msg)
    {
        try
        {
            m_unpackRun?.Flushing.Wait();
        }
        catch (IOException failure)
        {
            // No success that the disk has not confirmed; the files are gone, and loads read their packed copies.
            Log.Warning(failure.Message);
            (code, msg) = (ErrorCode.ERROR, code == ErrorCode.SUCCESS ? failure.Message : $"{msg} {failure.Message}");
        }

        m_hasCompleted = true;
        SetSleepTimeout(Screen.SystemSleep);
        m_onCompleted?.Invoke(code, msg, null);
    }

    // A restart deletes what was unpacked so far. Chains that went on would end by stamping a folder with holes in it.
    private void AbandonUnpack()
    {
        m_decodedAhead?.Stop();
        m_decodedAhead = null;
        if (m_unpackRun != null)
        {
            m_unpackRun.Abandon();
            m_unpackRun = null;
            SetSleepTimeout(Screen.SystemSleep);
        }
    }

    /// <summary>
    /// One unpack: its decodings under way, at most the workers' limit, and those whose files wait for one to end.
    /// </summary>
    private sealed class UnpackRun(DecodedAhead? ahead)
    {
        private readonly Queue<Action> m_waiting = [];
        private int m_decoding;

        public void Decode(Action start)
        {
            if (m_decoding < Loom.maxThreads)
            {
                m_decoding++;
                start();
            }
            else
            {
                m_waiting.Enqueue(start);
            }
        }

        /// <summary>Frees the worker of a decoding that ended, for the next file that waits.</summary>
        public void Decoded()
        {
            m_decoding--;
            if (m_waiting.TryDequeue(out Action? start))
            {
                m_decoding++;
                start();
            }
        }

        public DecodedAhead? Ahead => ahead;

        public FlushBehind Flushing { get; } = new();

        public void Abandon()
        {
            m_waiting.Clear();
            ahead?.Stop();
        }
    }
}
