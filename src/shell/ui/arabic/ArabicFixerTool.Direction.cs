namespace Orvin.UI;

public static partial class ArabicFixerTool
{
    // The punctuation that may stand inside a left-to-right run, as in 3.5 or 12:30.
    private const string TypePunctuation = ",\uFF0C.:\uFF1A/+-*=";

    public static bool CheckRTL(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return HasRtl(str);
    }

    /// <summary>Hebrew and Arabic characters, less the Arabic-Indic and Persian digits, which read left to right.</summary>
    public static bool IsRTL(char ch) => ch
        is (>= '\u0590' and < '\u0660') or (> '\u0669' and < '\u06F0') or (> '\u06F9' and <= '\u06FF')
        or (>= '\u0750' and <= '\u077F')
        or (>= '\u08A0' and <= '\u08FF') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    public static bool IsLTR(char ch) => !IsRTL(ch);

    public static bool IsRtlOrPunc(char ch) => IsRTL(ch) || EndsWord(ch);

    public static bool IsLtrNoPuncSpace(char ch) => !IsRtlOrPunc(ch) && !PossibleLtrPunctuation(ch);

    /// <summary>Whether the space at the index belongs to the right-to-left text, not to a left-to-right run.</summary>
    public static bool IsRTLSpace(ReadOnlySpan<char> letters, int index)
    {
        if (index < 1 || index >= letters.Length - 1)
        {
            return false;
        }

        var start = index;
        while (start > 0 && !EndsWord(letters[start - 1]))
        {
            start--;
        }

        var end = index + 1;
        while (end < letters.Length && !EndsWord(letters[end]))
        {
            end++;
        }

        return IsRtlWord(letters[start..index]) || IsRtlWord(letters[(index + 1)..end]);
    }

    internal static bool HasRtl(ReadOnlySpan<char> text)
    {
        foreach (var ch in text)
        {
            if (IsRTL(ch))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool PossibleLtrPunctuation(char ch) => TypePunctuation.Contains(ch);

    internal static bool IsRTLPunctuation(ReadOnlySpan<char> letters, int index)
    {
        if (!PossibleLtrPunctuation(letters[index]))
        {
            return char.IsPunctuation(letters[index]);
        }

        return index < 1 || index + 1 >= letters.Length
            || !IsLtrNoPuncSpace(letters[index - 1]) || !IsLtrNoPuncSpace(letters[index + 1]);
    }

    private static bool EndsWord(char ch) => ch == ' ' || char.IsPunctuation(ch);

    // A lone x is the "times" of a quantity and travels with the Arabic around it.
    private static bool IsRtlWord(ReadOnlySpan<char> word) => word is "x" || HasRtl(word);
}
