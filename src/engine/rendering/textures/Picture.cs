using System.Buffers.Binary;
using StbImageSharp;
using StbImageWriteSharp;

namespace Orvin.Engine;

/// <summary>RGBA pixels in memory, rows bottom-up. It needs no running engine, so any thread may decode one.</summary>
public sealed class Picture
{
    /// <summary>The longest side accepted, so that a forged header cannot claim all memory.</summary>
    public const int MaxSide = 8192;

    public Picture(int width, int height)
        : this(width, height, new byte[CheckedArea(width, height) * 4])
    {
    }

    public Picture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, CheckedArea(width, height) * 4);
        (Width, Height, Pixels) = (width, height, pixels);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public ref Colour32 this[int x, int y] =>
        ref System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Colour32>(Row(y))[x];

    /// <summary>Decodes a PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture of an acceptable size.</exception>
    public static Picture Decode(byte[] file)
    {
        SizeOf(file);
        try
        {
            var image = ImageResult.FromStream(new BoundedStream(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Picture(image.Width, image.Height, image.Data).UpsideDown();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The picture cannot be decoded: {failure.Message}.", failure);
        }
    }

    /// <summary>The width and height of a PNG or JPEG file, which is checked as far as it can be without decoding it.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture of an acceptable size.</exception>
    public static (int Width, int Height) SizeOf(byte[] file)
    {
        if (!IsWholePng(file) && !IsWholeJpeg(file))
        {
            throw new InvalidDataException("The data is not a whole, undamaged PNG or JPEG picture.");
        }

        try
        {
            if (ImageInfo.FromStream(new BoundedStream(file)) is not { Width: <= MaxSide, Height: <= MaxSide } info)
            {
                throw new InvalidDataException($"its header is unreadable or a side is longer than {MaxSide} pixels");
            }

            CheckedArea(info.Width, info.Height);
            return (info.Width, info.Height);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The picture cannot be decoded: {failure.Message}.", failure);
        }
    }

    public Span<byte> Row(int y) => Pixels.AsSpan(y * Width * 4, Width * 4);

    public byte[] EncodePng()
    {
        using var file = new MemoryStream();
        new ImageWriter().WritePng(
            UpsideDown().Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    internal static int CheckedArea(int width, int height) =>
        width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide
            ? width * height
            : throw new ArgumentException($"A picture cannot be {width} x {height}; sides run from 1 to {MaxSide}.");

    // The decoder allocates whatever length a chunk claims and verifies no checksum, so the chunks are walked first.
    private static bool IsWholePng(ReadOnlySpan<byte> file)
    {
        const int Signature = 8;
        const int ChunkFrame = 12;
        var rest = file is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] && file.Length > Signature ? file[Signature..] : [];
        while (rest.Length >= ChunkFrame && BinaryPrimitives.ReadUInt32BigEndian(rest) <= rest.Length - ChunkFrame)
        {
            var chunk = rest[..(BinaryPrimitives.ReadInt32BigEndian(rest) + ChunkFrame)];
            var typeAndData = chunk[4..^4];
            if (Crc32.Append(0, typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(chunk[^4..]))
            {
                return false;
            }

            if (typeAndData.StartsWith("IEND"u8))
            {
                return true;
            }

            rest = rest[chunk.Length..];
        }

        return false;
    }

    // The decoder fills a cut-off file with grey instead of failing, so the closing mark is looked for first.
    private static bool IsWholeJpeg(ReadOnlySpan<byte> file) =>
        file is [0xFF, 0xD8, ..] && file.LastIndexOf<byte>([0xFF, 0xD9]) > file.LastIndexOf<byte>([0xFF, 0xDA]);

    private Picture UpsideDown()
    {
        var flipped = new Picture(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            Row(y).CopyTo(flipped.Row(Height - 1 - y));
        }

        return flipped;
    }

    /// <summary>Stops a seek at its end. Sent beyond it by a forged length, the decoder never stops reading.</summary>
    private sealed class BoundedStream(byte[] file) : MemoryStream(file, writable: false)
    {
        public override long Seek(long offset, SeekOrigin loc) => Position = Math.Min(base.Seek(offset, loc), Length);
    }
}
