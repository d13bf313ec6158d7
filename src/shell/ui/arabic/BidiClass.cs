using System.Globalization;

namespace Orvin.UI;

/// <summary>The direction classes of the bidirectional algorithm that a label meets; embeddings and isolates are not kept.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,

    /// <summary>Hebrew letter.</summary>
    R,

    /// <summary>Arabic letter.</summary>
    AL,

    /// <summary>European digit, Persian digits among them.</summary>
    EN,

    /// <summary>Plus or minus sign.</summary>
    ES,

    /// <summary>Currency, degree or percent sign.</summary>
    ET,

    /// <summary>Arabic-Indic digit.</summary>
    AN,

    /// <summary>Separator inside a number: comma, point, colon, slash.</summary>
    CS,

    /// <summary>Combining mark.</summary>
    NSM,

    /// <summary>Takes no part in ordering, such as a zero-width space.</summary>
    BN,

    /// <summary>Line break.</summary>
    B,

    /// <summary>Tab.</summary>
    S,

    /// <summary>Space.</summary>
    WS,

    /// <summary>Any other punctuation or symbol.</summary>
    ON,
}

internal static class BidiClasses
{
    /// <summary>The class of a UTF-16 unit. A surrogate counts as a symbol: beyond the first plane, a label meets emoji.</summary>
    public static BidiClass Of(char ch) => ch switch
    {
        (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') => BidiClass.L,
        (>= '\u0621' and <= '\u064A') or (>= '\uFE70' and <= '\uFEFC') => BidiClass.AL,
        >= '0' and <= '9' or '\u00B2' or '\u00B3' or '\u00B9' or (>= '\u06F0' and <= '\u06F9') or '\u2070'
            or (>= '\u2074' and <= '\u2079') or (>= '\u2080' and <= '\u2089') or (>= '\uFF10' and <= '\uFF19') => BidiClass.EN,
        '+' or '-' or '\u207A' or '\u207B' or '\u208A' or '\u208B' or '\u2212' or '\uFB29' or '\uFE62' or '\uFE63'
            or '\uFF0B' or '\uFF0D' => BidiClass.ES,
        '#' or '$' or '%' or (>= '\u00A2' and <= '\u00A5') or '\u00B0' or '\u00B1' or '\u0609' or '\u060A' or '\u066A'
            or (>= '\u2030' and <= '\u2034') or (>= '\u20A0' and <= '\u20CF') or '\u2213' or (>= '\uFF03' and <= '\uFF05')
            => BidiClass.ET,
        ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u202F' or '\u2044' or '\uFE50' or '\uFE52' or '\uFE55'
            or '\uFF0C' or '\uFF0E' or '\uFF0F' or '\uFF1A' => BidiClass.CS,
        (>= '\u0600' and <= '\u0605') or (>= '\u0660' and <= '\u0669') or '\u066B' or '\u066C' or '\u06DD' => BidiClass.AN,
        '\n' or '\r' or (>= '\u001C' and <= '\u001E') or '\u0085' or '\u2029' => BidiClass.B,
        '\t' or '\u000B' or '\u001F' => BidiClass.S,
        ' ' or '\u000C' or '\u1680' or (>= '\u2000' and <= '\u200A') or '\u2028' or '\u205F' or '\u3000' => BidiClass.WS,
        '\u200E' => BidiClass.L,
        '\u200F' => BidiClass.R,
        '\u061C' => BidiClass.AL,
        (>= '\u200B' and <= '\u200D') or (>= '\u202A' and <= '\u202E') or (>= '\u2060' and <= '\u206F') or '\u00AD'
            or '\uFEFF' or '\uFFFE' or '\uFFFF' or < ' ' or (>= '\u007F' and <= '\u009F') => BidiClass.BN,
        '\uFD3E' or '\uFD3F' => BidiClass.ON,
        _ => ByCategory(ch),
    };

    private static BidiClass ByCategory(char ch)
    {
        var category = char.GetUnicodeCategory(ch);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }

        if (ch is (>= '\u0590' and <= '\u05FF') or (>= '\u07C0' and <= '\u085F') or (>= '\uFB1D' and <= '\uFB4F'))
        {
            return BidiClass.R;
        }

        if (ch is (>= '\u0600' and <= '\u07BF') or (>= '\u0860' and <= '\u08FF') or (>= '\uFB50' and <= '\uFDFF')
            or (>= '\uFE70' and <= '\uFEFE'))
        {
            return BidiClass.AL;
        }

        return category switch
        {
            UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
                or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
                or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation or UnicodeCategory.MathSymbol
                or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol
                or UnicodeCategory.SpaceSeparator or UnicodeCategory.Surrogate => BidiClass.ON,
            _ => BidiClass.L,
        };
    }
}
