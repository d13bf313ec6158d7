using System.Text;
using ArabicText;

namespace Orvin.UI;

/// <summary>
/// Prepares text that holds Arabic for the labels. Shaping reverses each line, so the engine's wrapping would put the
/// end of a sentence on its first line: in right-to-left mode the lines are broken here, before they are shaped, and so
/// they are in left-to-right mode for a label that wraps at a width of its own.
/// </summary>
internal readonly struct ArabicLines(Font? font, int fontSize, FontStyle style, float labelWidth, bool wrapsLeftToRight)
{
    /// <summary>The wrap width of a label that has none of its own.</summary>
    public const float DefaultWidth = 640;

    private readonly float _width = labelWidth > 0 ? labelWidth : DefaultWidth;

    /// <summary>The text as it is to be drawn in the current mode.</summary>
    public string ForDisplay(string text) =>
        !ArabicFixerTool.CheckRTL(text) ? text
        : TavikText.IsRTL ? ArabicFixer.Fix(Break(text))
        : ShapeRuns(wrapsLeftToRight ? Break(text) : text);

    /// <summary>
    /// Shapes the Arabic in left-to-right text and orders each line as the bidirectional algorithm does: a run of
    /// Arabic words, with the numbers and punctuation between them, reads from right to left where it stands. Spaces
    /// stay where they were typed.
    /// </summary>
    public static string ShapeRuns(string text) =>
        !ArabicFixerTool.CheckRTL(text) ? text
        : string.Join('\n', Array.ConvertAll(text.Split('\n'), static line => ArabicFixerTool.FixLine(line, rightToLeft: false)));

    /// <summary>
    /// A text of the immediate GUI in drawing order. Its lines read left to right, and one that wraps is broken at the
    /// width before it is ordered. Null for a text without right-to-left script.
    /// </summary>
    public static string? ForGui(ReadOnlySpan<char> text, int fontSize, float width)
    {
        if (!ArabicFixerTool.HasRtl(text))
        {
            return null;
        }

        var whole = text.ToString();
        return ShapeRuns(float.IsFinite(width) ? new ArabicLines(Font.Default, fontSize, default, width, true).Break(whole) : whole);
    }

    /// <summary>Adds the line feeds that keep each line within the width once it is shaped.</summary>
    public string Break(string text)
    {
        if (!ArabicFixerTool.CheckRTL(text))
        {
            return text;
        }

        var output = new StringBuilder(text.Length);
        var (room, start) = (_width, 0);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n' || TavikText.IsSpace(text[i]) || i == text.Length - 1)
            {
                room = Place(output, text[start..(i + 1)], room);
                room = text[i] == '\n' ? _width : room;
                start = i + 1;
            }
        }

        return output.ToString();
    }

    /// <summary>Appends a word that is wider than a line, with a line feed wherever a line is full.</summary>
    public void BreakWord(StringBuilder output, string word)
    {
        var start = 0;
        for (var i = 0; i < word.Length; i++)
        {
            // A pile of marks adds no width, and measuring after each would take the square of its length.
            if ((i > 0 && WidthOf(word.AsSpan(i - 1, 2)) == 0) || EditBuffer.Snap(word, i + 1) == i)
            {
                continue;
            }

            if (ShapedWidth(word[start..(i + 1)]) > _width)
            {
                var end = EditBuffer.Snap(word, i);
                output.Append(word, start, end - start).Append('\n');
                start = end;
            }
        }

        output.Append(word, start, word.Length - start);
    }

    // Returns the room left on the line.
    private float Place(StringBuilder output, string piece, float room)
    {
        var width = ShapedWidth(piece);
        if (width <= room)
        {
            output.Append(piece);
            return room - width;
        }

        if (width <= _width)
        {
            TavikText.EndLine(output);
            output.Append(piece);
            return _width - width;
        }

        if (room < _width)
        {
            TavikText.EndLine(output);
        }

        BreakWord(output, piece);
        return room;
    }

    private float ShapedWidth(string text) => WidthOf(ArabicFixer.Fix(text));

    private float WidthOf(ReadOnlySpan<char> text) => font?.WidthOf(text, fontSize, style) ?? 0;
}
