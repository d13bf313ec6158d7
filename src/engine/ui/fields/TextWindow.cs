namespace Orvin.Engine.UI;

/// <summary>
/// The part of a field's text that is on show, which moves as little as it can to keep the caret inside, and the way
/// between indices into the whole text and places in the label.
/// </summary>
internal sealed class TextWindow
{
    private readonly TextGenerator _whole = new();
    private readonly TextGenerator _visible = new();
    private float _scale = 1;

    public int Start { get; private set; }

    public int End { get; private set; }

    /// <summary>Whether each line is drawn reversed.</summary>
    public bool RightToLeft { get; private set; }

    public void Show(string text, bool rightToLeft, int caret, TextSettings settings)
    {
        settings = settings with { VerticalOverflow = VerticalOverflow.Overflow };
        (RightToLeft, _scale) = (rightToLeft, settings.ScaleFactor);
        _whole.Generate(text, settings);
        if (settings.HorizontalOverflow == HorizontalOverflow.Wrap)
        {
            var (first, last) = Scroll(
                _whole.LineOf(Start), _whole.LineOf(caret), _whole.Lines.Length - 1, settings.Extents.Y * _scale,
                (from, to) => _whole.Lines[from].Top - _whole.Lines[to].Bottom);
            (Start, End) = (_whole.Lines[first].Start, _whole.Lines[last].End);
        }
        else
        {
            var (first, last) = Scroll(
                Start, caret, text.Length, settings.Extents.X * _scale, (from, to) => _whole.PenAt(to) - _whole.PenAt(from));
            (Start, End) = (EditBuffer.Snap(text, first), EditBuffer.Snap(text, last));
        }

        _visible.Generate(text.AsSpan(Start..End), settings);
    }

    public Rectangle CaretAt(int index, float width)
    {
        index = Math.Clamp(index, Start, End) - Start;
        var box = Box(_visible.Lines[_visible.LineOf(index)], index, index);
        return box with { X = box.X - (width / 2), Width = width };
    }

    /// <summary>Adds a box for each line of the visible part of a range.</summary>
    public void AddBoxes(int start, int end, List<Rectangle> boxes)
    {
        foreach (var line in _visible.Lines)
        {
            var (from, to) = (Math.Max(start - Start, line.Start), Math.Min(end - Start, line.End));
            if (from < to)
            {
                boxes.Add(Box(line, from, to));
            }
        }
    }

    /// <summary>The visible caret position nearest to a point in the label.</summary>
    public int IndexAt(Vector2 point)
    {
        point *= _scale;
        var number = 0;
        while (number + 1 < _visible.Lines.Length && point.Y < _visible.Lines[number].Bottom)
        {
            number++;
        }

        return Start + Nearest(_visible, number, point.X);
    }

    /// <summary>The position below or above a caret; past the first or last line, the start or end of the text.</summary>
    public int IndexOnNextLine(int index, bool down)
    {
        var current = _whole.LineOf(index);
        var next = current + (down ? 1 : -1);
        return next < 0 ? 0
            : next == _whole.Lines.Length ? _whole.Text.Length
            : Nearest(_whole, next, XOf(_whole, _whole.Lines[current], index));
    }

    // The widest range of 0..last that holds the caret and fits the room, starting as near to the old start as it can.
    private static (int First, int Last) Scroll(int start, int caret, int last, float room, Func<int, int, float> size)
    {
        var (from, to) = (Math.Min(start, caret), caret);
        while (from < to && size(from, to) > room)
        {
            from++;
        }

        while (to < last && size(from, to + 1) <= room)
        {
            to++;
        }

        while (from > 0 && to == last && size(from - 1, to) <= room)
        {
            from--;
        }

        return (from, to);
    }

    private int Nearest(TextGenerator text, int number, float x)
    {
        // The end of a wrapped line is the start of the next.
        var line = text.Lines[number];
        var (best, end) = (line.Start, text.LineOf(line.End) == number ? line.End : line.End - 1);
        for (var index = best + 1; index <= end; index++)
        {
            best = MathF.Abs(XOf(text, line, index) - x) <= MathF.Abs(XOf(text, line, best) - x) ? index : best;
        }

        return best;
    }

    private float XOf(TextGenerator text, in TextLine line, int index)
    {
        var offset = index < line.End ? text.PenAt(index) - line.Left : line.Width;
        return line.Left + (RightToLeft ? line.Width - offset : offset);
    }

    private Rectangle Box(in TextLine line, int from, int to)
    {
        var (one, other) = (XOf(_visible, line, from), XOf(_visible, line, to));
        return Rectangle.FromCorners(
            new Vector2(MathF.Round(MathF.Min(one, other)), line.Bottom) / _scale,
            new Vector2(MathF.Round(MathF.Max(one, other)), line.Top) / _scale);
    }
}
