using System.Text;

namespace Orvin.UI;

/// <summary>The steps of Arabic shaping: removing diacritics, joining letters and reordering a line.</summary>
public static partial class ArabicFixerTool
{
    internal static bool showTashkeel;
    internal static bool useHinduNumbers;

    /// <summary>Holds the place of a character that is not drawn, such as the alef of a lam-alef ligature.</summary>
    internal const char Placeholder = '\uFFFF';

    private const char Shadda = '\u0651';

    /// <summary>Shapes one line of right-to-left text and puts it in drawing order.</summary>
    public static string FixLine(string str) => FixLine(str, rightToLeft: true);

    /// <summary>
    /// Shapes one line of a paragraph that reads in the given direction, and puts it in drawing order as the
    /// bidirectional algorithm does: Arabic words, and the numbers that follow them, read from right to left.
    /// </summary>
    internal static string FixLine(string str, bool rightToLeft)
    {
        var letters = RemoveTashkeel(str, out _).ToCharArray();
        var shadda = NameOfGod(letters);
        JoinLetters(letters);
        var order = BidiLine.VisualOrder(letters, rightToLeft, out var levels);
        var line = new char[letters.Length + (shadda?.Count ?? 0)];
        var (length, previous) = (0, -1);
        foreach (var i in order)
        {
            if (letters[i] == Placeholder)
            {
                continue;
            }

            if (shadda?.Contains(i) == true)
            {
                line[length++] = Shadda;
            }

            line[length++] = levels[i] % 2 == 1 ? BidiLine.Mirror(letters[i]) : letters[i];

            // Turned round, a character beyond the first plane must be put right again; two that follow each other stay.
            if (previous == i + 1 && char.IsSurrogatePair(line[length - 1], line[length - 2]))
            {
                (line[length - 1], line[length - 2]) = (line[length - 2], line[length - 1]);
            }

            previous = i;
        }

        return new string(line, 0, length);
    }

    /// <summary>The text with its letters joined but still in reading order, unit for unit, so that indices carry over.</summary>
    internal static string JoinInPlace(string str)
    {
        var letters = RemoveTashkeel(str, out var marks).ToCharArray();
        JoinLetters(letters);
        return new string(ReturnTashkeel(letters, marks));
    }

    /// <summary>
    /// The embedding level that <see cref="FixLine(string, bool)"/> gives each unit of a line, in reading order and unit
    /// for unit; a diacritic, which is not drawn, takes the level of its letter.
    /// </summary>
    internal static byte[] LevelsInPlace(string str, bool rightToLeft)
    {
        var letters = RemoveTashkeel(str, out var marks).ToCharArray();
        JoinLetters(letters);
        var drawn = BidiLine.Levels(letters, rightToLeft);
        var levels = new byte[str.Length];
        var (mark, letter) = (0, 0);
        for (var i = 0; i < levels.Length; i++)
        {
            var isMark = mark < marks.Count && marks[mark].position == i;
            levels[i] = isMark ? (i > 0 ? levels[i - 1] : (byte)(rightToLeft ? 1 : 0)) : drawn[letter++];
            mark += isMark ? 1 : 0;
        }

        return levels;
    }

    internal static string RemoveTashkeel(string str, out List<TashkeelLocation> tashkeelLocation)
    {
        const char First = '\u064B', Last = '\u0653';
        tashkeelLocation = [];
        if (!str.AsSpan().ContainsAnyInRange(First, Last))
        {
            return str;
        }

        var letters = new StringBuilder(str.Length);
        for (var i = 0; i < str.Length; i++)
        {
            if (str[i] is >= First and <= Last)
            {
                tashkeelLocation.Add(new TashkeelLocation(str[i], i));
            }
            else
            {
                letters.Append(str[i]);
            }
        }

        return letters.ToString();
    }

    /// <summary>Undoes <see cref="RemoveTashkeel"/>; the marks are in the order in which it recorded them.</summary>
    internal static char[] ReturnTashkeel(char[] letters, List<TashkeelLocation> tashkeelLocation)
    {
        var result = new char[letters.Length + tashkeelLocation.Count];
        var mark = 0;
        for (var i = 0; i < result.Length; i++)
        {
            var isMark = mark < tashkeelLocation.Count && (tashkeelLocation[mark].position == i || i - mark == letters.Length);
            result[i] = isMark ? tashkeelLocation[mark++].tashkeel : letters[i - mark];
        }

        return result;
    }
}
