/*
 * Measures three things on one label and one generator: how the cost of setting a text grows with
 * its length, whether setting the same text again rebuilds the mesh, and what generating rich text
 * costs. The parts run in order and share state, as the second needs the long text that the first
 * left in the label.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Benchmarks;

/// <summary>How shaping and wrapping grow with the text, and what a label costs when its text does or does not change.</summary>
internal sealed class TextBenchmark : IBenchmark
{
    private const string Arabic = "وصلت القافلة إلى الواحة عند 12:30 ومعها 250 Gold، فهل أنتم مستعدون؟ ";
    private const string English = "The <b>caravan</b> reached the oasis at 12:30 with <color=#fc0>250 gold</color>. ";

    public IEnumerable<Figure> Run()
    {
        using var game = new HeadlessGame();
        TavikText.SetRTL(true);
        var label = Labels.Add<TavikText>(width: 500);
        var builds = label.SceneObject.AddComponent<BuildCounter>();

        string few = Repeat(Arabic, 15), many = Repeat(Arabic, 150);
        // The longer text is ten times the shorter, so linear cost gives a ratio near 10 and
        // quadratic cost one near 100; the limit of 12 tells them apart.
        double small = Measure.Runs(() => label.Text = few).Median, large = Measure.Runs(() => label.Text = many).Median;
        yield return new Figure("Shaping and wrapping 10 times the Arabic text", large / small, "times the cost")
        {
            AtMost = 12,
            Peer = $"{few.Length:N0} characters {small:G3} ms; {many.Length:N0} characters {large:G3} ms",
        };

        // Lets the pending build of the new text happen before the count begins.
        game.Step();
        int before = builds.Builds;
        for (int frame = 0; frame < 100; frame++)
        {
            label.Text = many;
            game.Step();
        }

        int built = builds.Builds - before;
        yield return new Figure("Setting a label to the text it shows, 100 frames", built, "meshes built") { AtMost = 0 };

        var generator = new TextGenerator();
        var settings = label.GetSettings(new Vector2(500, 5000));
        string page = Repeat(English, 12);
        Timing generating = Measure.Runs(() =>
        {
            // Drops the last result, so that each run does the whole work although page and
            // settings stay the same.
            generator.Invalidate();
            generator.Generate(page, settings);
        });
        yield return new Figure($"Generating {page.Length:N0} characters of rich text", generating.Median, "ms");
        yield return new Figure("Generating text: allocated", generating.AllocatedBytes, "bytes") { AtMost = 0 };
    }

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));
}
