namespace Orvin.Content;

/// <summary>
/// Encodes and decodes whole buffers and files in the LZMA-alone container. Every call works on buffers of its own, so any
/// number of threads may call at once.
/// </summary>
public static class LzmaHelper
{
    public const string LIB_NAME = "lzma";

    private static volatile EncoderSettings ms_props = new(DictionarySize: 16 * 1024 * 1024, FastBytes: 32);

    private delegate int Codec(byte[] inBuffer, ref byte[] outBuffer);

    /// <summary>
    /// Sets how later calls encode. The encoder takes the dictionary size and the fast bytes; it always works with lc 3, lp 0
    /// and pb 2, on one thread. None of this matters to a decoder, which reads what it needs from the container.
    /// </summary>
    public static void SetProps(int level, int dictSize, int lc, int lp, int pb, int fb, int numThreads) =>
        ms_props = new EncoderSettings(dictSize, fb);

    /// <summary>Encodes into <paramref name="outBuffer"/>, which is replaced when it is too short.</summary>
    /// <returns>The number of encoded bytes, 0 on failure.</returns>
    public static int Compress(byte[] inBuffer, ref byte[] outBuffer)
    {
        EncoderSettings settings = ms_props;
        byte[] packed = LzmaContainer.Encode(inBuffer, settings.DictionarySize, settings.FastBytes);
        if (outBuffer.Length < packed.Length)
        {
            outBuffer = packed;
        }
        else
        {
            packed.CopyTo(outBuffer, 0);
        }

        return packed.Length;
    }

    /// <summary>
    /// Decodes into <paramref name="outBuffer"/>, which is replaced by one of the exact size when it is too short.
    /// </summary>
    /// <returns>The number of decoded bytes, 0 on failure.</returns>
    public static int Uncompress(byte[] inBuffer, ref byte[] outBuffer) => LzmaContainer.Decode(inBuffer, ref outBuffer);

    public static bool Compress(string inPath, string outPath) => Convert(inPath, outPath, Compress, flush: true);

    public static bool Uncompress(string inPath, string outPath) => Uncompress(inPath, outPath, flush: true);

    /// <param name="flush">False leaves the wait for the disk to the caller's <see cref="DurableFile.Flush"/>.</param>
    internal static bool Uncompress(string inPath, string outPath, bool flush) => Convert(inPath, outPath, Uncompress, flush);

    private static bool Convert(string inPath, string outPath, Codec codec, bool flush)
    {
        byte[] output = [];
        int length = codec(File.ReadAllBytes(inPath), ref output);
        if (length > 0)
        {
            Save(outPath, output.AsMemory(0, length), flush);
        }

        return length > 0;
    }

    /// <summary>Creates or replaces the file so that it holds exactly the bytes.</summary>
    /// <param name="flush">False leaves the wait for the disk to the caller's <see cref="DurableFile.Flush"/>.</param>
    internal static void Save(string outPath, ReadOnlyMemory<byte> bytes, bool flush)
    {
        if (flush)
        {
            DurableFile.Write(outPath, bytes);
        }
        else
        {
            DurableFile.WriteUnflushed(outPath, bytes);
        }
    }

    private sealed record EncoderSettings(int DictionarySize, int FastBytes);
}
