using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Orvin.Content;

/// <summary>
/// The LZMA-alone container: a properties byte, the dictionary size (4 bytes), the decoded size (8 bytes), then the stream.
/// The sizes in a header are only claims, so memory is taken as the stream proves them. The system's library decodes;
/// the packer's encoder is managed.
/// </summary>
internal static class LzmaContainer
{
    private const int PropertiesLength = 5;
    private const int HeaderLength = 13;
    private const int SmallestDictionary = 4096;
    private const int LargestUnprovenDictionary = 16 * 1024 * 1024;

    // Few archives shrink further than this, so most are decoded without growing the buffer.
    private const int UsualRatio = 8;

    public static byte[] Encode(byte[] plain, int dictionarySize, int fastBytes)
    {
        // The encoder's tables take ten times the dictionary, and one larger than the input gains nothing.
        int fitting = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(plain.Length, SmallestDictionary, 1 << 30));
        var settings = new LzmaEncoderProperties(eos: false, Math.Min(dictionarySize, fitting), fastBytes);
        var container = new MemoryStream();
        container.Write(new byte[HeaderLength]);
        byte[] properties;
        using (LzmaStream encoder = LzmaStream.Create(settings, isLzma2: false, container))
        {
            properties = encoder.Properties;
            encoder.Write(plain, 0, plain.Length);
        }

        byte[] packed = container.ToArray();
        properties.CopyTo(packed, 0);
        BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(PropertiesLength), plain.Length);
        return packed;
    }

    /// <returns>The decoded size, or 0 when the container is damaged or empty.</returns>
    public static int Decode(byte[] packed, ref byte[] plain)
    {
        int size = packed.Length > HeaderLength ? BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(PropertiesLength)) : 0;
        if (size <= 0)
        {
            return 0;
        }

        long needed = Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(1)), size);
        for (long dictionary = Math.Min(needed, LargestUnprovenDictionary); ; dictionary = Math.Min(needed, dictionary * 4))
        {
            int decoded = DecodeUpTo(size, packed, (int)Math.Max(dictionary, SmallestDictionary), ref plain);
            if (decoded == size)
            {
                return size;
            }

            // Only a stream that filled the dictionary can have failed for want of a larger one.
            if (dictionary == needed || decoded < dictionary / 2)
            {
                return 0;
            }
        }
    }

    /// <returns>How many bytes were decoded before the end or the damage.</returns>
    private static int DecodeUpTo(int size, byte[] packed, int dictionary, ref byte[] plain)
    {
        // The library takes the container as it is; this one declares the dictionary to try and the size to stop at.
        Span<byte> header = stackalloc byte[HeaderLength];
        packed.AsSpan(0, PropertiesLength).CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[1..], dictionary);
        BinaryPrimitives.WriteInt64LittleEndian(header[PropertiesLength..], size);
        return LzmaNative.Decode(header, packed.AsSpan(HeaderLength), size, ref plain, (long)packed.Length * UsualRatio);
    }
}
