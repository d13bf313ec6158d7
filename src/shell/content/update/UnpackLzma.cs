namespace Orvin.Content;

/// <summary>Decodes one LZMA-alone file.</summary>
public sealed class UnpackLzma : UnpackWork
{
    private readonly GameDefine.ProgressHandler? m_onProgress;
    private readonly bool m_flush;
    private readonly Task<DecodedAhead.Plain?>? m_decoded;

    public UnpackLzma(
        string inFile, string outFile, GameDefine.ProgressHandler? onProgress, GameDefine.CompletedHandler? onComplete)
        : this(inFile, outFile, onProgress, onComplete, flush: true)
    {
    }

    /// <param name="flush">False leaves the wait for the disk to the caller's <see cref="DurableFile.Flush"/>.</param>
    /// <param name="decoded">The file's content decoded already, if it was; one that failed is decoded again.</param>
    internal UnpackLzma(
        string inFile,
        string outFile,
        GameDefine.ProgressHandler? onProgress,
        GameDefine.CompletedHandler? onComplete,
        bool flush,
        Task<DecodedAhead.Plain?>? decoded = null)
        : base(onComplete)
    {
        m_onProgress = onProgress;
        m_flush = flush;
        m_decoded = decoded;
        Unpack(inFile, outFile);
    }

    public void Unpack(string inFile, string outFile) => Start(() =>
    {
        if (m_decoded?.Result is not { } plain)
        {
            return LzmaHelper.Uncompress(inFile, outFile, m_flush);
        }

        LzmaHelper.Save(outFile, plain.Bytes.AsMemory(0, plain.Length), m_flush);
        return true;
    });

    public override void Update() => m_onProgress?.Invoke(0, 0, 1);
}
