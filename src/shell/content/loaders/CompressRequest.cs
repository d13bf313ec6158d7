namespace Orvin.Content;

/// <summary>LZMA encoding or decoding of a buffer on a worker thread. Read its result only once it is done.</summary>
public sealed class CompressRequest
{
    private delegate int Codec(byte[] input, ref byte[] output);

    /// <summary>Set on the main thread, after the worker has written the bytes and the error.</summary>
    public bool isDone { get; private set; }

    public byte[]? bytes { get; private set; }

    /// <summary>Always 0: the codec does not say how far it is.</summary>
    public float progress => 0;

    public string? error { get; private set; }

    public static CompressRequest CreateDecompress(byte[] data)
    {
        var request = new CompressRequest();
        request.Decompress(data);
        return request;
    }

    public static CompressRequest CreateCompress(byte[] data)
    {
        var request = new CompressRequest();
        request.Compress(data);
        return request;
    }

    public void Decompress(byte[] data) => Start(LzmaHelper.Uncompress, data);

    public void Compress(byte[] data) => Start(LzmaHelper.Compress, data);

    public void OnDone(LoomBase holder) => isDone = true;

    public void Dispose()
    {
    }

    private void Start(Codec codec, byte[] data) => WorkerStep.Run(
        () =>
        {
            byte[] result = new byte[1];
            error = codec(data, ref result) == 0 ? "Compress Failed" : null;
            bytes = result;
        },
        message => error = message,
        OnDone);
}
