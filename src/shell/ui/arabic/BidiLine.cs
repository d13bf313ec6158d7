using System.Buffers;

namespace Orvin.UI;

/// <summary>
/// The Unicode bidirectional algorithm for one line without explicit embeddings: which characters read right to left,
/// and the order in which a strictly left-to-right renderer must draw them.
/// </summary>
internal static class BidiLine
{
    // Brackets that pair up, opening before closing.
    private const string Brackets = "()[]{}\u2045\u2046\u207D\u207E\u208D\u208E\u2329\u232A\u2308\u2309\u230A\u230B"
        + "\u3008\u3009\u300A\u300B\u300C\u300D\u300E\u300F\u3010\u3011\u3014\u3015\u3016\u3017\u3018\u3019\u301A\u301B"
        + "\uFE59\uFE5A\uFE5B\uFE5C\uFE5D\uFE5E\uFF08\uFF09\uFF3B\uFF3D\uFF5B\uFF5D\uFF5F\uFF60\uFF62\uFF63";

    // Every character that is drawn as its partner in right-to-left text, the brackets among them.
    private const string Mirrored = Brackets + "<>\u00AB\u00BB\u2039\u203A\u2264\u2265\u2266\u2267\u226A\u226B\u2208\u220B"
        + "\u2282\u2283\u2286\u2287\uFE64\uFE65\uFF1C\uFF1E";

    private static readonly SearchValues<char> s_brackets = SearchValues.Create(Brackets);
    private static readonly SearchValues<char> s_mirrored = SearchValues.Create(Mirrored);

    // The deepest nesting of brackets that is looked at, as the algorithm prescribes.
    private const int MaxBracketDepth = 63;

    /// <summary>The embedding level of each unit: even reads left to right, odd right to left.</summary>
    public static byte[] Levels(ReadOnlySpan<char> text, bool rightToLeft)
    {
        var paragraph = (byte)(rightToLeft ? 1 : 0);
        var levels = new byte[text.Length];
        var original = new BidiClass[text.Length];
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            original[i] = BidiClasses.Of(text[i]);
            count += original[i] == BidiClass.BN ? 0 : 1;
        }

        // The rules look past what takes no part in ordering.
        var (kept, types) = (new int[count], new BidiClass[count]);
        for (int i = 0, k = 0; i < text.Length; i++)
        {
            if (original[i] != BidiClass.BN)
            {
                (kept[k], types[k]) = (i, original[i]);
                k++;
            }
        }

        var edge = rightToLeft ? BidiClass.R : BidiClass.L;
        ResolveWeak(types, edge);
        PairBrackets(text, kept, types, original, edge);
        ResolveNeutral(types, edge);
        for (var k = 0; k < kept.Length; k++)
        {
            levels[kept[k]] = (byte)(paragraph + (types[k], rightToLeft) switch
            {
                (BidiClass.R, false) => 1,
                (BidiClass.AN or BidiClass.EN, false) => 2,
                (BidiClass.L or BidiClass.AN or BidiClass.EN, true) => 1,
                _ => 0,
            });
        }

        // What the algorithm set aside takes the level of what comes before it.
        for (var i = 0; i < text.Length; i++)
        {
            levels[i] = original[i] == BidiClass.BN ? (i > 0 ? levels[i - 1] : paragraph) : levels[i];
        }

        ResetSeparators(original, levels, paragraph);
        return levels;
    }

    /// <summary>The indices of the units in the order in which they are drawn, from left to right.</summary>
    public static int[] VisualOrder(ReadOnlySpan<char> text, bool rightToLeft, out byte[] levels)
    {
        levels = Levels(text, rightToLeft);
        return LineOrder.Visual(levels);
    }

    /// <summary>The character to draw in place of <paramref name="ch"/> where it reads right to left.</summary>
    public static char Mirror(char ch) => s_mirrored.Contains(ch) ? Mirrored[Mirrored.IndexOf(ch) ^ 1] : ch;

    private static void ResolveWeak(BidiClass[] types, BidiClass edge)
    {
        // A mark takes the class of what it sits on.
        for (var k = 0; k < types.Length; k++)
        {
            types[k] = types[k] == BidiClass.NSM ? (k > 0 ? types[k - 1] : edge) : types[k];
        }

        // Digits after Arabic letters are Arabic numbers; then an Arabic letter is a right-to-left letter like any other.
        var strong = edge;
        for (var k = 0; k < types.Length; k++)
        {
            strong = types[k] is BidiClass.L or BidiClass.R or BidiClass.AL ? types[k] : strong;
            types[k] = types[k] == BidiClass.EN && strong == BidiClass.AL ? BidiClass.AN : types[k];
        }

        for (var k = 0; k < types.Length; k++)
        {
            types[k] = types[k] == BidiClass.AL ? BidiClass.R : types[k];
        }

        // One separator between two numbers of a kind belongs to them.
        for (var k = 1; k + 1 < types.Length; k++)
        {
            var (before, after) = (types[k - 1], types[k + 1]);
            if (before == after && (before == BidiClass.EN ? types[k] is BidiClass.ES or BidiClass.CS
                    : before == BidiClass.AN && types[k] == BidiClass.CS))
            {
                types[k] = before;
            }
        }

        // A currency or percent sign beside European digits joins them.
        for (var k = 0; k < types.Length; k++)
        {
            if (types[k] != BidiClass.ET)
            {
                continue;
            }

            var end = k;
            while (end < types.Length && types[end] == BidiClass.ET)
            {
                end++;
            }

            var joins = (k > 0 && types[k - 1] == BidiClass.EN) || (end < types.Length && types[end] == BidiClass.EN);
            types.AsSpan(k, end - k).Fill(joins ? BidiClass.EN : BidiClass.ON);
            k = end - 1;
        }

        strong = edge;
        for (var k = 0; k < types.Length; k++)
        {
            types[k] = types[k] is BidiClass.ES or BidiClass.CS ? BidiClass.ON : types[k];
            strong = types[k] is BidiClass.L or BidiClass.R ? types[k] : strong;
            types[k] = types[k] == BidiClass.EN && strong == BidiClass.L ? BidiClass.L : types[k];
        }
    }

    // A pair of brackets reads in the direction of what it holds, so that its two halves face each other.
    private static void PairBrackets(ReadOnlySpan<char> text, int[] kept, BidiClass[] types, BidiClass[] original,
        BidiClass edge)
    {
        if (types.AsSpan().IndexOf(BidiClass.ON) < 0)
        {
            return;
        }

        var pairs = new List<(int Open, int Close)>();
        var open = new List<(char Closing, int At)>();
        for (var k = 0; k < types.Length; k++)
        {
            var ch = text[kept[k]];
            var at = types[k] == BidiClass.ON && s_brackets.Contains(ch) ? Brackets.IndexOf(ch) : -1;
            if (at < 0)
            {
                continue;
            }

            if (at % 2 == 0)
            {
                if (open.Count == MaxBracketDepth)
                {
                    break;
                }

                open.Add((Brackets[at + 1], k));
                continue;
            }

            // A closing bracket closes the nearest open one of its kind, and every bracket opened after that.
            var match = open.FindLastIndex(bracket => bracket.Closing == ch);
            if (match >= 0)
            {
                pairs.Add((open[match].At, k));
                open.RemoveRange(match, open.Count - match);
            }
        }

        pairs.Sort();
        foreach (var (first, last) in pairs)
        {
            var inside = StrongBetween(types, first, last, edge);
            if (inside is not { } direction)
            {
                continue;
            }

            if (direction != edge)
            {
                var before = edge;
                for (var k = first - 1; k >= 0; k--)
                {
                    if (Strong(types[k]) is { } found)
                    {
                        before = found;
                        break;
                    }
                }

                direction = before == direction ? direction : edge;
            }

            SetBracket(first, direction);
            SetBracket(last, direction);
        }

        void SetBracket(int k, BidiClass direction)
        {
            types[k] = direction;
            for (var mark = k + 1; mark < types.Length && original[kept[mark]] == BidiClass.NSM; mark++)
            {
                types[mark] = direction;
            }
        }
    }

    private static BidiClass? StrongBetween(BidiClass[] types, int first, int last, BidiClass edge)
    {
        BidiClass? found = null;
        for (var k = first + 1; k < last; k++)
        {
            if (Strong(types[k]) is { } direction)
            {
                if (direction == edge)
                {
                    return edge;
                }

                found = direction;
            }
        }

        return found;
    }

    // Numbers count as right to left when neutrals and brackets take a direction from their neighbours.
    private static BidiClass? Strong(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => null,
    };

    // Spaces and punctuation between two stretches of one direction take that direction, any others the paragraph's.
    private static void ResolveNeutral(BidiClass[] types, BidiClass edge)
    {
        for (var k = 0; k < types.Length; k++)
        {
            if (Strong(types[k]) is not null)
            {
                continue;
            }

            var end = k;
            while (end < types.Length && Strong(types[end]) is null)
            {
                end++;
            }

            var before = k > 0 ? Strong(types[k - 1])!.Value : edge;
            var after = end < types.Length ? Strong(types[end])!.Value : edge;
            types.AsSpan(k, end - k).Fill(before == after ? before : edge);
            k = end - 1;
        }
    }

    // Tabs and line breaks, and the spaces before them or at the end of the line, go back to the paragraph's level.
    private static void ResetSeparators(BidiClass[] original, byte[] levels, byte paragraph)
    {
        var trailing = true;
        for (var i = original.Length - 1; i >= 0; i--)
        {
            if (original[i] is BidiClass.S or BidiClass.B)
            {
                trailing = true;
                levels[i] = paragraph;
            }
            else if (trailing && original[i] is BidiClass.WS or BidiClass.BN)
            {
                levels[i] = paragraph;
            }
            else
            {
                trailing = false;
            }
        }
    }
}
