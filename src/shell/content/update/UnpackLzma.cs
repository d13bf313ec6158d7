namespace Orvin.Content;

/// <summary>Decodes one LZMA-alone file.</summary>
public sealed class UnpackLzma : UnpackWork
{
    private readonly GameDefine.ProgressHandler? m_onProgress;

    public UnpackLzma(
        string inFile, string outFile, GameDefine.ProgressHandler? onProgress, GameDefine.CompletedHandler? onComplete)
        : base(onComplete)
    {
        m_onProgress = onProgress;
        Unpack(inFile, outFile);
    }

    public void Unpack(string inFile, string outFile) => Start(() => LzmaHelper.Uncompress(inFile, outFile));

    public override void Update() => m_onProgress?.Invoke(0, 0, 1);
}
