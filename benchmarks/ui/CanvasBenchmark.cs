/*
 * Measures frames of three canvases built in code: a busy screen, many images of one atlas, and
 * markers in world space. Each scene makes its own HeadlessGame, fills a canvas through Add, steps
 * the game and reads the draw calls of the latest frame from Graphics.Statistics. BusyScreen also
 * counts mesh builds through a BuildCounter on every image, as a difference between two sums.
 */
using Orvin.Engine.UI;

namespace Orvin.Benchmarks;

/// <summary>Whole headless frames of a canvas: input, rebuilds, batching and handing over to the device.</summary>
internal sealed class CanvasBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run() => [.. BusyScreen(), .. OneAtlas(), .. Markers()];

    private static IEnumerable<Figure> BusyScreen()
    {
        using var game = new HeadlessGame();
        Canvas canvas = new UIScreen("").Canvas;
        (Sprite frame, Sprite icon) = (UIScreen.BlankSprite(8, 8), UIScreen.BlankSprite(8, 8));
        List<Image> cells = [];
        for (int cell = 0; cell < 1000; cell++)
        {
            // Lays the cells out in 25 columns and 40 rows: x runs from -290 to 286 and y from
            // -450 to 447.
            cells.Add(Add(canvas.Transform, frame, new Vector3(cell % 25 * 24 - 290, cell / 25 * 23 - 450, 0), 20));
            // The icon is a child of its cell, so in hierarchy order the two sprites alternate all
            // the way through, which gives batching by texture little to merge.
            Add(cells[^1].Transform, icon, Vector3.Zero, 14);
        }

        BuildCounter[] counters =
            [.. canvas.GetComponentsInChildren<Image>().Select(each => each.SceneObject.AddComponent<BuildCounter>())];
        game.MoveMouse(new Vector2(30, 30));
        // The baseline for the rebuild figure at the end; builds up to here, those of the mouse
        // move included, are left out.
        int builds = counters.Sum(each => each.Builds);

        Timing still = Measure.Runs(() => game.Step());
        yield return new("Still canvas of 2,000 graphics under the mouse, a frame", still.Median, "ms");
        yield return new("... allocated", still.AllocatedBytes, "B") { AtMost = 0 };
        yield return new("... draw calls, two atlases in alternation", Graphics.Statistics.DrawCalls, "");

        Timing moving = Measure.Runs(() =>
        {
            // Adds 1 on odd frames and takes 1 away on even ones, so the image moves in each frame
            // without drifting off.
            cells[500].RectTransform.AnchoredPosition += new Vector2(Time.FrameCount % 2 * 2 - 1, 0);
            game.Step();
        });
        yield return new("The same with one of them moving, a frame", moving.Median, "ms");
        yield return new("... allocated", moving.AllocatedBytes, "B") { AtMost = 0 };
        yield return new("... graphics rebuilt, still or moving", counters.Sum(each => each.Builds) - builds, "") { AtMost = 0 };
    }

    private static IEnumerable<Figure> OneAtlas()
    {
        using var game = new HeadlessGame();
        Canvas canvas = new UIScreen("").Canvas;
        var atlas = new Texture(500, 8, TextureFormat.Rgba);
        for (int index = 0; index < 500; index++)
        {
            // Each sprite is its own column of the atlas, one pixel wide, so the images differ in
            // sprite and share only the texture.
            var sprite = new Sprite(atlas, new Rectangle(index, 0, 1, 8), Vector2.Zero);
            Add(canvas.Transform, sprite, new Vector3(index - 250, 0, 0), 40);
        }

        game.Step();
        yield return new("500 images of one atlas, draw calls", Graphics.Statistics.DrawCalls, "") { AtMost = 1 };
    }

    private static IEnumerable<Figure> Markers()
    {
        using var game = new HeadlessGame();
        Canvas canvas = new UIScreen("").Canvas;
        canvas.Mode = CanvasMode.World;
        new SceneObject().AddComponent<Camera>().Transform.Position = new Vector3(320, 480, -900);
        (Sprite icon, Sprite label) = (UIScreen.BlankSprite(8, 8), UIScreen.BlankSprite(8, 8));
        // Icon n and label n + 500 land on the same spot, as 500 is a multiple of 25, 20 and 500:
        // indices 7 and 507 both give (70, 70, 7). All icons precede all labels among the
        // siblings, so two draw calls can be enough.
        Transform[] parts = [.. Enumerable.Range(0, 1000).Select(index =>
            Add(canvas.Transform, index < 500 ? icon : label, new(index % 25 * 10, index % 20 * 10, index % 500), 12).Transform)];

        Timing frame = Measure.Runs(() =>
        {
            foreach (Transform part in parts)
            {
                part.Position += new Vector3(Time.FrameCount % 2 * 2 - 1, 0, 0);
            }

            game.Step();
        });
        yield return new("500 world-space markers of two parts, all moving, a frame", frame.Median, "ms");
        yield return new("... draw calls", Graphics.Statistics.DrawCalls, "") { AtMost = 2 };
    }

    private static Image Add(Transform parent, Sprite sprite, Vector3 position, float size)
    {
        Image image = new SceneObject().AddComponent<Image>();
        // The local position set next counts from the parent, so an icon given zero sits on its
        // cell.
        image.Transform.SetParent(parent, keepWorldPlacement: false);
        (image.Sprite, image.Transform.LocalPosition, image.RectTransform.SizeDelta) = (sprite, position, new Vector2(size));
        return image;
    }
}
