using ArabicText;

namespace Orvin.UI;

/// <summary>Text functions shared by the rich text label and the input field.</summary>
public static class UIHelper
{
    private const float ClampMargin = 10;
    private const int SampleLength = 10;

    /// <summary>
    /// Whether a unit may be part of an emoji. The test is broad: it takes in every surrogate and most special spaces.
    /// </summary>
    public static bool isEmojiCharacter(int codePoint) => codePoint
        is 0x00A9 or 0x00AE or (>= 0x2000 and <= 0x200F) or (>= 0x2028 and <= 0x202F) or 0x203C or 0x2049 or 0x205F
        or (>= 0x2065 and <= 0x206F) or (>= 0x2100 and <= 0x214F) or (>= 0x2194 and <= 0x2199) or 0x21A9 or 0x21AA
        or (>= 0x2300 and <= 0x23FF) or 0x25AA or 0x25AB or 0x25B6 or 0x25C0 or (>= 0x25FB and <= 0x25FE)
        or (>= 0x2600 and <= 0x27BF) or (>= 0x2900 and <= 0x297F) or (>= 0x2B00 and <= 0x2BFF) or 0x3030 or 0x303D
        or (>= 0x3200 and <= 0x32FF) or (>= 0xD800 and <= 0xF8FF) or (>= 0xFE00 and <= 0xFE0F) or > 0xFFFF;

    public static string FormatStringNoEmoji(string text) =>
        HasEmojiCharacter(text) ? string.Concat(text.Where(unit => !isEmojiCharacter(unit))) : text;

    public static bool IsIn(int value, int min, int max) => min <= value && value <= max;

    /// <summary>
    /// Shortens a text that is too wide for the label to the most that fits beside the suffix. Shaped right-to-left text
    /// ends on the left, so that is where it is cut and where the suffix goes.
    /// </summary>
    public static string ClampText(TextGraphic label, string txt, bool isRTL, string suffix)
    {
        var style = new TextSettings(label.Font, label.FontSize) { FontStyle = label.FontStyle };
        var limit = label.RectTransform.Rect.Width - ClampMargin;
        if (GetWidth(txt, style) <= limit)
        {
            return txt;
        }

        var room = limit - GetWidth(suffix, style);
        var (fits, tooLong) = (0, txt.Length);
        while (tooLong - fits > 1)
        {
            var length = (fits + tooLong) / 2;
            (fits, tooLong) = GetWidth(Keep(length), style) <= room ? (length, tooLong) : (fits, length);
        }

        return isRTL ? suffix + Keep(fits) : Keep(fits) + suffix;

        // Half a surrogate pair is left out.
        string Keep(int length)
        {
            var cut = isRTL ? txt.Length - length : length;
            var whole = EditBuffer.Snap(txt, cut);
            return isRTL ? txt[(whole == cut ? cut : cut + 1)..] : txt[..whole];
        }
    }

    /// <summary>
    /// Shortens a text in reading order, whichever way it is drawn: the most of its beginning that fits beside the suffix
    /// once <paramref name="display"/> has put the two in drawing order.
    /// </summary>
    internal static string ClampReading(TextGraphic label, string txt, string suffix, Func<string, string> display)
    {
        var style = new TextSettings(label.Font, label.FontSize) { FontStyle = label.FontStyle };
        var limit = label.RectTransform.Rect.Width - ClampMargin;
        var whole = display(txt);
        if (GetWidth(whole, style) <= limit)
        {
            return whole;
        }

        var (fits, tooLong) = (0, txt.Length);
        while (tooLong - fits > 1)
        {
            var length = (fits + tooLong) / 2;
            (fits, tooLong) = GetWidth(display(Kept(length)), style) <= limit ? (length, tooLong) : (fits, length);
        }

        return display(Kept(fits));

        string Kept(int length) => string.Concat(txt.AsSpan(0, EditBuffer.Snap(txt, length)), suffix);
    }

    public static float GetWidth(string? text, TextSettings? style) =>
        string.IsNullOrEmpty(text) || style is not { } settings ? 0 : TextDrawing.Measure(text, settings).X;

    /// <summary>An estimate of the width of one unit of the text, from a random sample.</summary>
    public static float GetUnitWidth(string? text, TextSettings? style)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        var sample = Enumerable.Range(0, SampleLength).Select(_ => text[Rng.Range(0, text.Length)]);
        return GetWidth(string.Concat(sample), style) / SampleLength;
    }

    /// <summary>The label's text with every <paramref name="txt"/> in a colour; null when there is nothing to colour.</summary>
    public static string? SetColor(TextGraphic label, string? txt, string? color) =>
        string.IsNullOrEmpty(color) ? null : Enclose(label, txt, $"<color={color}>", "</color>");

    /// <summary>The label's text with every <paramref name="txt"/> made a link; null when there is nothing to link.</summary>
    public static string? SetLink(TextGraphic label, string? txt, string? color, string? herf) =>
        string.IsNullOrEmpty(color) ? null : Enclose(label, txt, $"<a href={herf} color={color}>", "</a>");

    internal static bool HasEmojiCharacter(string text)
    {
        foreach (var unit in text)
        {
            if (isEmojiCharacter(unit))
            {
                return true;
            }
        }

        return false;
    }

    private static string? Enclose(TextGraphic label, string? txt, string opening, string closing)
    {
        // The label holds shaped text, so the search must be for the shaped form.
        var shown = ArabicFixer.Fix(txt ?? "");
        return shown.Length > 0 && label.Text.Contains(shown) ? label.Text.Replace(shown, opening + shown + closing) : null;
    }
}
