using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>
/// Lays text out and makes its quads: one for each UTF-16 unit, empty for spaces and tags, and an empty one for the end.
/// A quad's corners are top left, top right, bottom right, bottom left, in pixels from the pivot, and are drawn with the
/// font's texture. Keep a generator: it repeats no work for the same text and allocates nothing once it has grown.
/// </summary>
public sealed class TextGenerator
{
    public const int VerticesPerUnit = 4;

    // Italics are slanted uprights, so they need neither a typeface nor room in the atlas.
    private const float Slant = 0.2f;

    private readonly TextLayout _layout = new();
    private readonly List<char> _text = [];
    private readonly List<Vertex> _vertices = [];
    private TextSettings _settings;
    private int _atlasVersion = -1;

    /// <summary>The text last generated.</summary>
    public ReadOnlySpan<char> Text => CollectionsMarshal.AsSpan(_text);

    /// <summary>The quads, up to the end of the last line that was kept.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<TextLine> Lines => _layout.Lines;

    /// <summary>The font size used, which best fit may have chosen.</summary>
    public int FontSize => _layout.FontSize;

    /// <summary>The size that rich text reads from a tag's attribute; 0 when it takes the size of the text instead.</summary>
    public static float ParseSize(ReadOnlySpan<char> attribute) => MarkupTag.ParseSize(attribute);

    /// <summary>Makes the next <see cref="Generate"/> do its work even for the same text.</summary>
    public void Invalidate() => _atlasVersion = -1;

    public void Generate(ReadOnlySpan<char> text, in TextSettings settings)
    {
        var atlas = settings.Font.Atlas;
        if (_atlasVersion == atlas.Version && _settings == settings && text.SequenceEqual(Text))
        {
            return;
        }

        _settings = settings;
        _text.Clear();
        _text.AddRange(text);
        _layout.Arrange(text, settings);
        AlignLines();
        do
        {
            // A rebuild on the way voids the glyphs placed before it.
            _atlasVersion = atlas.Version;
            MakeQuads(atlas);
        }
        while (_atlasVersion != atlas.Version);

        if (settings.AlignByGeometry)
        {
            AlignInk();
        }
    }

    /// <summary>
    /// The size, in units, that the whole text takes at the settings' font size when wrapped to their width. Rasterises
    /// nothing, and discards what was generated.
    /// </summary>
    public Vector2 Measure(ReadOnlySpan<char> text, in TextSettings settings)
    {
        Invalidate();
        _text.Clear();
        _vertices.Clear();
        _layout.Arrange(text, settings with { BestFit = false, VerticalOverflow = VerticalOverflow.Overflow });
        return new Vector2(MathF.Ceiling(_layout.Width), _layout.Height) / settings.ScaleFactor;
    }

    /// <summary>The line that holds the unit at an index, or the last line for a unit that was cut off.</summary>
    public int LineOf(int index)
    {
        var (low, high) = (0, Lines.Length - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = Lines[middle].Start <= index ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    /// <summary>The pen's x before the unit at an index, which may be the text's length.</summary>
    public float PenAt(int index) => Lines[LineOf(index)].Left + _layout.Units[index].Offset;

    private void AlignLines()
    {
        var room = _settings.Extents * _settings.ScaleFactor;
        var (corner, anchor) = (-_settings.Pivot * room, _settings.Alignment.Pivot);
        var top = MathF.Round(corner.Y + (anchor.Y * room.Y) + ((1 - anchor.Y) * _layout.Height));
        foreach (ref var line in _layout.Lines)
        {
            var left = MathF.Round(corner.X + (anchor.X * (room.X - line.Width)));
            line = line with { Left = left, Baseline = top + line.Baseline };
        }
    }

    private void MakeQuads(GlyphAtlas atlas)
    {
        var units = _layout.Units[..(Lines[^1].End + 1)];
        CollectionsMarshal.SetCount(_vertices, units.Length * VerticesPerUnit);
        for (var number = 0; number < Lines.Length; number++)
        {
            var line = Lines[number];
            for (var i = line.Start; i < EndOfQuads(number); i++)
            {
                var pen = line.Left + units[i].Offset;
                var size = _layout.PixelSize(units[i]);
                var image = units[i].Kind == TextUnitKind.Picture ? Square(pen, size)
                    : atlas.Place(i < line.End ? units[i].Glyph : default, size, pen);
                WriteQuad(QuadsOf(i, i + 1), image, line.Baseline, units[i]);
            }
        }
    }

    private static GlyphImage Square(float pen, float size)
    {
        var corner = new Vector2(pen, -size * TextLayout.PictureDescent);
        return new GlyphImage(corner, corner + new Vector2(size), default, default);
    }

    private static void WriteQuad(Span<Vertex> quad, in GlyphImage image, float baseline, in TextUnit unit)
    {
        var slant = unit.Italic ? Slant : 0;
        var top = new Vector3(image.Max.Y * slant, baseline + image.Max.Y, 0);
        var bottom = new Vector3(image.Min.Y * slant, baseline + image.Min.Y, 0);
        var (left, right) = (Vector3.UnitX * image.Min.X, Vector3.UnitX * image.Max.X);
        quad[0] = new Vertex(top + left, unit.Colour, new Vector2(image.MinUV.X, image.MaxUV.Y));
        quad[1] = new Vertex(top + right, unit.Colour, image.MaxUV);
        quad[2] = new Vertex(bottom + right, unit.Colour, new Vector2(image.MaxUV.X, image.MinUV.Y));
        quad[3] = new Vertex(bottom + left, unit.Colour, image.MinUV);
    }

    private void AlignInk()
    {
        var room = _settings.Extents * _settings.ScaleFactor;
        var anchor = _settings.Alignment.Pivot;
        var target = (anchor - _settings.Pivot) * room;
        var rise = (target - InkPoint(Vertices, anchor))?.Y ?? 0;
        for (var number = 0; number < Lines.Length; number++)
        {
            ref var line = ref _layout.Lines[number];
            var quads = QuadsOf(line.Start, EndOfQuads(number));
            var shift = Vector3.Round(new Vector3((target - InkPoint(quads, anchor))?.X ?? 0, rise, 0));
            line = line with { Left = line.Left + shift.X, Baseline = line.Baseline + shift.Y };
            foreach (ref var vertex in quads)
            {
                vertex.Position += shift;
            }
        }
    }

    // A point, given as fractions, of the box around the quads that are not empty.
    private static Vector2? InkPoint(ReadOnlySpan<Vertex> quads, Vector2 fractions)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < quads.Length; i += VerticesPerUnit)
        {
            if (quads[i + 1].Position != quads[i + 3].Position)
            {
                min = Vector2.Min(min, quads[i + 3].Position.AsVector2());
                max = Vector2.Max(max, quads[i + 1].Position.AsVector2());
            }
        }

        return min.X <= max.X ? min + ((max - min) * fractions) : null;
    }

    private int EndOfQuads(int line) => line + 1 < Lines.Length ? Lines[line + 1].Start : Lines[line].End + 1;

    private Span<Vertex> QuadsOf(int start, int end) =>
        CollectionsMarshal.AsSpan(_vertices)[(start * VerticesPerUnit)..(end * VerticesPerUnit)];
}
