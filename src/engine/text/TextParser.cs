using System.Text;

namespace Orvin.Engine;

/// <summary>
/// Turns text into styled units. Markup is forgiving: a tag that is never closed holds to the end, while an unknown tag
/// and one that closes nothing are drawn as they stand.
/// </summary>
internal sealed class TextParser
{
    // Stands in for a picture one em wide, so unlike other spaces it must fit on its line.
    private const int EmQuad = 0x2001;

    private readonly Stack<float> _sizes = [];
    private readonly Stack<Colour32> _colours = [];
    private int _bold;
    private int _italic;

    /// <summary>Fills one of <paramref name="units"/> for each UTF-16 unit of the text.</summary>
    public void Parse(ReadOnlySpan<char> text, in TextSettings settings, Span<TextUnit> units)
    {
        units.Clear();
        _sizes.Clear();
        _colours.Clear();
        (_bold, _italic) = (0, 0);
        Colour32 plainColour = settings.Colour;
        var previous = 0;
        for (var i = 0; i < text.Length;)
        {
            ref var unit = ref units[i];
            unit.Size = _sizes.TryPeek(out var size) ? size : 0;
            if (settings.RichText && MarkupTag.TryRead(text[i..], out var tag) && Obey(tag, settings, ref unit))
            {
                previous = unit.Kind == TextUnitKind.Picture ? EmQuad : previous;
                i += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
            var codePoint = length == 2 ? rune.Value : text[i];
            unit.Kind = KindOf(codePoint);
            unit.Glyph = settings.Font.GlyphOf(codePoint, _bold > 0 || (settings.FontStyle & FontStyle.Bold) != 0);
            unit.Italic = _italic > 0 || (settings.FontStyle & FontStyle.Italic) != 0;
            unit.Colour = _colours.TryPeek(out var colour) ? colour : plainColour;
            unit.MayStartLine = MayBreakBetween(previous, codePoint);
            previous = codePoint;
            i += length;
        }
    }

    private static TextUnitKind KindOf(int codePoint) => codePoint switch
    {
        '\n' => TextUnitKind.LineFeed,
        ' ' or '\t' or (>= 0x2002 and <= 0x200B) or 0x3000 => TextUnitKind.Space,
        _ => TextUnitKind.Character,
    };

    private static bool MayBreakBetween(int before, int after) =>
        KindOf(before) == TextUnitKind.Space
        || (before == '-' && after is not (>= '0' and <= '9'))
        || ((StandsAlone(before) || StandsAlone(after)) && !(after <= char.MaxValue && IsClosing((char)after)));

    // Chinese and Japanese are written without spaces.
    private static bool StandsAlone(int codePoint) =>
        codePoint is EmQuad or (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFF60);

    private static bool IsClosing(char ch) => ".,:;!?)\u3001\u3002\u300D\u3011\uFF01\uFF09\uFF0C\uFF1A\uFF1B\uFF1F".Contains(ch);

    private static bool Nest(ref int depth, in MarkupTag tag)
    {
        if (!tag.Value.IsEmpty || (tag.Closes && depth == 0))
        {
            return false;
        }

        depth += tag.Closes ? -1 : 1;
        return true;
    }

    private bool Obey(in MarkupTag tag, in TextSettings settings, ref TextUnit unit)
    {
        switch (tag.Name)
        {
            case "b":
                return Nest(ref _bold, tag);
            case "i":
                return Nest(ref _italic, tag);
            case "size" when tag.Closes:
                return _sizes.TryPop(out _);
            case "size":
                _sizes.Push(MarkupTag.ParseSize(tag.Value));
                return true;
            case "color" when tag.Closes:
                return _colours.TryPop(out _);
            case "color":
                // The text's own opacity still applies, so that a label fades as a whole.
                var known = Colour.TryParse(tag.Value, out var colour);
                _colours.Push(known ? colour with { A = colour.A * settings.Colour.A } : settings.Colour);
                return true;
            case "quad" when !tag.Closes:
                unit.Kind = TextUnitKind.Picture;
                unit.Glyph = new Glyph(null, 0, Advance: 1);
                unit.Size = MarkupTag.ParseSize(tag.Attribute("size="));
                unit.MayStartLine = true;
                return true;
            default:
                return false;
        }
    }
}
