/*
 * Checks where rectangles end up from their anchors, pivots, margins and parents, and how a scaled
 * canvas maps screen points to its own units. The canvas starts at 640 by 960 with the origin at
 * the bottom left, and the expected numbers follow from that size. Most tests read an area
 * straight after a change, without stepping the game, so placement has to be current on demand.
 * The last test resizes the window and does step.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A named anchor also sets the pivot: top-right hangs the rectangle by that corner, so x is
    /// 640 - 10 - 30 = 600 and y is 960 - 20 - 40 = 900. Along a stretched axis the size is added
    /// to the parent's, and margins are taken off it: 640 - 1 - 3 = 636.
    /// </summary>
    [Theory]
    [InlineData("'centre'", 270, 430, 100, 100)]
    [InlineData("'stretch'", 0, 0, 640, 960)]
    [InlineData("{ 'anchor': 'top-right', 'position': [-10, -20], 'size': [30, 40] }", 600, 900, 30, 40)]
    [InlineData("{ 'anchor': 'stretch-bottom', 'size': [0, 80] }", 0, 0, 640, 80)]
    [InlineData("{ 'anchor': 'stretch', 'margin': [1, 2, 3, 4] }", 1, 2, 636, 954)]
    public void A_rectangle_hangs_where_its_anchors_say(string rect, float x, float y, float width, float height)
    {
        var screen = new UIScreen($$""" "A": { "rect": {{rect.Replace('\'', '"')}} } """);

        Assert.Equal(new Rectangle(x, y, width, height), screen.Area("A"));
    }

    /// <summary>
    /// A's anchor is its parent's top left corner. On the canvas that is (0, 960), so (50, 900)
    /// becomes (50, -60); in Box it is (100, 300), which gives (-50, 600) for the same place.
    /// </summary>
    [Fact]
    public void Position_and_anchored_position_stay_in_step_through_moves_and_new_parents()
    {
        var screen = new UIScreen("""
            "Box": { "rect": { "anchor": "bottom-left", "position": [100, 100], "size": [200, 200] } },
            "A": { "rect": { "anchor": "top-left", "size": [10, 10] } },
            """);
        RectTransform a = screen.Rect("A");

        a.Position = new Vector3(50, 900, 0);
        Assert.Equal(new Vector2(50, -60), a.AnchoredPosition);

        a.SetParent(screen.Rect("Box"));
        Assert.Equal(new Vector2(-50, 600), a.AnchoredPosition);
        // Box grows upwards by 10 and its top edge takes A along, while A's anchored position
        // stays as it was.
        screen.Rect("Box").SizeDelta = new Vector2(200, 210);
        Assert.Equal(new Vector3(50, 910, 0), a.Position);

        // Here the anchored position is kept instead of the place, so (-50, 600) is now measured
        // from (0, 960).
        a.SetParent(screen.Canvas.Transform, keepWorldPlacement: false);
        Assert.Equal(new Vector3(-50, 1560, 0), a.Position);
    }

    /// <summary>
    /// Until it gets a parent the panel's own canvas is outermost; the anchor and size from its
    /// text must survive that and apply again once it is nested.
    /// </summary>
    [Fact]
    public void A_panel_with_its_own_canvas_keeps_its_layout_though_it_was_made_outside_any()
    {
        var screen = new UIScreen("");
        SceneObject panel = AssetText.Spawn("""{ "name": "A", "rect": { "anchor": "top", "size": [200, 50] }, "Canvas": {} }""");

        panel.Transform.SetParent(screen.Canvas.Transform, keepWorldPlacement: false);

        Assert.Equal(new Rectangle(220, 910, 200, 50), screen.Area("A"));
    }

    /// <summary>
    /// The anchors span a quarter of 640, and the size adds 20, so the width is 180. It starts 10
    /// from the left, and must end 10 from the right.
    /// </summary>
    [Fact]
    public void Mirroring_puts_a_rectangle_at_the_same_place_from_the_other_side()
    {
        var screen = new UIScreen(
            """ "A": { "rect": { "anchor": [0, 0, 0.25, 0], "pivot": [0, 0], "position": [10, 5], "size": [20, 8] } } """);

        RectTransformUtilities.Mirror(screen.Rect("A"), Axis.Horizontal);

        Assert.Equal(new Rectangle(640 - 10 - 180, 5, 180, 8), screen.Area("A"));
    }

    [Theory]
    [InlineData(CanvasMode.Overlay, false)]
    [InlineData(CanvasMode.Camera, true)]
    [InlineData(CanvasMode.Camera, false)]
    public void A_scaled_canvas_fills_the_screen_and_takes_the_pointer(CanvasMode mode, bool orthographic)
    {
        var screen = new UIScreen(""" "A": { "rect": { "anchor": "top-right", "size": [100, 100] }, "Image": {} } """);
        // Moved and turned so that a canvas in camera mode only passes if it follows the camera.
        Camera camera = new SceneObject().AddComponent<Camera>();
        (camera.Orthographic, camera.Transform.Position, camera.Transform.EulerAngles) =
            (orthographic, new(5, 6, 7), new(30, 40, 0));
        (screen.Canvas.Mode, screen.Canvas.WorldCamera) = (mode, camera);
        screen.Canvas.SceneObject.AddComponent<CanvasScaler>();

        (_game.Window.Width, _game.Window.Height) = (320, 640);
        _game.Step();

        var canvas = (RectTransform)screen.Canvas.Transform;
        // At 320 by 640 pixels a canvas unit is half a pixel, which doubles the canvas size.
        Assert.Equal(new Vector2(640, 1280), canvas.Rect.Size);
        Assert.True(
            RectTransformUtilities.ScreenPointToLocalPoint(canvas, new(320, 0), screen.Canvas.EventCamera, out Vector2 corner));
        // The bottom right of the screen, measured from the canvas's centre.
        Assert.InRange(Vector2.Distance(new Vector2(320, -640), corner), 0, 0.5f);
        // A's 100 units cover 50 pixels, from x 270 and y 590, so the two points lie just inside
        // and just outside its left edge.
        Assert.True(EventSystem.IsOverUI(new Vector2(272, 592)));
        Assert.False(EventSystem.IsOverUI(new Vector2(268, 592)));

        // A camera that draws no layer leaves nothing to hit, but an overlay does not depend on
        // it.
        camera.CullingMask = default;
        Assert.Equal(mode == CanvasMode.Overlay, EventSystem.IsOverUI(new Vector2(272, 592)));
    }
}
