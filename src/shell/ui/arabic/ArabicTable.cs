/*
 * Looks up the isolated form of a letter by its offset in the Arabic block, through one shared
 * instance that is filled once from a list of pairs and only read afterwards. ArabicFixerTool
 * converts a line with it before choosing joined forms, which it reaches by adding an offset to
 * the isolated one. It also takes a character that comes back unchanged as the end of a word.
 */
using General = Orvin.UI.GeneralArabicLetters;
using Isolated = Orvin.UI.IsolatedArabicLetters;

namespace Orvin.UI;

/// <summary>Takes each Arabic letter to its isolated presentation form.</summary>
public sealed class ArabicTable
{
    private const int ArabicBlock = 0x0600;

    /// <summary>
    /// A letter without a row keeps its code point, so JoinLetters gives it no form and, the
    /// tatweel aside, its neighbours do not join to it. A new form outside U+FE70 to U+FEFF must
    /// also be listed in IsIgnoredCharacter and IsLetterForm.
    /// </summary>
    private static readonly ArabicMapping[] mapList =
    [
        Row(General.Hamza, Isolated.Hamza),
        Row(General.Alef, Isolated.Alef),
        Row(General.AlefHamza, Isolated.AlefHamza),
        Row(General.WawHamza, Isolated.WawHamza),
        Row(General.AlefMaksoor, Isolated.AlefMaksoor),
        Row(General.AlefMagsora, Isolated.AlefMakgora),
        Row(General.HamzaNabera, Isolated.HamzaNabera),
        Row(General.Ba, Isolated.Ba),
        Row(General.Ta, Isolated.Ta),
        Row(General.Tha2, Isolated.Tha2),
        Row(General.Jeem, Isolated.Jeem),
        Row(General.H7aa, Isolated.H7aa),
        Row(General.Khaa2, Isolated.Khaa2),
        Row(General.Dal, Isolated.Dal),
        Row(General.Thal, Isolated.Thal),
        Row(General.Ra2, Isolated.Ra2),
        Row(General.Zeen, Isolated.Zeen),
        Row(General.Seen, Isolated.Seen),
        Row(General.Sheen, Isolated.Sheen),
        Row(General.S9a, Isolated.S9a),
        Row(General.Dha, Isolated.Dha),
        Row(General.T6a, Isolated.T6a),
        Row(General.T6ha, Isolated.T6ha),
        Row(General.Ain, Isolated.Ain),
        Row(General.Gain, Isolated.Gain),
        Row(General.Fa, Isolated.Fa),
        Row(General.Gaf, Isolated.Gaf),
        Row(General.Kaf, Isolated.Kaf),
        Row(General.Lam, Isolated.Lam),
        Row(General.Meem, Isolated.Meem),
        Row(General.Noon, Isolated.Noon),
        Row(General.Ha, Isolated.Ha),
        Row(General.Waw, Isolated.Waw),
        Row(General.Ya, Isolated.Ya),
        Row(General.AlefMad, Isolated.AlefMad),
        Row(General.TaMarboota, Isolated.TaMarboota),
        Row(General.PersianPe, Isolated.PersianPe),
        Row(General.PersianChe, Isolated.PersianChe),
        Row(General.PersianZe, Isolated.PersianZe),
        Row(General.PersianGaf, Isolated.PersianGaf),
    ];

    // Indexed from the start of the Arabic block; 0 where a character has no row.
    private readonly int[] m_isolated = new int[256];

    private ArabicTable()
    {
        foreach (var row in mapList)
        {
            // A letter outside U+0600 to U+06FF would throw here and make the whole type unusable;
            // of two rows for one letter, the later wins.
            m_isolated[row.from - ArabicBlock] = row.to;
        }
    }

    /// <summary>
    /// Must stay below mapList: static initializers run in textual order, and the constructor reads
    /// that list.
    /// </summary>
    public static ArabicTable ArabicMapper { get; } = new();

    /// <summary>The isolated form of a letter; anything else comes back as it is.</summary>
    public int Convert(int toBeConverted)
    {
        var index = toBeConverted - ArabicBlock;
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // sides: U+0644 gives 0x44 and is looked up, while 'A' gives 0x41 - 0x600 and comes back
        // as it is.
        return (uint)index < m_isolated.Length && m_isolated[index] != 0 ? m_isolated[index] : toBeConverted;
    }

    /// <summary>
    /// The two enum types keep a row's letter and form from being swapped unnoticed.
    /// </summary>
    private static ArabicMapping Row(General letter, Isolated form) => new((int)letter, (int)form);
}
