using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orvin.Engine;

/// <summary>
/// Decodes the form of PNG that packed atlases and most pictures take, 8 bits a channel of RGB or RGBA and not interlaced, with
/// the run time's native inflater and straight into rows bottom-up: on a 1024 by 976 atlas several times quicker than the
/// general decoder, whose pixels it matches byte for byte.
/// </summary>
internal static class PngDecoder
{
    private const int Signature = 8;
    private const int ChunkFrame = 12;

    /// <summary>The pixels, bottom-up; null for any other form of PNG, or one that does not inflate to whole rows.</summary>
    /// <param name="file">A PNG whose chunks and checksums have been checked.</param>
    public static Picture? TryDecode(byte[] file)
    {
        if (!TryReadHeader(file, out int width, out int height, out int channels) || Compressed(file) is not { } compressed)
        {
            return null;
        }

        int stride = width * channels;
        var lines = new byte[(stride + 1) * height];
        if (!Inflate(compressed, lines))
        {
            return null;
        }

        var picture = new Picture(width, height);
        Span<byte> previous = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            Span<byte> line = lines.AsSpan(y * (stride + 1), stride + 1);
            Span<byte> row = line[1..];
            if (!Unfilter(line[0], row, previous, channels))
            {
                return null;
            }

            Expand(row, picture.Row(height - 1 - y), channels);
            previous = row;
        }

        return picture;
    }

    private static bool TryReadHeader(byte[] file, out int width, out int height, out int channels)
    {
        (width, height, channels) = (0, 0, 0);
        if (file is not [0x89, (byte)'P', (byte)'N', (byte)'G', ..] || file.Length < Signature + 13 + ChunkFrame)
        {
            return false;
        }

        ReadOnlySpan<byte> chunk = file.AsSpan(Signature);
        if (BinaryPrimitives.ReadInt32BigEndian(chunk) != 13 || !chunk[4..8].SequenceEqual("IHDR"u8))
        {
            return false;
        }

        ReadOnlySpan<byte> header = chunk[8..];
        width = BinaryPrimitives.ReadInt32BigEndian(header);
        height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        channels = header[9] switch { 2 => 3, 6 => 4, _ => 0 };

        // Bit depth 8; the one compression and filter method; not interlaced.
        return channels != 0 && header[8] == 8 && header[10] == 0 && header[11] == 0 && header[12] == 0
            && width is >= 1 and <= Picture.MaxSide && height is >= 1 and <= Picture.MaxSide;
    }

    /// <summary>The image data of all IDAT chunks together; null when a chunk asks for what this decoder does not do.</summary>
    private static byte[]? Compressed(byte[] file)
    {
        using var data = new MemoryStream();
        for (int at = Signature; at + ChunkFrame <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || length > file.Length - at - ChunkFrame)
            {
                return null;
            }

            ReadOnlySpan<byte> type = file.AsSpan(at + 4, 4);

            // Transparency by key colour, and the variant that stores pixels premultiplied and swapped, are left to the
            // general decoder.
            if (type.SequenceEqual("tRNS"u8) || type.SequenceEqual("CgBI"u8))
            {
                return null;
            }

            if (type.SequenceEqual("IDAT"u8))
            {
                data.Write(file, at + 8, length);
            }

            if (type.SequenceEqual("IEND"u8))
            {
                return data.ToArray();
            }

            at += length + ChunkFrame;
        }

        return null;
    }

    private static bool Inflate(byte[] compressed, byte[] lines)
    {
        try
        {
            using var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            return inflater.ReadAtLeast(lines, lines.Length, throwOnEndOfStream: false) == lines.Length;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Undoes a row's filter in place; <paramref name="previous"/> is the row above, unfiltered (empty above the first).</summary>
    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> previous, int step)
    {
        bool isFirst = previous.Length == 0;
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }

                return true;
            case 2 when isFirst:
                return true;
            case 2:
                AddUp(row, previous);
                return true;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= step ? row[i - step] : 0;
                    row[i] += (byte)((left + (isFirst ? 0 : previous[i])) >> 1);
                }

                return true;
            case 4 when isFirst:
                // Above the first row all is zero, so the predictor is the left neighbour.
                return Unfilter(1, row, previous, step);
            case 4:
                for (int i = 0; i < step; i++)
                {
                    row[i] += previous[i];
                }

                if (step == 4)
                {
                    PaethByPixel(row, previous);
                    return true;
                }

                for (int i = step; i < row.Length; i++)
                {
                    row[i] += Paeth(row[i - step], previous[i], previous[i - step]);
                }

                return true;
            default:
                return false;
        }
    }

    private static void AddUp(Span<byte> row, ReadOnlySpan<byte> previous)
    {
        int i = 0;
        for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
        {
            (Vector128.Create(row[i..]) + Vector128.Create(previous[i..])).CopyTo(row[i..]);
        }

        for (; i < row.Length; i++)
        {
            row[i] += previous[i];
        }
    }

    /// <summary>The Paeth filter of four channels, a pixel at a time: a choice per channel made without branches.</summary>
    private static void PaethByPixel(Span<byte> row, ReadOnlySpan<byte> previous)
    {
        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(row);
        ReadOnlySpan<uint> above = MemoryMarshal.Cast<byte, uint>(previous);
        Vector128<short> left = Widen(pixels[0]);
        Vector128<short> aboveLeft = Widen(above[0]);
        for (int x = 1; x < pixels.Length; x++)
        {
            Vector128<short> up = Widen(above[x]);
            Vector128<short> toLeft = Vector128.Abs(up - aboveLeft);
            Vector128<short> toAbove = Vector128.Abs(left - aboveLeft);
            Vector128<short> toAboveLeft = Vector128.Abs(left + up - aboveLeft - aboveLeft);
            Vector128<short> takeLeft =
                Vector128.LessThanOrEqual(toLeft, toAbove) & Vector128.LessThanOrEqual(toLeft, toAboveLeft);
            Vector128<short> predicted = Vector128.ConditionalSelect(
                takeLeft, left, Vector128.ConditionalSelect(Vector128.LessThanOrEqual(toAbove, toAboveLeft), up, aboveLeft));
            left = (Widen(pixels[x]) + predicted) & Vector128.Create((short)0xFF);
            pixels[x] = Vector128.Narrow(left.AsUInt16(), left.AsUInt16()).AsUInt32().ToScalar();
            aboveLeft = up;
        }
    }

    private static Vector128<short> Widen(uint pixel) => Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte()).AsInt16();

    private static byte Paeth(int left, int above, int aboveLeft)
    {
        int toLeft = Math.Abs(above - aboveLeft);
        int toAbove = Math.Abs(left - aboveLeft);
        int toAboveLeft = Math.Abs(left + above - (2 * aboveLeft));
        return (byte)(toLeft <= toAbove && toLeft <= toAboveLeft ? left : toAbove <= toAboveLeft ? above : aboveLeft);
    }

    private static void Expand(ReadOnlySpan<byte> row, Span<byte> target, int channels)
    {
        if (channels == 4)
        {
            row.CopyTo(target);
            return;
        }

        for (int x = 0, from = 0; from < row.Length; x += 4, from += 3)
        {
            target[x] = row[from];
            target[x + 1] = row[from + 1];
            target[x + 2] = row[from + 2];
            target[x + 3] = 255;
        }
    }
}
