namespace Orvin.Engine.UI;

/// <summary>
/// The part of a field's text that is on show, which moves as little as it can to keep the caret inside, and the way
/// between indices into the whole text and places in the label. A line that the label reorders is placed unit by unit
/// in the order it is drawn.
/// </summary>
internal sealed class TextWindow
{
    private readonly TextGenerator _whole = new();
    private readonly TextGenerator _visible = new();
    private readonly Dictionary<(TextGenerator, int), LineMap> _maps = [];
    private LineLevels? _levels;
    private bool _wholeGiven;
    private float _scale = 1;

    public int Start { get; private set; }

    public int End { get; private set; }

    /// <summary>Whether each line is drawn reversed.</summary>
    public bool RightToLeft { get; private set; }

    /// <summary>Lays the text out and moves the window to the caret; the label is given all of it or only the window.</summary>
    public void Show(DrawnText drawn, bool wholeGiven, int caret, TextSettings settings)
    {
        var text = drawn.Units;
        settings = settings with { VerticalOverflow = VerticalOverflow.Overflow };
        (RightToLeft, _levels, _wholeGiven, _scale) = (drawn.RightToLeft, drawn.Levels, wholeGiven, settings.ScaleFactor);
        _maps.Clear();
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
        var line = _visible.Lines[_visible.LineOf(index)];
        var x = XOf(_visible, line, index);
        var box = Box(line, x, x);
        return box with { X = box.X - (width / 2), Width = width };
    }

    /// <summary>Adds a box for each line of the visible part of a range.</summary>
    /// <summary>Adds a box for each stretch of a range that is drawn side by side, line by line.</summary>
    public void AddBoxes(int start, int end, List<Rectangle> boxes)
    {
        for (var number = 0; number < _visible.Lines.Length; number++)
        {
            var line = _visible.Lines[number];
            var map = MapOf(_visible, number);
            float? left = null;
            for (var k = 0; k <= map.Order.Length; k++)
            {
                var index = k < map.Order.Length ? line.Start + map.Order[k] : -1;
                var selected = index >= start - Start && index < end - Start;
                if (selected && left is null)
                {
                    left = map.Left[map.Order[k]];
                }
                else if (!selected && left is { } from)
                {
                    var to = map.Right[map.Order[k - 1]];
                    boxes.Add(Box(line, from, to));
                    left = null;
                }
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

    // A caret stands at the far side of the unit before it, or at the near side of the first unit of a line.
    private float XOf(TextGenerator text, in TextLine line, int index)
    {
        var map = MapOf(text, text.LineOf(line.Start));
        var unit = index - line.Start;
        return map.Order.Length == 0 ? line.Left
            : unit > 0 ? (map.Levels[unit - 1] % 2 == 0 ? map.Right[unit - 1] : map.Left[unit - 1])
            : map.Levels[0] % 2 == 0 ? map.Left[0] : map.Right[0];
    }

    private Rectangle Box(in TextLine line, float one, float other) => Rectangle.FromCorners(
        new Vector2(MathF.Round(MathF.Min(one, other)), line.Bottom) / _scale,
        new Vector2(MathF.Round(MathF.Max(one, other)), line.Top) / _scale);

    // Where each unit of a line is drawn; the line in the window is a part of what the label is given.
    private LineMap MapOf(TextGenerator text, int number)
    {
        if (_maps.TryGetValue((text, number), out var map))
        {
            return map;
        }

        var line = text.Lines[number];
        var length = line.End - line.Start;
        var first = text == _visible ? Start : 0;
        var given = text == _visible && !_wholeGiven ? Start..End : 0.._whole.Text.Length;
        var levels = _levels?.Invoke(given, (first + line.Start)..(first + line.End)) ?? new byte[length];
        map = new LineMap(LineOrder.Visual(levels), levels, new float[length], new float[length]);
        var x = line.Left;
        foreach (var unit in map.Order)
        {
            var index = line.Start + unit;
            var next = unit + 1 < length ? text.PenAt(index + 1) : line.Left + line.Width;
            map.Left[unit] = x;
            x += MathF.Max(0, next - text.PenAt(index));
            map.Right[unit] = x;
        }

        return _maps[(text, number)] = map;
    }

    private readonly record struct LineMap(int[] Order, byte[] Levels, float[] Left, float[] Right);
}
