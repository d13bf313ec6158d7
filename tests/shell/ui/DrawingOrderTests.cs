using ArabicText;
using Orvin.UI;

namespace Orvin.Shell.Tests;

/// <summary>Arabic mixed with numbers, punctuation and Latin, drawn in both screen directions as a reference draws it.</summary>
public sealed class DrawingOrderTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public static TheoryData<string, string, string> Reference { get; } = ReadReference();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Reference))]
    public void Lines_are_drawn_as_the_reference_draws_them(string typed, string leftToRight, string rightToLeft)
    {
        var label = Labels.Add<TavikText>();

        Assert.Equal((leftToRight, rightToLeft), (label.FormatLText(typed), ArabicFixer.Fix(typed)));
    }

    private static TheoryData<string, string, string> ReadReference()
    {
        var lines = File.ReadAllLines(Path.Combine(Repository.Root, "tests/shell/ui/bidi-reference.txt"))
            .Where(line => line.EndsWith('|'))
            .Select(line => line[..^1])
            .ToArray();
        var cases = new TheoryData<string, string, string>();
        foreach (var chunk in lines.Chunk(3))
        {
            cases.Add(chunk[0], chunk[1], chunk[2]);
        }

        return cases;
    }
}
