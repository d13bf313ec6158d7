/*
 * Builds PNG files by hand and checks that Picture.Decode gives back the pixels they were made
 * from. Pixels makes the raw rows, Filter encodes them as scanlines, and Png compresses those and
 * wraps them in chunks with Chunk. Writing the encoder here allows files with a chosen filter on
 * each row, a transparent colour or missing data. Raw rows run from the top down, while a decoded
 * picture counts y from the bottom, so comparisons flip the row.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvin.Engine.Tests;

public sealed class PictureDecodingTests
{
    private const int Width = 7;
    /// <summary>
    /// Six rows are enough for the five filters to occur in one picture. Width and height differ,
    /// so that mixing them up would show.
    /// </summary>
    private const int Height = 6;

    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(6, 4)]
    [InlineData(2, 0)]
    [InlineData(2, 3)]
    [InlineData(2, 4)]
    public void Every_row_filter_decodes_to_the_pixels_that_were_filtered(byte colourType, int firstFilter)
    {
        // In a PNG, colour type 6 is red, green, blue and alpha, and type 2 has no alpha, so its
        // pixels must decode as opaque.
        int channels = colourType == 6 ? 4 : 3;
        byte[] pixels = Pixels(channels);

        // Each filter comes once on the first row, where nothing is above, across the cases, and on later rows.
        Picture picture = Picture.Decode(Png(colourType, Filter(pixels, channels, y => (firstFilter + y) % 5)));

        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int at = ((y * Width) + x) * channels;
                var expected = new Colour32(pixels[at], pixels[at + 1], pixels[at + 2], channels == 4 ? pixels[at + 3] : (byte)255);
                Assert.Equal(expected, picture[x, Height - 1 - y]);
            }
        }
    }

    [Fact]
    public void A_colour_keyed_as_transparent_is_transparent()
    {
        byte[] pixels = Pixels(3);
        // The tRNS chunk holds two bytes per channel, high byte first, even when samples have 8
        // bits. Hence the zeros.
        byte[] key = [0, pixels[0], 0, pixels[1], 0, pixels[2]];
        Picture picture = Picture.Decode(Png(2, Filter(pixels, 3, _ => 0), ("tRNS", key)));

        Assert.Equal(0, picture[0, Height - 1].A);
        // Relies on the first two pixels differing, which the fixed seed in Pixels settles.
        Assert.Equal(255, picture[1, Height - 1].A);
    }

    [Fact]
    public void Image_data_that_stops_short_of_the_last_row_is_refused()
    {
        byte[] pixels = Pixels(4);
        byte[] lines = Filter(pixels, 4, _ => 0);
        // A line is 1 + 28 bytes, and the last 28 are cut, leaving only the last row's filter
        // number. Compression and checksums are still right, so the decoder has to notice the
        // length itself.
        Assert.Throws<InvalidDataException>(() => Picture.Decode(Png(6, lines[..^(Width * 4)])));
    }

    private static byte[] Pixels(int channels)
    {
        // The seed makes the same pixels on every run. Their values are 0, 85, 170 and 255.
        var random = new Random(25);

        // Few levels, so that the Paeth filter's distances often tie, and far apart, so that sums pass 255.
        return [.. Enumerable.Range(0, Width * Height * channels).Select(_ => (byte)(random.Next(4) * 85))];
    }

    /// <summary>The rows as a PNG encoder writes them: each behind its filter's number, less the filter's prediction.</summary>
    private static byte[] Filter(byte[] pixels, int channels, Func<int, int> filterOfRow)
    {
        int stride = Width * channels;
        var lines = new byte[(stride + 1) * Height];
        for (int y = 0; y < Height; y++)
        {
            int filter = filterOfRow(y);
            lines[y * (stride + 1)] = (byte)filter;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours outside the picture count as 0. Going left means going back a whole
                // pixel, to the same channel, and not one byte.
                int Pixel(int row, int column) => row < 0 || column < 0 ? 0 : pixels[(row * stride) + column];
                int left = Pixel(y, i - channels), above = Pixel(y - 1, i), aboveLeft = Pixel(y - 1, i - channels);
                // Predictions use the unfiltered pixels, as a decoder has those restored by the
                // time it needs them. The average is taken on ints, so 255 + 170 gives 212 without
                // wrapping.
                int predicted = filter switch
                {
                    1 => left,
                    2 => above,
                    3 => (left + above) / 2,
                    4 => Paeth(left, above, aboveLeft),
                    _ => 0,
                };
                // The difference wraps at 256: 0 less a prediction of 85 is stored as 171, and the
                // decoder's 171 + 85 = 256 wraps back to 0.
                lines[(y * (stride + 1)) + 1 + i] = (byte)(Pixel(y, i) - predicted);
            }
        }

        return lines;
    }

    private static int Paeth(int left, int above, int aboveLeft)
    {
        int estimate = left + above - aboveLeft;
        int toLeft = Math.Abs(estimate - left), toAbove = Math.Abs(estimate - above), toAboveLeft = Math.Abs(estimate - aboveLeft);
        // The order of the comparisons decides ties: left, then above, then above left. With left
        // 255, above 0 and above left 85 the estimate is 170, which is 85 from both left and above
        // left, so left wins. Another order would not match the PNG standard.
        return toLeft <= toAbove && toLeft <= toAboveLeft ? left : toAbove <= toAboveLeft ? above : aboveLeft;
    }

    private static byte[] Png(byte colourType, byte[] lines, params (string Type, byte[] Data)[] extra)
    {
        // The last three bytes stay 0: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = (8, colourType);

        using var compressed = new MemoryStream();
        // The stream must be closed before its bytes are taken, since closing writes the last
        // block and the checksum. Leaving the memory stream open keeps it readable afterwards.
        using (var deflater = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflater.Write(lines);
        }

        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        // Extra chunks go between header and image data, as tRNS must come before IDAT.
        foreach ((string type, byte[] data) in extra)
        {
            Chunk(file, type, data);
        }

        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        byte[] typeAndData = [.. type.Select(letter => (byte)letter), .. data];
        var number = new byte[4];
        // The length counts the data alone, but the checksum also covers the type. An empty chunk
        // such as IEND therefore still takes 12 bytes.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Append(0, typeAndData));
        file.Write(number);
    }
}
