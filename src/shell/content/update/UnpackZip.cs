namespace Orvin.Content;

/// <summary>Extracts a zip file into a folder, reporting the entries done.</summary>
public sealed class UnpackZip : UnpackWork
{
    private readonly int[] m_progress = [0];
    private readonly GameDefine.ProgressHandler? m_onProgress;
    private int m_count;

    public UnpackZip(
        string inFile, string savePath, GameDefine.ProgressHandler? onProgress, GameDefine.CompletedHandler? onComplete)
        : base(onComplete)
    {
        m_onProgress = onProgress;
        Unpack(inFile, savePath);
    }

    public void Unpack(string inFile, string savePath)
    {
        // A patch that is refused leaves no update folder behind.
        bool isPatch = IsUpdateFolder(savePath);
        if (!isPatch)
        {
            FileHelper.CreateDirectory(savePath);
        }

        m_count = Math.Max(ZipHelper.GetTotalFiles(inFile), 1);
        Start(() =>
        {
            if (isPatch)
            {
                SignedUpdate.CheckPatch(inFile);
                FileHelper.CreateDirectory(savePath);
            }

            return ZipHelper.Unpack(inFile, savePath, m_progress);
        });
    }

    /// <summary>What goes into the update folder is loaded only if signed, so an unsigned patch is refused at once.</summary>
    private static bool IsUpdateFolder(string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))
        == Path.TrimEndingDirectorySeparator(Path.GetFullPath(Config.UPDATE_DATA_PATH));

    public override void Update()
    {
        int done = Volatile.Read(ref m_progress[0]);
        m_onProgress?.Invoke((float)done / m_count, done, m_count);
    }
}
