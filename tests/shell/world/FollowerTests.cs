/*
 * Checks components that place one object by another: followers in the world and on a canvas, and
 * flights that call back on landing. Init sets each of them going, except SimpleFollowStart, which
 * takes its target from the template. Position checks right after Init show what happens at once,
 * and those after Game.Step what a frame does. A new Init on the same flight replaces the one
 * under way.
 */
using Orvin.Engine.UI;
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class FollowerTests : WorldTest
{
    private readonly Transform _target;

    public FollowerTests() => _target = new SceneObject("target") { Transform = { Position = new Vector3(1, 2, 3) } }.Transform;

    [Fact]
    public void A_follower_keeps_its_offset_outlives_its_target_and_parks_at_the_origin()
    {
        var follower = Spawn<SimpleFollow>("""{ "SimpleFollow": { "Offset": [0, 10, 0] } }""");
        follower.Init(null, _target, true, true);
        Assert.Equal(new Vector3(1, 12, 3), follower.Transform.Position);

        // The offset was taken over by Init, so clearing it now changes nothing: the target at (1,
        // 1, 1) still puts the follower at y = 11. It keeps that place when the target is gone.
        follower.Offset = Vector3.Zero;
        _target.Position = Vector3.One;
        Game.Step();
        EngineObject.DestroyNow(_target.SceneObject);
        Game.Step();
        Assert.Equal(new Vector3(1, 11, 1), follower.Transform.Position);

        follower.SetRealFollow(false);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
    }

    [Fact]
    public void A_template_s_follower_takes_up_its_target_s_place_from_its_first_frame()
    {
        var follower = Spawn<SimpleFollowStart>("""
            { "children": { "Target": { "position": [1, 2, 3] }, "Follower": { "SimpleFollowStart": { "target": "#Target" } } } }
            """);
        Game.Step();
        Assert.Equal(new Vector3(1, 2, 3), follower.Transform.Position);

        follower.target!.Position = Vector3.One;
        Game.Step();
        Assert.Equal(Vector3.One, follower.Transform.Position);
    }

    [Fact]
    public void A_follower_of_a_fixed_point_lets_go_after_one_step()
    {
        var follower = new SceneObject().AddComponent<SimpleFollow>();
        // A point is given instead of a transform, so there is nothing to track after the first
        // step, and a position set by hand then stays.
        follower.Init(null, Vector3.One, true, true);
        Game.Step();

        follower.Transform.Position = Vector3.Up;
        Game.Step();

        Assert.Equal(Vector3.Up, follower.Transform.Position);
    }

    [Fact]
    public void On_screen_the_first_step_finds_the_camera_and_the_next_places_on_whole_units_through_any_later_camera_too()
    {
        const string Eye = """
            { "tag": "MainCamera", "position": [0.9, 0, 0], "Camera": { "orthographic": true, "orthographicSize": 5 } }
            """;
        var camera = Spawn<Camera>(Eye);
        var follower =
            Spawn<SimpleFollow>("""{ "Canvas": {}, "children": { "marker": { "rect": "centre", "SimpleFollow": {} } } }""");
        var rect = (RectTransform)follower.Transform;
        Game.Step();

        follower.Init(follower.GetComponentInParent<Canvas>(), _target, false, true);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Game.Step();

        // An orthographic size of 5 on a screen 960 high makes 96 pixels a unit. The target is 0.1
        // to the right of the camera and 2 above it: 9.6, rounded to 10, and 192.
        Assert.Equal(new Vector2(10, 192), rect.AnchoredPosition);

        EngineObject.DestroyNow(camera.SceneObject);
        Spawn<Camera>(Eye).Transform.Position = new Vector3(1, 1, 0);
        // The first frame finds the new camera and the second places by it. The target is now
        // straight above by 1 unit, which is 96.
        Game.Step(2);

        Assert.Equal(new Vector2(0, 96), rect.AnchoredPosition);
    }

    [Fact]
    public void A_flight_that_is_destroyed_without_ever_being_active_never_lands()
    {
        var flier = new SceneObject { Active = false }.AddComponent<SimpleTrajectory>();
        bool landed = false;
        // The object is inactive, so the flight never gets a frame; destroying it must not count
        // as a landing.
        flier.Init(Vector3.One, 10, () => landed = true);

        EngineObject.DestroyNow(flier.SceneObject);
        Game.StepSeconds(1);

        Assert.False(landed);
    }

    [Fact]
    public void A_flight_faces_its_way_stops_just_short_and_can_be_followed_by_another_from_its_callback()
    {
        var flier = new SceneObject().AddComponent<SimpleTrajectory>();
        int landings = 0;
        // This flight is replaced before it moves. Its callback adds 100, so the final count would
        // give it away if it still ran.
        flier.Init(new Vector3(9, 0, 0), 6, () => landings += 100);
        flier.Init(new Vector3(2.05f, 0, 0), 6, () => flier.Init(new Vector3(2, 0, 3.05f), 6, () => landings++));
        // The yaw is a quarter turn beyond the plain heading: 180 for a flight along +X, and 90
        // for the later one along +Z.
        Assert.Equal(180, flier.Transform.EulerAngles.Y, 0.01f);

        // Two seconds cover both legs of about 2 and 3 units at speed 6. Each stops 0.05 short, at
        // x = 2 and then z = 3, and the second begins inside the callback of the first.
        Game.StepSeconds(2);

        Assert.Equal(1, landings);
        AssertNear(new Vector3(2, 0, 3), flier.Transform.Position);
        Assert.Equal(90, flier.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_flight_to_the_present_position_lands_at_once_and_ends_the_earlier_one()
    {
        var flier = new SceneObject().AddComponent<SimpleTrajectory>();
        bool landed = false;
        flier.Init(new Vector3(9, 0, 0), 1, null);

        // There is no distance to cover, so the callback runs inside Init, before any frame. The
        // frames that follow show that the flight to x = 9 has ended too.
        flier.Init(Vector3.Zero, 1, () => landed = true);
        Assert.True(landed);
        Game.Step(5);

        Assert.Equal(Vector3.Zero, flier.Transform.Position);
    }
}
