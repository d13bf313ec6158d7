using static StbTrueTypeSharp.StbTrueType;

namespace Orvin.Engine;

/// <summary>The outlines and metrics of one font file. Metrics are fractions of the font size.</summary>
internal sealed unsafe class Typeface
{
    private readonly stbtt_fontinfo _outlines;
    private readonly float _perDesignUnit;
    private readonly int _glyphs;

    public Typeface(byte[] file, bool isBold)
    {
        fixed (byte* start = file)
        {
            var offset = file.Length < 16 ? -1 : stbtt_GetFontOffsetForIndex(start, 0);
            _glyphs = offset < 0 ? 0 : FontTables.Check(file, offset);
            _outlines = (offset < 0 ? null : CreateFont(file, offset)) ?? throw new InvalidDataException("Not a font file.");
        }

        int ascent, descent, gap;
        stbtt_GetFontVMetrics(_outlines, &ascent, &descent, &gap);
        _perDesignUnit = stbtt_ScaleForMappingEmToPixels(_outlines, 1);
        Ascent = ascent * _perDesignUnit;
        Descent = (gap - descent) * _perDesignUnit;
        IsBold = isBold;
    }

    public float Ascent { get; }

    public float Descent { get; }

    public bool IsBold { get; }

    /// <summary>The glyph of a code point; 0, the glyph for a missing character, when there is none.</summary>
    public int GlyphOf(int codePoint) => stbtt_FindGlyphIndex(_outlines, codePoint) is var glyph && glyph < _glyphs ? glyph : 0;

    public float AdvanceOf(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_outlines, glyph, &advance, &bearing);
        return advance * _perDesignUnit;
    }

    /// <summary>The pixels that a glyph touches, relative to the pen on the baseline, with y up.</summary>
    public (int Left, int Bottom, int Width, int Height) BoxOf(int glyph, float size, float shift)
    {
        var scale = size * _perDesignUnit;
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBoxSubpixel(_outlines, glyph, scale, scale, shift, 0, &left, &top, &right, &bottom);
        return (left, -bottom, right - left, bottom - top);
    }

    /// <summary>Writes the coverage of the glyph's box, top row first, with rows <paramref name="stride"/> bytes apart.</summary>
    public void Rasterise(int glyph, float size, float shift, Span<byte> coverage, int stride)
    {
        var scale = size * _perDesignUnit;
        var box = BoxOf(glyph, size, shift);
        fixed (byte* start = coverage)
        {
            stbtt_MakeGlyphBitmapSubpixel(_outlines, start, box.Width, box.Height, stride, scale, scale, shift, 0, glyph);
        }
    }
}
