/*
 * Checks when a canvas rebuilds its graphics, how it groups them into draw calls and which canvas
 * a graphic belongs to. A test describes its objects in a layout string given to UIScreen, changes
 * something, steps the game and then reads build counts, batch counts or draw statistics. The step
 * matters, because these figures reflect the last frame and not the latest change to an object.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Graphics with different sprites cannot share a draw call here, so alternating these two is
    /// what puts the batching to the test.
    /// </summary>
    private readonly Sprite _first = UIScreen.BlankSprite(8, 8);
    private readonly Sprite _second = UIScreen.BlankSprite(8, 8);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_a_graphic_that_changed_is_built_again()
    {
        var screen = new UIScreen(""" "A": { "Image": {} }, "B": { "Image": {} }, "C": { "Image": {} } """);
        BuildCounter[] counters = [.. "ABC".Select(name => screen[name.ToString()].AddComponent<BuildCounter>())];
        _game.Step(3);
        Assert.Equal([1, 1, 1], counters.Select(each => each.Builds));

        // Moving A must not rebuild it. B changes in both size and colour, which together cost one
        // build, and switching the canvas off and on again adds none, hence 1, 2, 1.
        screen.Rect("A").AnchoredPosition += Vector2.One;
        screen.Rect("B").SizeDelta += Vector2.One;
        screen.Get<Image>("B").Colour = Colour.Red;
        screen.Canvas.Enabled = false;
        _game.Step();
        screen.Canvas.Enabled = true;
        _game.Step();

        Assert.Equal([1, 2, 1], counters.Select(each => each.Builds));
    }

    [Fact]
    public void A_graphic_that_fails_to_build_is_reported_and_the_others_are_drawn()
    {
        var screen = new UIScreen(""" "A": { "Image": {} }, "B": { "Image": {} } """);
        screen["A"].AddComponent<BuildCounter>().Fails = true;

        _game.Step(2);

        // One error after two steps: the failing graphic is not reported again on the second
        // frame. B still gets the four vertices of its quad.
        Assert.Single(_game.TakeErrors());
        Assert.Equal(4, screen.Get<CanvasRenderer>("B").Vertices.Length);
    }

    /// <summary>
    /// The graphics are 10 wide and each second one lies 2 to the right of its first. At a pitch of
    /// 20 the pairs stay apart, so all the first sprites can be drawn together and then all the
    /// second: 2 calls. At a pitch of 5 each graphic overlaps the one before it, the order must be
    /// kept, and 20 × 2 graphics take 40 calls.
    /// </summary>
    [Theory]
    [InlineData(20, 2)]
    [InlineData(5, 40)]
    public void Graphics_batch_past_each_other_unless_they_overlap(float pitch, int drawCalls)
    {
        var screen = new UIScreen("");
        for (int cell = 0; cell < 20; cell++)
        {
            Add(screen, _first, new Vector3(cell * pitch, 0, 0));
            Add(screen, _second, new Vector3(cell * pitch + 2, 0, 0));
        }

        _game.Step();

        Assert.Equal(drawCalls, Graphics.Statistics.DrawCalls);
    }

    [Fact]
    public void Markers_scattered_through_the_world_are_one_call_for_each_layer()
    {
        var screen = new UIScreen("");
        new SceneObject().AddComponent<Camera>().Transform.Position = new Vector3(320, 480, -500);
        screen.Canvas.Mode = CanvasMode.World;
        for (int marker = 0; marker < 600; marker++)
        {
            // The first 300 markers use one sprite and the next 300 the other, and both sets run
            // through the depths 0 to 299. Two calls show that neither overlap nor depth splits a
            // run of one sprite.
            Add(screen, marker < 300 ? _first : _second, new Vector3(marker % 17, marker % 23, marker % 300));
        }

        _game.Step();

        Assert.Equal(2, Graphics.Statistics.DrawCalls);
    }

    [Fact]
    public void What_leaves_its_clip_rectangle_is_culled_and_says_so()
    {
        var screen = new UIScreen(""" "View": { "RectMask": {}, "children": { "A": { "Image": {} } } } """);
        List<bool> reports = [];
        screen.Get<Image>("A").OnCullStateChanged.AddListener(reports.Add);
        List<int> drawCalls = [];

        // The image is still partly inside at 90 and wholly outside at 110. The event tells of
        // changes only: true at 110, nothing more at 120, false on the return to 0, and nothing
        // for the first frame, in which it was visible.
        foreach (float x in (float[])[90, 110, 120, 0])
        {
            screen.Rect("A").AnchoredPosition = new Vector2(x, 0);
            _game.Step();
            drawCalls.Add(Graphics.Statistics.DrawCalls);
        }

        Assert.Equal([1, 0, 0, 1], drawCalls);
        Assert.Equal([true, false], reports);
    }

    [Fact]
    public void A_graphic_follows_its_object_from_canvas_to_canvas()
    {
        var screen = new UIScreen("""
            "Layer": { "rect": "stretch", "Canvas": { "overrideSorting": true } },
            "Plain": { "children": { "A": { "Image": {} } } },
            """);
        Canvas layer = screen.Get<Canvas>("Layer");
        (int, int) Batches()
        {
            // Batch counts change when a frame is made, so each reading steps first. The pair
            // holds the screen's canvas, then the nested one.
            _game.Step();
            return (screen.Canvas.BatchCount, layer.BatchCount);
        }

        Assert.Equal((1, 0), Batches());
        screen["Plain"].Transform.SetParent(layer.Transform);
        Assert.Equal((0, 1), Batches());
        // Without its own sorting the nested canvas hands its graphics to the one above. Disabling
        // it next hides them instead of passing them up, while destroying the component lets them
        // go to the screen's canvas, as the object and its children remain.
        layer.OverrideSorting = false;
        Assert.Equal((1, 0), Batches());
        layer.Enabled = false;
        Assert.Equal((0, 0), Batches());
        EngineObject.DestroyNow(layer);
        Assert.Equal((1, 0), Batches());
        EngineObject.DestroyNow(screen["Plain"]);
        Assert.Equal((0, 0), Batches());
    }

    [Fact]
    public void A_pixel_perfect_canvas_keeps_edges_on_pixels_as_they_move()
    {
        var screen = new UIScreen(""" "A": { "rect": { "anchor": "bottom-left", "size": [10, 10] }, "Image": {} } """);
        screen.Canvas.PixelPerfect = true;
        // Builds the image at a whole position first, so the later move alone has to bring the
        // vertices back onto pixels.
        _game.Step();

        screen.Rect("A").AnchoredPosition = new Vector2(3.25f, 3.75f);
        _game.Step(2);

        // Vertices are local to the rectangle, hence the conversion. 3.25 goes to 3 and 3.75 to 4,
        // the nearest pixels.
        Assert.Equal(new Vector3(3, 4, 0), screen.Rect("A").PointToWorld(screen.Get<CanvasRenderer>("A").Vertices[0].Position));
    }

    private static void Add(UIScreen screen, Sprite sprite, Vector3 position)
    {
        Image image = new SceneObject().AddComponent<Image>();
        // The world placement is not kept, so the position and size assigned next are plain values
        // in the canvas's own space.
        image.Transform.SetParent(screen.Canvas.Transform, keepWorldPlacement: false);
        (image.Sprite, image.Transform.LocalPosition, image.RectTransform.SizeDelta) = (sprite, position, new Vector2(10, 10));
    }

    [Fact]
    public void The_graphics_of_a_canvas_destroyed_while_disabled_pass_to_the_one_above()
    {
        var screen = new UIScreen(""" "Panel": { "Image": {}, "Canvas": { "overrideSorting": true, "enabled": false } } """);
        EngineObject.DestroyNow(screen.Get<Canvas>("Panel"));
        _game.Step();
        Assert.Equal(1, screen.Canvas.BatchCount);

        // Disabling the image must lower the count of the screen's canvas, which shows that the
        // image was really handed over and is not still tied to the destroyed one.
        screen.Get<Image>("Panel").Enabled = false;
        _game.Step();
        Assert.Equal(0, screen.Canvas.BatchCount);
    }
}
