namespace Orvin.UI;

public static partial class ArabicFixerTool
{
    // Unicode lays out a letter's forms in this order after its isolated one.
    private const int FinalForm = 1, InitialForm = 2, MedialForm = 3;

    private const char Hamza = (char)IsolatedArabicLetters.Hamza;
    private const char Lam = (char)IsolatedArabicLetters.Lam;

    internal static bool IsIgnoredCharacter(char ch) =>
        ch is not ((>= '\uFE70' and <= '\uFEFF') or '\uFB56' or '\uFB7A' or '\uFB8A' or '\uFB92');

    internal static bool IsMiddleLetter(ReadOnlySpan<char> letters, int index) =>
        index > 0
        && JoinsForward(letters[index - 1])
        && CanJoinNext(letters, index)
        && letters[index + 1] is not ('\r' or 'A' or '>' or '<');

    internal static bool IsFinishingLetter(ReadOnlySpan<char> letters, int index) =>
        IsJoinedFromBehind(letters, index) && letters[index] is not (' ' or Hamza);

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
            isolated[i] = ligature ?? isolated[i];
            if (!IsIgnoredCharacter(isolated[i]) && FormOf(isolated, i) is { } form)
            {
                letters[i] = (char)(isolated[i] + form);
            }

            if (ligature is not null)
            {
                letters[++i] = Placeholder;
            }
        }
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
        index > 0 && letters[index - 1] != 'A' && JoinsForward(letters[index - 1]);

    private static bool CanJoinNext(ReadOnlySpan<char> letters, int index) =>
        letters[index] != ' '
        && !NeverJoinsForward(letters[index])
        && index + 1 < letters.Length
        && letters[index + 1] is not (' ' or Hamza)
        && !char.IsPunctuation(letters[index + 1]);

    private static bool JoinsForward(char ch) =>
        ch is not (' ' or '<' or '>') && !char.IsPunctuation(ch) && !NeverJoinsForward(ch);

    private static bool NeverJoinsForward(char ch) => (IsolatedArabicLetters)ch
        is IsolatedArabicLetters.Alef or IsolatedArabicLetters.AlefMad or IsolatedArabicLetters.AlefHamza
        or IsolatedArabicLetters.AlefMaksoor or IsolatedArabicLetters.AlefMakgora or IsolatedArabicLetters.Hamza
        or IsolatedArabicLetters.Dal or IsolatedArabicLetters.Thal or IsolatedArabicLetters.Ra2 or IsolatedArabicLetters.Zeen
        or IsolatedArabicLetters.PersianZe or IsolatedArabicLetters.Waw or IsolatedArabicLetters.WawHamza;
}
