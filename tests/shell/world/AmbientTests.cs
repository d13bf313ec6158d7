/*
 * Checks the creatures and effects that move by themselves in the world: what they follow, how
 * fast, and how long they stay visible. Routes are spawned first under the name NPC_Poses, and the
 * creature after them, so that its route is there to be found. Timing is measured by SecondsWhile,
 * which steps the game while a condition holds. Successive calls therefore measure successive
 * phases, each starting where the last one ended.
 */
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class AmbientTests : WorldTest
{
    [Fact]
    public void An_eagle_flies_each_leg_back_first_at_the_speed_its_point_names_and_stops_at_the_end()
    {
        AssetText.Spawn("""
            { "name": "NPC_Poses", "children": { "EagleNPCPaths": { "children": {
                "a": { "position": [1, 0, 0] },
                "b": { "position": [1, 0, 1.8], "children": { "ANIM_FLY_02": {} } },
                "c": { "position": [0, 0, 1.8], "children": { "ANIM_FLY_01": {} } } } } } }
            """);
        var eagle = Spawn<Eagle>("""
            { "position": [1000, 3, 77], "rotation": [0, 33, 0],
              "children": { "eagle": { "Eagle": {}, "RenderAnimate": {}, "Animator": { "controller": "flight" } } } }
            """, ("flight", new AnimatorController { Parameters = [new("state")] }));

        // The flight starts at point a, not where the eagle was spawned. Half a second covers 0.9
        // of the 1.8 to b, and the second spent paused adds nothing.
        Game.StepSeconds(0.5f);
        eagle.Pause();
        Game.StepSeconds(1);
        AssertNear(new Vector3(1, 0, 0.9f), eagle.Transform.Position, 0.01f);
        // It travels towards positive Z while its forward points the other way.
        AssertNear(Vector3.Back, eagle.Transform.Forward);
        Assert.Equal(33, eagle.GetComponent<Animator>()!.GetInteger("state"));

        eagle.Resume();
        // The rest of the route takes little over a second, so most of this time checks that the
        // eagle stays at c.
        Game.StepSeconds(5);
        AssertNear(new Vector3(0, 0, 1.8f), eagle.Transform.Position);
        Assert.Equal(1.4f, eagle.speed);
    }

    [Fact]
    public void A_looping_route_of_one_point_goes_nowhere()
    {
        // The loop leads from the point back to itself, a leg of no length, which must raise no
        // error.
        AssetText.Spawn("""{ "name": "NPC_Poses", "children": { "EagleNPCPaths": { "children": { "a": {} } } } }""");
        Spawn<Eagle>("""{ "Eagle": { "isLoop": true } }""");

        Game.Step(3);

        Assert.Empty(Game.TakeErrors());
    }

    [Fact]
    public void A_lizard_hides_for_five_to_ten_seconds_between_runs()
    {
        // Both routes are 1.5 long, so the running time is the same whichever one is taken.
        AssetText.Spawn("""
            { "name": "NPC_Poses", "children": {
                "CabriteNPCPaths1": { "children": { "a": {}, "b": { "position": [1.5, 0, 0] } } },
                "CabriteNPCPaths2": { "children": { "a": {}, "b": { "position": [0, 0, 1.5] } } } } }
            """);
        SceneObject body = Spawn<Lizard>("""{ "Lizard": {}, "children": { "body": {} } }""").Transform.GetChild(0).SceneObject;

        Assert.InRange(SecondsWhile(() => body.Active), 1, 1.1f);
        Assert.InRange(SecondsWhile(() => !body.Active), 5, 10.1f);
        Assert.InRange(SecondsWhile(() => body.Active), 1, 1.1f);
    }

    [Fact]
    public void A_dolphin_surfaces_at_its_spot_in_its_own_rhythm()
    {
        SceneObject sea = AssetText.Spawn("""
            { "DolphinManager": {}, "children": { "spot": { "position": [4, 0, 2] },
                "slow": { "Dolphin": { "poses": ["#spot"] } },
                "quick": { "Dolphin": { "poses": ["#spot"], "show_duration": 2, "life": 0.5 } } } }
            """);
        SceneObject quick = sea.Transform.Find("quick")!.SceneObject;
        Game.Step();

        Assert.Equal(2, SecondsWhile(() => !quick.Active), 0.05f);
        Assert.Equal(new Vector3(4, 0, 2), quick.Transform.Position);
        Assert.Equal(0.5f, SecondsWhile(() => quick.Active), 0.05f);
        // show_duration spans one surfacing to the next: 0.5 seconds visible and 1.5 hidden make
        // up the 2.
        Assert.Equal(1.5f, SecondsWhile(() => !quick.Active), 0.05f);
    }

    /// <summary>
    /// A frame is 0.125 wide and 0.2 high. At speed 8, 0.55 seconds is 4.4 frames, so column 4
    /// starts at 0.5. The last case gives column 9, whose 1.125 isn't wrapped back below 1.
    /// </summary>
    [Theory]
    [InlineData(""" "Fish_02": true """, 0.5f, 0)]
    [InlineData(""" "Bird": true """, 0.5f, 0.4f)]
    [InlineData(""" "Dolphin01": true, "KeyNumber": 9.9 """, 1.125f, 0.8f)]
    public void A_sheet_creature_shows_its_row_and_frame(string kind, float u, float v)
    {
        var fish = Spawn<FishAnimation>($$"""
            { "FishAnimationManager": {}, "MeshRenderer": { "mesh": "quad" }, "FishAnimation": { "Speed": 8, {{kind}} } }
            """);

        Game.StepSeconds(0.55f);

        AssertNear(new Vector2(u + 0.125f, v), MeshOf(fish).Vertices[1].UV);
        AssertNear(new Vector2(u, v + 0.2f), MeshOf(fish).Vertices[2].UV);
    }

    [Fact]
    public void A_looping_arrow_hides_at_the_end_of_its_life_and_fires_again_from_the_start()
    {
        var arrow = Spawn<ArrowMove>("""{ "position": [0, 0, 5], "ArrowMove": { "SpeedX": 2, "m_loop": true } }""");

        Assert.Equal(3, SecondsWhile(() => arrow.SceneObject.Active), 0.05f);
        // The wait is read from the component, so this holds for whatever interval it has.
        Assert.Equal(arrow.interval, SecondsWhile(() => !arrow.SceneObject.Active), 0.05f);
        Game.StepSeconds(1);

        // One second at speed 2 from the starting 5 gives 7; carrying on from where the last
        // flight ended would give more.
        AssertNear(new Vector3(0, 0, 7), arrow.Transform.Position);
    }

    /// <summary>
    /// Returns game time, accurate to about a frame. It gives up after 20 seconds, so a condition
    /// that never changes fails the caller's comparison instead of hanging the run.
    /// </summary>
    private float SecondsWhile(Func<bool> condition)
    {
        float start = Time.GameTime;
        while (condition() && Time.GameTime < start + 20)
        {
            Game.Step();
        }

        return Time.GameTime - start;
    }
}
