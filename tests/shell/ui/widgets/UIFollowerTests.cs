/*
 * Checks components that keep an interface element tied to something else: a world point, a world
 * object or another element. The world tests use a pixel camera, so that world units can be
 * compared with screen pixels, and move the camera or destroy the target between frames. The last
 * test ties elements to another element's position and size. Positions are read after a step,
 * since following happens as frames pass.
 */
using Orvin.Engine.UI;
using Orvin.Script;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class UIFollowerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void UIFollow_places_once_or_every_frame_and_stops_with_its_target()
    {
        Camera camera = Stage.PixelCamera();
        var screen = new UIScreen(""" "Point": { "UIFollow": {} }, "Traced": { "UIFollow": {} } """);
        var target = new SceneObject();
        screen.Get<UIFollow>("Point").InitWithPosition(screen.Canvas, 100, 200, 0, realFollow: false);
        screen.Get<UIFollow>("Traced").Init(screen.Canvas, target.Transform, realFollow: true);
        // Moving the camera 50 left shifts the view 50 right. Point was placed before this and
        // stays at 100, while Traced follows its target from 0 to 50.
        camera.Transform.Translate(new Vector3(-50, 0, 0));
        _game.Step();
        Assert.Equal((new Vector2(100, 200), new Vector2(50, 0)), (screen.Centre("Point"), screen.Centre("Traced")));

        EngineObject.DestroyNow(target);
        // Point now follows as well and makes up both camera moves, 100 + 50 + 50. Traced has lost
        // its target and stays at 50.
        screen.Get<UIFollow>("Point").SetRealFollow(true);
        camera.Transform.Translate(new Vector3(-50, 0, 0));
        _game.Step();
        Assert.Equal((new Vector2(200, 200), new Vector2(50, 0)), (screen.Centre("Point"), screen.Centre("Traced")));
        Assert.True(screen.Get<UIFollow>("Traced").FrameDestroy);
    }

    [Fact]
    public void A_bound_element_is_placed_in_screen_pixels_and_outlives_its_target()
    {
        (_game.Window.Width, _game.Window.Height) = (1280, 1920);
        var screen = new UIScreen(""" "Label": { "rect": {} } """);
        screen.Canvas.ScaleFactor = 2;
        _game.Step();
        SceneObject target = Stage.Add<Light>(new Vector3(640, 960, 0)).SceneObject;
        LuaHelper.BindUIByWorld(Stage.PixelCamera().SceneObject, screen.Canvas.SceneObject, target, screen["Label"]);
        _game.Step();
        // The position is in raw pixels: the canvas scale of 2 doesn't halve it to (320, 480).
        Assert.Equal(new Vector2(640, 960), Vector2.Round(screen.Rect("Label").AnchoredPosition));

        EngineObject.DestroyNow(target);
        _game.Step();
        // The follower removes itself when its target is gone, but the label it was placed on
        // remains.
        Assert.Null(screen["Label"].GetComponent<UIFollowWorld>());
    }

    [Fact]
    public void Trackers_adjust_to_their_target_and_switch_off_without_one()
    {
        var screen = new UIScreen("""
            "Target": { "rect": { "position": [7, 0], "size": [900, 500] } },
            "Parallax": { "rect": {}, "UIFollowTarget": { "target": "#Target", "scale": [0.5, 0] } },
            "Size": { "rect": { "position": [0, -100] }, "UIContentSize": { "target": "#Target" } },
            "Stretch": { "rect": { "position": [0, -120] }, "LayoutElement": {}, "UIContentStretch": { "target": "#Target" } },
            "Idle": { "UIContentSize": {} }
            """);
        _game.Step();
        Assert.Equal(new Vector2(640, 350), screen.Rect("Size").SizeDelta);
        Assert.Equal(380, screen.Get<LayoutElement>("Stretch").PreferredHeight);
        // With no target given, the component switches itself off.
        Assert.False(screen.Get<UIContentSize>("Idle").Enabled);

        screen.Rect("Target").AnchoredPosition += new Vector2(100, 400);
        _game.Step(2);
        // Parallax counts the target's movement, not its position: 100 × 0.5 gives 50, and the
        // starting 7 plays no part. Size's height drops to 0 once the target has risen by 400.
        Assert.Equal((new Vector2(50, 0), 0), (screen.Rect("Parallax").AnchoredPosition, screen.Rect("Size").SizeDelta.Y));
    }
}
