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
        FileHelper.CreateDirectory(savePath);
        m_count = Math.Max(ZipHelper.GetTotalFiles(inFile), 1);
        Start(() => ZipHelper.Unpack(inFile, savePath, m_progress));
    }

    public override void Update()
    {
        int done = Volatile.Read(ref m_progress[0]);
        m_onProgress?.Invoke((float)done / m_count, done, m_count);
    }
}
