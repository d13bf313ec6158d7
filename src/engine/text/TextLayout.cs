/*
 * Arrange drives everything: the parser fills the units, BreakLines cuts them into lines, and
 * lines that are too low may then be dropped. EndOfLine writes each unit's offset as it looks for
 * a break, and AddLine reads those offsets to size the line and place it below the previous one.
 * Best fit repeats this at trial sizes, each pass overwriting the lines, offsets and FontSize of
 * the last. The sizes and spans therefore describe the latest pass, and Height needs an earlier
 * Arrange.
 */
using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Breaks a text into lines and stacks them downwards from a height of 0. Distances are in pixels.</summary>
internal sealed class TextLayout
{
    /// <summary>The share of an inline picture that hangs below the baseline.</summary>
    public const float PictureDescent = 0.16f;

    // Text that was measured to fit must fit, whatever the rounding of the sums.
    private const float Tolerance = 0.05f;

    private readonly TextParser _parser = new();
    private readonly List<TextUnit> _units = [];
    private readonly List<TextLine> _lines = [];
    private TextSettings _settings;
    /// <summary>
    /// Set when a line had to break where no unit may start one; best fit rejects such a size even
    /// if the width fits.
    /// </summary>
    private bool _splitAWord;

    /// <summary>One for each unit of the text and one more for its end.</summary>
    public Span<TextUnit> Units => CollectionsMarshal.AsSpan(_units);

    public Span<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public int FontSize { get; private set; }

    public float Height => -_lines[^1].Bottom;

    public float Width
    {
        get
        {
            var widest = 0f;
            foreach (var line in Lines)
            {
                widest = MathF.Max(widest, line.Width);
            }

            return widest;
        }
    }

    private Vector2 Room => _settings.Extents * _settings.ScaleFactor;

    public void Arrange(ReadOnlySpan<char> text, in TextSettings settings)
    {
        _settings = settings;
        // The parser leaves the extra unit at its default, so the end of the text has an offset
        // and ends the last line.
        CollectionsMarshal.SetCount(_units, text.Length + 1);
        _parser.Parse(text, settings, Units);
        BreakLines(settings.BestFit ? LargestSizeThatFits() : settings.FontSize);
        if (settings.VerticalOverflow == VerticalOverflow.Truncate)
        {
            // Offsets of the dropped units stay, but no line covers them any more.
            while (_lines.Count > 1 && Height > Room.Y + Tolerance)
            {
                _lines.RemoveAt(_lines.Count - 1);
            }
        }
    }

    public float PixelSize(in TextUnit unit) => (unit.Size > 0 ? unit.Size : FontSize) * _settings.ScaleFactor;

    private float AdvanceOf(in TextUnit unit) => unit.Glyph.Advance * PixelSize(unit);

    private int LargestSizeThatFits()
    {
        // A binary search that assumes a larger size never fits better. From 10 to 20 it tries 15,
        // then 18 if that fits; the minimum is accepted untested.
        var (low, high) = (Math.Max(_settings.MinSize, 1), Math.Min(_settings.MaxSize, (int)MarkupTag.LargestSize));
        while (low < high)
        {
            // Rounding up is what ends the loop: with 15 and 16 left, rounding down would try 15
            // forever.
            var size = (low + high + 1) / 2;
            BreakLines(size);
            var fits = !_splitAWord && Width <= Room.X + Tolerance && Height <= Room.Y + Tolerance;
            (low, high) = fits ? (size, high) : (low, size - 1);
        }

        // When the minimum exceeds the maximum no size is tried, and the maximum wins.
        return Math.Min(low, Math.Max(_settings.MaxSize, 1));
    }

    private void BreakLines(int fontSize)
    {
        // Must be set before any line is measured, since PixelSize falls back on it for units
        // without a size of their own.
        FontSize = Math.Clamp(fontSize, 0, (int)MarkupTag.LargestSize);
        _lines.Clear();
        _splitAWord = false;
        var limit = _settings.HorizontalOverflow == HorizontalOverflow.Wrap && Room.X > 0 ? Room.X : float.PositiveInfinity;
        for (var start = 0; start < _units.Count;)
        {
            var end = EndOfLine(start, limit, out var wraps);
            AddLine(start, end, wraps, limit);
            // A line feed is skipped, while a wrapped unit opens the next line. Passing the end
            // unit stops the loop.
            start = wraps ? end : end + 1;
        }
    }

    private int EndOfLine(int start, float limit, out bool wraps)
    {
        var units = Units;
        var (pen, lastBreak) = (0f, start);
        for (var i = start; ; i++)
        {
            ref var unit = ref units[i];
            unit.Offset = pen;
            if (unit.Kind == TextUnitKind.LineFeed || i == units.Length - 1)
            {
                wraps = false;
                return i;
            }

            var advance = AdvanceOf(unit);
            // Spaces never cause a wrap, and a pen above 0 guarantees that each line takes
            // something, however narrow the limit.
            if (unit.Kind != TextUnitKind.Space && advance > 0 && pen > 0)
            {
                // Noted before the overflow test, so the unit that overflows can itself start the
                // next line. With a limit of 50 and advances of 10, "aaa bbb" overflows at index 6
                // and breaks at 4.
                lastBreak = unit.MayStartLine ? i : lastBreak;
                if (pen + advance > limit + Tolerance)
                {
                    wraps = true;
                    _splitAWord |= lastBreak == start;
                    return lastBreak == start ? i : lastBreak;
                }
            }

            pen += advance;
        }
    }

    private void AddLine(int start, int end, bool wraps, float limit)
    {
        var font = _settings.Font;
        var (inkedWidth, largest) = (0f, 0f);
        foreach (ref readonly var unit in Units[start..end])
        {
            largest = unit.Kind == TextUnitKind.Hidden ? largest : MathF.Max(largest, PixelSize(unit));
            inkedWidth = unit.Kind is TextUnitKind.Character or TextUnitKind.Picture ? unit.Offset + AdvanceOf(unit) : inkedWidth;
        }

        // Spaces that were typed at the end of a line count, as far as there is room for them.
        var width = wraps ? inkedWidth : MathF.Max(inkedWidth, MathF.Min(Units[end].Offset, limit));
        // A line with nothing visible takes its height from the unit that ends it, so blank lines
        // keep their room.
        var size = largest > 0 ? largest : PixelSize(Units[end]);
        var (ascent, descent) = (MathF.Round(size * font.Ascent), MathF.Round(size * font.Descent));
        // With an ascent of 20, a descent of 5 and a spacing of 2, the baselines are -20 and -70.
        var baseline = _lines.Count == 0
            ? -ascent
            : _lines[^1].Baseline - MathF.Round((_lines[^1].Descent + ascent) * _settings.LineSpacing);
        _lines.Add(new TextLine(start, end, width, ascent, descent) { Baseline = baseline });
    }
}
