namespace Orvin.Content;

/// <summary>The module that keeps the content on the device current: it steps the download and unpack jobs.</summary>
public sealed partial class UpdateManager : ModuleBase<UpdateManager>
{
    private readonly List<WorkBase> m_works = [];

    public UpdateManager()
    {
        Framework.Instance.AddUpdate(this);
        Framework.Instance.AddEventProc(EventID.START_GAME, OnStartGame);
    }

    /// <summary>Steps every job, those added meanwhile included, and drops the ones that have finished.</summary>
    public override void Update(float dt)
    {
        int index = 0;
        while (index < m_works.Count)
        {
            WorkBase work = m_works[index];
            work.Update();
            if (work.IsFinish)
            {
                work.Dispose();
                m_works.Remove(work);
            }
            else
            {
                index++;
            }
        }
    }

    public override void Dispose() => Clear();

    /// <summary>Drops every job. Downloads stop without a completion; a file already being unpacked is finished.</summary>
    public void Clear()
    {
        m_works.ForEach(work => work.Dispose());
        m_works.Clear();
        AbandonUnpack();
    }

    public void AddWork(WorkBase work) => m_works.Add(work);

    /// <param name="savePath">The file to make; empty to download into memory.</param>
    public void DownloadFile(
        string url, string? savePath, GameDefine.ProgressHandler? onProgress, GameDefine.CompletedHandler? onCompleted) =>
        AddWork(new Downloader(url, savePath, onProgress, onCompleted));

    /// <summary>Extracts a zip file into a folder.</summary>
    public void UnpackFile(
        string inFile, string savePath, GameDefine.ProgressHandler? onPrgress, GameDefine.CompletedHandler? onCompleted) =>
        AddWork(new UnpackZip(inFile, savePath, onPrgress, onCompleted));

    public void OnStartGame() => Clear();
}
