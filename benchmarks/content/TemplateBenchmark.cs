/*
 * Builds the JSON of a panel from one repeated row, reads it once into a template, then times
 * reading the text anew against copying that template. Each timed run destroys what it made, so
 * objects do not pile up from run to run.
 */
namespace Orvin.Benchmarks;

/// <summary>Reading and copying a panel of fifty rows, each a button with a label.</summary>
internal sealed class TemplateBenchmark : IBenchmark
{
    private const int Rows = 50;

    private const string Row = """
        { "rect": { "anchor": "top", "size": [600, 80] }, "Image": { "colour": "#c08040" }, "Button": { "targetGraphic": "." },
          "children": { "Label": { "rect": "stretch", "TextGraphic": { "text": "Row", "fontSize": 24 } } } }
        """;

    public IEnumerable<Figure> Run()
    {
        using var game = new HeadlessGame();
        string rows = string.Join(',', Enumerable.Range(0, Rows).Select(row => $"\"Row{row}\": {Row}"));
        // After two dollar signs a single brace is plain text, and only the doubled ones insert
        // the rows.
        string json = $$"""{ "children": { {{rows}} } }""";
        SceneObject template = AssetText.Template(json);
        // Each row is a button and its label, and the root adds one: 2 × 50 + 1 = 101 objects.
        string panel =
            $"a template of {(2 * Rows) + 1} objects and {template.GetComponentsInChildren<Component>().Length} components";

        Timing reading = Measure.Runs(() => EngineObject.DestroyNow(AssetText.Template(json)));
        Timing copying = Measure.Runs(() => EngineObject.DestroyNow(EngineObject.Copy(template)));
        yield return new Figure($"Reading {panel}, and destroying it", reading.Median, "ms");
        yield return new Figure("Copying it into the scene, and destroying the copy", copying.Median, "ms");
    }
}
