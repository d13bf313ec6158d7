using System.Buffers;

namespace Orvin.UI;

public static partial class ArabicFixerTool
{
    // Unicode lays out a letter's forms in this order after its isolated one.
    private const int FinalForm = 1, InitialForm = 2, MedialForm = 3;

    private const char Hamza = (char)IsolatedArabicLetters.Hamza;
    private const char Lam = (char)IsolatedArabicLetters.Lam;
    private const char Tatweel = '\u0640';

    // Only a letter's isolated form takes another: a joined form, a ligature or a mark that was typed as such stays.
    private static readonly SearchValues<char> s_isolatedForms =
        SearchValues.Create([.. Enum.GetValues<IsolatedArabicLetters>().Select(static form => (char)form)]);

    internal static bool IsIgnoredCharacter(char ch) =>
        ch is not ((>= '\uFE70' and <= '\uFEFF') or '\uFB56' or '\uFB7A' or '\uFB8A' or '\uFB92');

    internal static bool IsMiddleLetter(ReadOnlySpan<char> letters, int index) =>
        IsJoinedFromBehind(letters, index) && CanJoinNext(letters, index);

    internal static bool IsFinishingLetter(ReadOnlySpan<char> letters, int index) =>
        IsJoinedFromBehind(letters, index) && letters[index] != Hamza;

    internal static bool IsLeadingLetter(ReadOnlySpan<char> letters, int index) =>
        !IsJoinedFromBehind(letters, index) && CanJoinNext(letters, index);

    /// <summary>Gives each letter the form that its neighbours call for. A letter that stands alone is left as typed.</summary>
    private static void JoinLetters(Span<char> letters)
    {
        var isolated = letters.Length <= 256 ? stackalloc char[letters.Length] : new char[letters.Length];
        for (var i = 0; i < letters.Length; i++)
        {
            isolated[i] = (char)ArabicTable.ArabicMapper.Convert(letters[i]);
        }

        for (var i = 0; i < letters.Length; i++)
        {
            var ligature = isolated[i] == Lam && i + 1 < letters.Length ? LamAlefBase(isolated[i + 1]) : null;
            var takesForm = ligature is not null || s_isolatedForms.Contains(isolated[i]);
            isolated[i] = ligature ?? isolated[i];
            if (takesForm && !IsIgnoredCharacter(isolated[i]) && FormOf(isolated, i) is { } form)
            {
                letters[i] = (char)(isolated[i] + form);
            }

            if (ligature is not null)
            {
                letters[++i] = Placeholder;
            }
        }
    }

    /// <summary>
    /// Where the name of God, alone or after a one-letter prefix such as "and" or "by", has its doubled lam: the second
    /// lam is written with a shadda. No other word that starts with two lams takes one.
    /// </summary>
    private static HashSet<int>? NameOfGod(ReadOnlySpan<char> letters)
    {
        HashSet<int>? doubled = null;
        for (var start = letters.Contains("\u0644\u0644\u0647", StringComparison.Ordinal) ? 0 : letters.Length;
            start < letters.Length; start++)
        {
            var end = start;
            while (end < letters.Length && ArabicTable.ArabicMapper.Convert(letters[end]) != letters[end])
            {
                end++;
            }

            var word = letters[start..end];
            for (var prefix = 0; prefix <= 1 && prefix < word.Length; prefix++)
            {
                var rest = word[prefix..];
                if (rest is "\u0627\u0644\u0644\u0647" or "\u0627\u0644\u0644\u0647\u0645" or "\u0644\u0644\u0647"
                    && (prefix == 0 || word[0] is '\u0648' or '\u0641' or '\u0628' or '\u062A' or '\u0643'))
                {
                    (doubled ??= []).Add(start + prefix + (rest[0] == '\u0627' ? 2 : 1));
                    break;
                }
            }

            start = end;
        }

        return doubled;
    }

    private static int? FormOf(ReadOnlySpan<char> letters, int index) =>
        IsMiddleLetter(letters, index) ? MedialForm
        : IsFinishingLetter(letters, index) ? FinalForm
        : IsLeadingLetter(letters, index) ? InitialForm
        : null;

    // Two below the ligature's isolated form: a lam before an alef is always initial or medial, and those offsets
    // then land on the isolated and the final ligature.
    private static char? LamAlefBase(char next) => (IsolatedArabicLetters)next switch
    {
        IsolatedArabicLetters.AlefMad => '\uFEF3',
        IsolatedArabicLetters.AlefHamza => '\uFEF5',
        IsolatedArabicLetters.AlefMaksoor => '\uFEF7',
        IsolatedArabicLetters.Alef => '\uFEF9',
        _ => null,
    };

    private static bool IsJoinedFromBehind(ReadOnlySpan<char> letters, int index) =>
        index > 0 && JoinsForward(letters[index - 1]);

    private static bool CanJoinNext(ReadOnlySpan<char> letters, int index) =>
        JoinsForward(letters[index]) && index + 1 < letters.Length && JoinsBackward(letters[index + 1]);

    // Letters join letters only: a space, a line break, a digit, punctuation or a Latin letter ends an Arabic word. A
    // tatweel stretches the join between two letters.
    private static bool JoinsForward(char ch) => ch == Tatweel || (IsLetterForm(ch) && !NeverJoinsForward(ch));

    private static bool JoinsBackward(char ch) => ch == Tatweel || (IsLetterForm(ch) && ch != Hamza);

    // The isolated forms, and the lam-alef ligatures in the making.
    private static bool IsLetterForm(char ch) => ch is (>= '\uFE80' and <= '\uFEFC') or '\uFB56' or '\uFB7A' or '\uFB8A' or '\uFB92';

    private static bool NeverJoinsForward(char ch) => (IsolatedArabicLetters)ch
        is IsolatedArabicLetters.Alef or IsolatedArabicLetters.AlefMad or IsolatedArabicLetters.AlefHamza
        or IsolatedArabicLetters.AlefMaksoor or IsolatedArabicLetters.AlefMakgora or IsolatedArabicLetters.Hamza
        or IsolatedArabicLetters.Dal or IsolatedArabicLetters.Thal or IsolatedArabicLetters.Ra2 or IsolatedArabicLetters.Zeen
        or IsolatedArabicLetters.PersianZe or IsolatedArabicLetters.Waw or IsolatedArabicLetters.WawHamza
        or IsolatedArabicLetters.TaMarboota;
}
