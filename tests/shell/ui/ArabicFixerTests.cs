using System.Globalization;
using ArabicText;
using CsCheck;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public class ArabicFixerTests
{
    // "House" as typed and as drawn.
    private const string House = "\u0628\u064A\u062A";
    private const string Drawn = "\uFE96\uFEF4\uFE91";

    [Theory]
    [InlineData("\u0645\u0631\u062D\u0628\u0627", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("\u0633\u0644\u0627\u0645", "\u0645\uFEFC\uFEB3")] // a joined lam-alef, then a letter that stands alone
    [InlineData("\u0644\u0627", "\uFEFB")]
    [InlineData("\u0644\u0622 \u0644\u0623 \u0644\u0625", "\uFEF9 \uFEF7 \uFEF5")]
    [InlineData("\u0627\u0644\u0644\u0647", "\uFEEA\u0651\uFEE0\uFEDF\u0627")] // the doubled lam gains a shadda
    [InlineData("\u0622\u0628", "\u0628\u0622")]
    [InlineData("\u0634\u064A\u0621", "\u0621\uFEF2\uFEB7")] // nothing joins a hamza
    [InlineData("\u067E\u06AF\u0686", "\uFB7B\uFB95\uFB58")]
    [InlineData("\u0628\u064E\u064A\u0652\u062A\u064C", Drawn)]
    [InlineData("\u0628\u0628B2", "B2\uFE90\uFE91")] // a Latin letter or a digit ends a word
    [InlineData("\u0629\u0628 \u0628\u0629", "\uFE94\uFE91 \u0628\u0629")] // ta marbuta joins nothing after it
    public void Letters_take_the_form_their_neighbours_call_for(string typed, string drawn) =>
        Assert.Equal(drawn, ArabicFixer.Fix(typed, showTashkeel: true, useHinduNumbers: true));

    [Theory]
    [InlineData("plain (text) 12", "plain (text) 12")]
    [InlineData($"{House} Old Town 2024 {House}", $"{Drawn} Old Town 2024 {Drawn}")]
    [InlineData($"{House} 1\n\n2 {House}", $"1 {Drawn}\n\n{Drawn} 2")]
    [InlineData("\u05D0\u05D1\uFFFF", "\u05D1\u05D0")]
    public void Lines_are_reversed_around_their_left_to_right_runs(string typed, string drawn) => Assert.Equal(drawn, ArabicFixer.Fix(typed));

    [Theory]
    [InlineData("\u05D0\n\u05D1", "\u05D1\n\u05D0")] // one line, whatever it holds
    [InlineData("\u0628\u0628\n\u0628\u0628", "\uFE90\uFE91\n\uFE90\uFE91")] // but a line break ends a word
    [InlineData("\u0628\n\u0628", "\u0628\n\u0628")]
    public void FixWorld_reverses_the_whole_text(string typed, string drawn) => Assert.Equal(drawn, ArabicFixer.FixWorld(typed));

    [Theory]
    [InlineData("\u0627\u0644\u0644\u0647", true)] // God
    [InlineData("\u0644\u0644\u0647", true)] // for God
    [InlineData("\u0628\u0627\u0644\u0644\u0647", true)] // by God
    [InlineData("\u0648\u0627\u0644\u0644\u0647", true)]
    [InlineData("\u0627\u0644\u0644\u0647\u0645", true)] // O God
    [InlineData("\u0644\u0644\u062A\u062D\u0627\u0644\u0641", false)] // for the alliance
    [InlineData("\u0644\u0644\u0645\u0639\u0631\u0643\u0629", false)] // for the battle
    [InlineData("\u0644\u0644\u0645\u0644\u0643", false)] // for the king
    [InlineData("\u0644\u0644\u0647\u0648", false)] // for amusement
    [InlineData("\u0645\u0627\u0644\u0644\u0647", false)]
    public void Only_the_name_of_God_takes_a_shadda(string word, bool takesOne)
    {
        Assert.Equal(takesOne, ArabicFixer.Fix(word).Contains('\u0651'));
        Assert.Equal(takesOne, ArabicFixer.Fix($"12 {word} go").Contains('\u0651'));
    }

    [Fact]
    public void Any_text_is_drawn_with_every_character_it_holds_in_either_direction()
    {
        using var game = new HeadlessGame();
        var label = Labels.Add<TavikText>();
        HostileText.Any.Sample(
            text =>
            {
                Assert.Equal(Drawable(text), Drawable(ArabicFixer.Fix(text)));
                Assert.Equal(Drawable(text), Drawable(label.FormatLText(text)));

                // Two lone halves that the line turns round may meet as one, but no character is ever parted.
                foreach (var drawn in new[] { ArabicFixer.Fix(text), label.FormatLText(text) })
                {
                    Assert.True(Pairs(drawn) >= Pairs(text), string.Join(' ', text.Select(static ch => $"{(int)ch:X4}")));
                }
            },
            iter: 2000,
            threads: 1);

        // Letters in their isolated forms, less the diacritics and the placeholder that are never drawn, and brackets and
        // the like counted together, as right-to-left text draws each as its partner.
        static string Drawable(string text) => string.Concat(text
            .SelectMany(Isolated)
            .Where(static ch => ch is not ((>= '\u064B' and <= '\u0653') or '\uFFFF'))
            .Select(static ch => char.GetUnicodeCategory(ch) is UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation
                or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.MathSymbol
                ? '(' : ch)
            .Order());

        // Characters beyond the first plane.
        static int Pairs(string text) => Enumerable.Range(1, Math.Max(text.Length - 1, 0))
            .Count(i => char.IsSurrogatePair(text[i - 1], text[i]));
    }

    private static readonly ushort[] IsolatedForms = [.. Enum.GetValues<IsolatedArabicLetters>().Select(static form => (ushort)form).Order()];

    // A letter as it is typed or in any of its joined forms; a lam-alef ligature is its two letters.
    private static string Isolated(char ch)
    {
        var converted = (char)ArabicTable.ArabicMapper.Convert(ch);
        if (converted != ch || ch is not ((>= '\uFE80' and <= '\uFEFC') or (>= '\uFB50' and <= '\uFBFF')))
        {
            return converted.ToString();
        }

        return ch switch
        {
            >= '\uFEF5' => $"{(char)IsolatedArabicLetters.Lam}{((ch - 0xFEF5) / 2) switch
            {
                0 => (char)IsolatedArabicLetters.AlefMad,
                1 => (char)IsolatedArabicLetters.AlefHamza,
                2 => (char)IsolatedArabicLetters.AlefMaksoor,
                _ => (char)IsolatedArabicLetters.Alef,
            }}",
            _ => IsolatedForms.LastOrDefault(form => form <= ch && ch - form <= 3) is var form and > 0 ? ((char)form).ToString()
                : ch.ToString(),
        };
    }

    [Fact]
    public void Any_text_keeps_its_lines_and_digits() => HostileText.Any.Sample(
        text =>
        {
            static IEnumerable<string> Digits(string lines) =>
                lines.Split('\n').Select(line => string.Concat(line.Where(char.IsAsciiDigit).Order()));

            Assert.Equal(Digits(text), Digits(ArabicFixer.Fix(text)));
        },
        iter: 2000,
        threads: 1);
}
