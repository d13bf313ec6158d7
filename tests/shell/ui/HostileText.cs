using CsCheck;

namespace Orvin.Shell.Tests;

/// <summary>What another player might send: scraps of markup, Arabic, emoji and broken UTF-16 in any order.</summary>
internal static class HostileText
{
    private static readonly string[] Scraps =
    [
        "<b>", "</b>", "<i>", "<size=", "<size=99999999999>", "<size=-4>", "<size=40%>", "</size>", "<color=#f00>", "<color=",
        "</color>", "<a href=x color=red>", "<a href=", " color=", "</a>", "<quad name=", " size=", " width=1 />", "<", ">",
        "<quad name=a size=50% width=1 />", "<quad name=../b size=9999999999999999999999999999999999999999 width=1 />",
        "<quad name=c size=\u0663 width=1 />", " ", "  ", "\n", "\r", "\t", "\0", "12", "3.5", "x", "Word", "(", "\u4E2D\u6587",
        "\u0644", "\u0627", "\u0633\u0644\u0627\u0645", "\u064E", "\u200B", "\u2001", "\uFFFF", "\uFEFF", "\uD83D", "\uDE00",
        "\U0001F600", "\U0001F1E8\U0001F1F3", "\u2764\uFE0F", "\u05E9\u05DC\u05D5\u05DD", "\u200D", "\u200C", "e\u0301", "[", "]",
        "{", "}", "\u00AB", "\u0661\u0662", "\u06F1", "      ", "\u0644\u0644\u0647", "\u0644\u0623", "\u0640", "\u200F", "\u200E",
    ];

    private static readonly Gen<string> Scrap = Gen.Int[0, Scraps.Length - 1].Select(index => Scraps[index]);

    public static Gen<string> Any { get; } =
        Gen.Frequency((9, Scrap), (1, Gen.Char.Select(ch => ch.ToString()))).Array[0, 30].Select(scraps => string.Concat(scraps));
}
