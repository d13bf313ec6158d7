/*
 * Measures scrolling in lists that reuse a fixed pool of rows, and checks that the cost hardly
 * grows with the number of rows. Compare runs Drag for 100 and for 100,000 rows; Drag builds the
 * screen, lets a SetUp method wire the list to its rows, drags it and returns a Sweep. SampleBag
 * makes the same drag in the sample's own bag. The pointer must be pressed before
 * DragThereAndBack, which only moves it.
 */
using Orvin.Engine.UI;
using Orvin.Packer;
using Orvin.UI;

namespace Orvin.Benchmarks;

/// <summary>Headless frames of dragging each list up and down, 40 units a frame; a row is a plate and a text.</summary>
internal sealed class ListBenchmark : IBenchmark
{
    /// <summary>
    /// The number of row objects that exist, whatever the number of rows; the fill callback in Drag
    /// maps rows to labels by it.
    /// </summary>
    private const int Pooled = 14;
    private const float RowHeight = 100;

    /// <summary>A drag there and back, which recycles rows both ways even in the shorter list.</summary>
    private const int SweepFrames = 400;
    private const int Rounds = 3;

    private const string Layout = """ "VerticalLayoutGroup": {}, "ContentSizeFitter": { "verticalFit": "preferred" } """;

    private static readonly Vector2 Grip = new(320, 100);
    private static readonly string[] Texts = [.. Enumerable.Range(0, 50).Select(row => $"A caravan of {row} camels")];

    /// <summary>
    /// Wires a list component to its pooled items. The list calls fill with the number of the row
    /// that an item is to show, counted from 1.
    /// </summary>
    private delegate void SetUp(SceneObject list, RectTransform[] items, int rows, Action<int> fill);

    public IEnumerable<Figure> Run() =>
    [
        .. Compare("Recycling grid", nameof(TavikScrollRect), "", Grid),
        .. Compare("Variable-height list", nameof(TavikRandScrollRect), "", Grid),
        .. Compare("Auto-loop list", nameof(TavikAutoScroll), Layout, Auto),
        .. SampleBag(),
    ];

    /// <summary>With its Lua controller, which gives each recycled cell two sprites by name and a text.</summary>
    private static Figure[] SampleBag()
    {
        // A sweep covers 2 × 40 × 200 = 16,000 units. Five times that, divided by 116 in whole
        // numbers, gives 689.
        const int Cells = 5 * 2 * 40 * (SweepFrames / 2) / 116;
        using var folder = new TemporaryFolder();
        PackageBuilder.Pack(Repository.Sample, folder["package"]);
        using var game = new SampleGame(folder["package"], "bag");
        game.Press(Grip);
        Timing sweeps = Measure.Runs(() => DragThereAndBack(game), runs: 11, warmUpSeconds: 3);
        return
        [
            new("The sample's bag of 10,000 items, a frame of scrolling", sweeps.Median / SweepFrames, "ms"),
            new("... allocated for each recycled cell", (double)sweeps.AllocatedBytes / Cells, "B"),
            new("... draw calls", Graphics.Statistics.DrawCalls, ""),
        ];
    }

    private static void DragThereAndBack(HeadlessGame game)
    {
        // The offset grows from 40 to 8,000 units by frame 200 and is back at 0 in frame 400. Each
        // sweep thus ends at the grip where the next begins, and can be repeated without a new
        // press.
        for (int frame = 1; frame <= SweepFrames; frame++)
        {
            game.MoveMouse(Grip + new Vector2(0, 40 * MathFunctions.PingPong(frame, SweepFrames / 2)));
        }
    }

    private static void Grid(SceneObject owner, RectTransform[] items, int rows, Action<int> fill)
    {
        // Also serves TavikRandScrollRect, which must therefore be found as a TavikScrollRect.
        TavikScrollRect list = owner.GetComponent<TavikScrollRect>()!;
        (list.cell_y, list.loopCol, list.loopRow) = (RowHeight, 1, Pooled);
        (list.onLoopFront, list.onLoopBack) = (fill, fill);
        list.SetContentHeight(rows * RowHeight);
        list.InitLoop(items);
        list.SetMaxRow(rows);
    }

    /// <summary>
    /// Sets no content height, unlike Grid: the layout group and size fitter in Layout see to that.
    /// </summary>
    private static void Auto(SceneObject owner, RectTransform[] items, int rows, Action<int> fill)
    {
        TavikAutoScroll list = owner.GetComponent<TavikAutoScroll>()!;
        (list.onLoopFront, list.onLoopBack) = (fill, fill);
        list.InitLoop(items, 1);
        list.SetLoopMax(rows);
    }

    private static IEnumerable<Figure> Compare(string name, string list, string layout, SetUp setUp)
    {
        // The first list in the process would be timed while the compiler is still at work.
        Drag(list, layout, setUp, rows: 100);

        // The sizes take turns, and each keeps its quicker round, since whatever else the machine does only ever adds to
        // a round; what it creates and allocates is the most of any round.
        Sweep few = Drag(list, layout, setUp, rows: 100), many = Drag(list, layout, setUp, rows: 100_000);
        // Starts at 1, as the pair above was the first round.
        for (int round = 1; round < Rounds; round++)
        {
            few = few.Or(Drag(list, layout, setUp, rows: 100));
            many = many.Or(Drag(list, layout, setUp, rows: 100_000));
        }

        // The limit moves with the machine: if 100 rows take 0.20 ms a frame, 100,000 may take
        // 0.25 ms.
        yield return new($"{name} of 100,000 rows, a frame of scrolling", many.Milliseconds, "ms")
        {
            AtMost = few.Milliseconds * 1.25,
            Peer = $"100 rows: {few.Milliseconds:G3} ms",
        };
        yield return new("... objects created", many.Created, "") { AtMost = 0 };
        yield return new("... allocated for each recycled row (its name)", many.BytesPerRow, "B") { AtMost = 48 };
    }

    private static Sweep Drag(string list, string layout, SetUp setUp, int rows)
    {
        using var game = new HeadlessGame();
        var screen = new UIScreen($$"""
            "List": { "rect": "stretch", "Image": {}, "RectMask": {},
              "{{list}}": { "viewport": ".", "content": "#Content", "vertical": true },
              "children": { "Content": { "rect": "stretch-top", {{layout}} } } }
            """);
        const string Row = """
            { "rect": { "anchor": "top-left", "size": [600, 100] }, "Image": {},
              "children": { "Text": { "rect": "stretch", "TextGraphic": {} } } }
            """;
        SceneObject[] items = [.. Enumerable.Range(0, Pooled).Select(_ => AssetText.Spawn(Row, screen.Rect("Content")))];
        TextGraphic[] labels = [.. items.Select(item => item.GetComponentInChildren<TextGraphic>()!)];
        int recycled = 0;
        setUp(screen["List"], [.. items.Select(item => (RectTransform)item.Transform)], rows, row =>
        {
            // Rows 1 and 15 both map to label 0, which holds only while the list reuses its items
            // in turn. The texts are made beforehand, so filling a row builds no string that would
            // count against the list.
            labels[(row - 1) % Pooled].Text = Texts[row % Texts.Length];
            recycled++;
        });
        game.Step();
        game.Press(Grip);

        void ThereAndBack()
        {
            // Reset in each sweep, so after the measurement it holds the rows of one sweep, by
            // which the allocated bytes are divided.
            recycled = 0;
            DragThereAndBack(game);
        }

        // A first sweep outside the measurement, so that what is created only once exists before
        // the ids are compared.
        ThereAndBack();
        int lastId = new SceneObject("Before").Transform.InstanceId;
        Timing sweeps = Measure.Runs(ThereAndBack, runs: 31);
        // Relies on ids being handed out one by one, an object's before its transform's. If the
        // transform of Before has 500 and After gets 501, nothing was created in between.
        int created = new SceneObject("After").InstanceId - lastId - 1;
        return new Sweep(sweeps.Median / SweepFrames, (double)sweeps.AllocatedBytes / recycled, created);
    }

    private readonly record struct Sweep(double Milliseconds, double BytesPerRow, int Created)
    {
        public Sweep Or(Sweep other) => new(
            Math.Min(Milliseconds, other.Milliseconds), Math.Max(BytesPerRow, other.BytesPerRow), Math.Max(Created, other.Created));
    }
}
