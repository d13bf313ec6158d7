using System.Buffers;

namespace Orvin.Engine;

/// <summary>
/// The texture that a font's glyphs are rasterised into on demand. When it is full it starts again, empty and if need
/// be larger, and whoever draws with it asks for their glyphs anew; that also drops the glyphs that nobody shows.
/// </summary>
internal sealed class GlyphAtlas(Action rebuilt)
{
    private const int FirstSide = 512, ComfortableSide = 2048, LargestSide = 4096;

    // Larger glyphs are stretched from this size, so that a few of them cannot fill the texture.
    private const float LargestRaster = 192;

    // Small glyphs are rasterised at several offsets within a pixel: spacing stays even and Arabic letters meet.
    private const int Phases = 3;
    private const float LargestPhasedSize = 48;

    // Clear pixels around a glyph, so that filtering never picks up its neighbour.
    private const int Border = 1;

    private readonly Dictionary<(Glyph Glyph, float Size, int Phase), GlyphImage> _images = [];
    private readonly List<(int Bottom, int Height, int Used)> _shelves = [];
    private int _emptiedInFrame = -1;

    public Texture Texture { get; } = new(FirstSide, FirstSide, TextureFormat.Alpha) { Name = "Glyphs" };

    /// <summary>Changes with each rebuild; images from an earlier version are void.</summary>
    public int Version { get; private set; }

    /// <summary>The glyph at a size in pixels, placed for a pen at <paramref name="penX"/> on a baseline at 0.</summary>
    public GlyphImage Place(in Glyph glyph, float size, float penX)
    {
        var rasterSize = MathF.Round(MathF.Min(size, LargestRaster) * 8) / 8;
        if (glyph.Face is null || rasterSize <= 0)
        {
            return new GlyphImage(new Vector2(penX, 0), new Vector2(penX, 0), default, default);
        }

        var phases = size <= LargestPhasedSize ? Phases : 1;
        var steps = MathF.Round(penX * phases);
        var pixel = new Vector2(MathF.Floor(steps / phases), 0);
        var phase = Math.Clamp((int)(steps - (pixel.X * phases)), 0, phases - 1);
        if (!_images.TryGetValue((glyph, rasterSize, phase), out var image) && TryAdd(glyph, rasterSize, phase, out image))
        {
            _images.Add((glyph, rasterSize, phase), image);
        }

        var stretch = MathF.Max(size / LargestRaster, 1);
        return image with { Min = pixel + (image.Min * stretch), Max = pixel + (image.Max * stretch) };
    }

    private bool TryAdd(in Glyph glyph, float size, int phase, out GlyphImage image)
    {
        image = default;
        var shift = (float)phase / Phases;
        var box = glyph.Face!.BoxOf(glyph.Index, size, shift);
        if (box.Width <= 0 || box.Height <= 0)
        {
            return true;
        }

        var thickening = glyph.Thickened ? Math.Max((int)(size / 24), 1) : 0;
        var (width, height) = (box.Width + thickening + (2 * Border), box.Height + (2 * Border));
        int x, y;
        while (!TryReserve(width, height, out x, out y))
        {
            if (!TryRebuild())
            {
                return false;
            }
        }

        var buffer = ArrayPool<byte>.Shared.Rent(width * height);
        var coverage = buffer.AsSpan(0, width * height);
        coverage.Clear();
        glyph.Face.Rasterise(glyph.Index, size, shift, coverage[((Border * width) + Border)..], width);
        Thicken(coverage, thickening);
        FlipRows(coverage, width);
        Texture.SetPixels(x, y, width, height, coverage);
        ArrayPool<byte>.Shared.Return(buffer);

        var (corner, extent) = (new Vector2(box.Left - Border, box.Bottom - Border), new Vector2(width, height));
        var place = new Vector2(x, y);
        image = new GlyphImage(corner, corner + extent, place / Texture.Width, (place + extent) / Texture.Width);
        return true;
    }

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        var shelfHeight = (height + 3) & ~3;
        var index = 0;
        while (index < _shelves.Count && (_shelves[index].Height != shelfHeight || _shelves[index].Used + width > Texture.Width))
        {
            index++;
        }

        if (index == _shelves.Count)
        {
            var bottom = index == 0 ? 0 : _shelves[^1].Bottom + _shelves[^1].Height;
            if (bottom + shelfHeight > Texture.Height || width > Texture.Width)
            {
                (x, y) = (0, 0);
                return false;
            }

            _shelves.Add((bottom, shelfHeight, 0));
        }

        (y, _, x) = _shelves[index];
        _shelves[index] = (y, shelfHeight, x + width);
        return true;
    }

    // Filling up twice in one frame means that what is on show does not fit. At the largest size the rest then goes
    // undrawn, where emptying the texture again would never end.
    private bool TryRebuild()
    {
        var side = Texture.Width;
        if (side < ComfortableSide || _emptiedInFrame == Time.FrameCount)
        {
            side *= 2;
        }

        if (side > LargestSide)
        {
            return false;
        }

        Texture.Resize(side, side);
        Texture.Clear();
        _images.Clear();
        _shelves.Clear();
        _emptiedInFrame = Time.FrameCount;
        Version++;
        rebuilt();
        return true;
    }

    // Each row ends in at least as many clear pixels as it is smeared by, so nothing runs over into the next.
    private static void Thicken(Span<byte> coverage, int pixels)
    {
        for (var pass = 0; pass < pixels; pass++)
        {
            for (var i = coverage.Length - 1; i > 0; i--)
            {
                coverage[i] = (byte)Math.Min(coverage[i] + coverage[i - 1], byte.MaxValue);
            }
        }
    }

    private static void FlipRows(Span<byte> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
        {
            pixels.Slice(start, width).Reverse();
        }
    }
}
