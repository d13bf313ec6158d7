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
    [InlineData("\u0628\u0628A", "A\uFE90\uFE91")] // of the Latin letters, only A ends a word
    [InlineData("\u0628\u0628B", "B\uFE92\uFE91")]
    public void Letters_take_the_form_their_neighbours_call_for(string typed, string drawn) =>
        Assert.Equal(drawn, ArabicFixer.Fix(typed, showTashkeel: true, useHinduNumbers: true));

    [Theory]
    [InlineData("plain (text) 12", "plain (text) 12")]
    [InlineData($"{House} Old Town 2024 {House}", $"{Drawn} Old Town 2024 {Drawn}")]
    [InlineData($"{House} 3.5 12:30", $"3.5 12:30 {Drawn}")]
    [InlineData($"{House} \u0661\u0662.", $".\u0661\u0662 {Drawn}")]
    [InlineData($"({House}) [7]", $"[7] ({Drawn})")]
    [InlineData($"{House} a<b", $">ab {Drawn}")]
    [InlineData($"{House} 5 x 20", $"20 x 5 {Drawn}")]
    [InlineData($"{House} 1\n\n2 {House}", $"1 {Drawn}\n\n{Drawn} 2")]
    [InlineData("\u05D0\u05D1\uFFFF", "\u05D1\u05D0")]
    public void Lines_are_reversed_around_their_left_to_right_runs(string typed, string drawn) => Assert.Equal(drawn, ArabicFixer.Fix(typed));

    [Fact]
    public void FixWorld_takes_a_line_feed_for_part_of_the_line() => Assert.Equal("\u05D1\n\u05D0", ArabicFixer.FixWorld("\u05D0\n\u05D1"));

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
