using Orvin.UI;

namespace ArabicText;

/// <summary>
/// Turns text in reading order into what a strictly left-to-right renderer must draw to show Arabic: joined letter
/// forms, and each line ordered as the bidirectional algorithm orders a right-to-left paragraph, Latin words and numbers
/// in their own order.
/// </summary>
public static class ArabicFixer
{
    public static string Fix(string str) => Fix(str, false, false);

    /// <summary>Fixes each line on its own. The options are only recorded: diacritics always go and digits always stay.</summary>
    public static string Fix(string str, bool showTashkeel, bool useHinduNumbers)
    {
        if (!ArabicFixerTool.CheckRTL(str))
        {
            return str;
        }

        ArabicFixerTool.showTashkeel = showTashkeel;
        ArabicFixerTool.useHinduNumbers = useHinduNumbers;
        return str.Contains('\n')
            ? string.Join('\n', Array.ConvertAll(str.Split('\n'), ArabicFixerTool.FixLine))
            : ArabicFixerTool.FixLine(str);
    }

    /// <summary>Fixes the whole text as one line.</summary>
    public static string FixWorld(string str) => ArabicFixerTool.CheckRTL(str) ? ArabicFixerTool.FixLine(str) : str;
}
