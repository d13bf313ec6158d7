/*
 * Checks camera handling and ray tests in a stepped game: dragging and zooming a camera rig by
 * simulated input, the tilt lean, and hits on a scaled box and on a capsule handed to a character
 * controller. The rig tests share Rig, which nests the camera under a zoom node and a pan node so
 * that a test can read each movement separately.
 */
using Orvin.Script;
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class CameraControlTests : WorldTest
{
    [Fact]
    public void The_ground_stays_under_a_dragging_finger_and_the_water_comes_along()
    {
        // The camera at (0, 10, -10) looks down by 45 degrees, so the screen's centre, (320, 480),
        // shows the origin.
        CameraController rig = Rig(pitch: 45);
        AssertNear(Vector3.Zero, rig.ScreenToWorldPoint(new Vector2(320, 480)));
        Game.Drag(new Vector2(320, 480), new Vector2(280, 480), release: false);
        // The ground point is read once the drag is under way and the finger still down; the next
        // move must keep that same point under the finger.
        Vector3 grabbed = rig.ScreenToWorldPoint(new Vector2(280, 480));

        Game.MoveMouse(new Vector2(100, 200));

        AssertNear(grabbed, rig.ScreenToWorldPoint(new Vector2(100, 200)));
        Assert.Equal(rig.ItemOffset!.Position with { Y = -1 }, rig.ItemWater!.Position);
    }

    [Fact]
    public void A_drag_along_the_horizon_leaves_the_camera_where_it_is()
    {
        // With no pitch, a ray through the middle row runs parallel to the ground and never meets
        // it, so there is no point to drag.
        CameraController rig = Rig(pitch: 0);

        Game.Drag(new Vector2(320, 480), new Vector2(100, 480));

        Assert.Equal(Vector3.Zero, rig.ItemOffset!.Position);
    }

    [Theory]
    [InlineData(1000, 2)]
    [InlineData(-1000, -6)]
    public void The_wheel_zooms_within_the_limits(float notches, float expected)
    {
        CameraController rig = Rig(pitch: 45);

        Game.MoveMouse(new Vector2(320, 480));
        // A thousand notches overshoot either limit, so the result is the limit itself.
        Game.TurnWheel(notches);

        Assert.Equal(expected, rig.ItemZoom!.LocalPosition.Z);
    }

    [Fact]
    public void The_lean_toward_the_devices_tilt_does_not_build_up()
    {
        var leaning = Spawn<CameraGryo>("""{ "rotation": [40, 0, 0], "CameraGryo": {} }""");

        Game.Step(20);

        // The lean is 2 degrees from the starting 40. Taken from the last frame's angle instead,
        // it would keep growing over the 20 frames.
        Assert.Equal(38, leaning.Transform.EulerAngles.X, 0.01f);
    }

    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(10, 9, 0, true)]
    [InlineData(10, -20, 4, true)]
    [InlineData(10, 0, 4, false)]
    public void A_stretched_box_is_hit_where_it_is(float stretch, float fromX, float slope, bool expected)
    {
        Transform node = new SceneObject { Transform = { LocalScale = new Vector3(stretch, 1, 1) } }.Transform;
        var box = new BoundsInfo.RotateBounds { transform = node, size = new Vector3(2) };

        // The box reaches 1 unit in z and 10 in x when stretched. With a slope of 4, the ray from
        // -20 crosses it between x = -4 and 4, while the one from 0 is already at 16 when it gets
        // to the front.
        bool hit = box.IntersectRay(new Ray(new Vector3(fromX, 0, -5), new Vector3(slope, 0, 1)), out float distance);

        Assert.Equal(expected, hit);
        // Straight rays run from z = -5 to the front face at -1, a distance of 4. Slanted rays
        // have other lengths and are not checked.
        Assert.True(slope != 0 || distance == 4);
    }

    [Fact]
    public void A_models_capsule_passes_to_the_controller_which_then_takes_the_rays()
    {
        var body = new SceneObject().AddComponent<CharacterController>();
        SceneObject model = AssetText.Template("""{ "position": [5, 5, 5], "CapsuleCollider": { "radius": 2, "height": 6 } }""");

        RenderAnimate animate = LuaHelper.CreateAnimate(body.SceneObject, model, body);

        // A capsule of height 6 around the origin ends at y = 3, so a ray from y = 10 travels 7.
        RayHit? hit = LuaHelper.Raycast(new Ray(new Vector3(0, 10, 0), Vector3.Down));
        Assert.Equal((body, 7), (hit?.Collider, hit?.Distance));
        Assert.Equal((Vector3.Zero, null), (animate.Transform.Position, animate.GetComponent<Collider>()));
    }

    private CameraController Rig(float pitch)
    {
        var rig = Spawn<CameraController>($$"""
            { "CameraController": { "ItemOffset": "#pan", "ItemZoom": "#zoom", "ItemWater": "#water" }, "children": {
                "water": { "position": [0, -1, 0] },
                "pan": { "children": { "zoom": { "children": {
                    "eye": { "tag": "MainCamera", "position": [0, 10, -10], "rotation": [{{pitch}}, 0, 0],
                      "Camera": {} } } } } } } }
            """);
        // One frame lets the rig start before a test sends it input.
        Game.Step();
        return rig;
    }
}
