namespace Orvin.Content;

/// <summary>Decodes one LZMA-alone file.</summary>
public sealed class UnpackLzma : UnpackWork
{
    private readonly GameDefine.ProgressHandler? m_onProgress;
    private readonly bool m_flush;

    public UnpackLzma(
        string inFile, string outFile, GameDefine.ProgressHandler? onProgress, GameDefine.CompletedHandler? onComplete)
        : this(inFile, outFile, onProgress, onComplete, flush: true)
    {
    }

    /// <param name="flush">False leaves the wait for the disk to the caller's <see cref="DurableFile.Flush"/>.</param>
    internal UnpackLzma(
        string inFile,
        string outFile,
        GameDefine.ProgressHandler? onProgress,
        GameDefine.CompletedHandler? onComplete,
        bool flush)
        : base(onComplete)
    {
        m_onProgress = onProgress;
        m_flush = flush;
        Unpack(inFile, outFile);
    }

    public void Unpack(string inFile, string outFile) => Start(() => LzmaHelper.Uncompress(inFile, outFile, m_flush));

    public override void Update() => m_onProgress?.Invoke(0, 0, 1);
}
