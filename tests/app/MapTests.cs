/*
 * Plays the packed sample's world map and checks what scrolling, zooming, marching, visiting a
 * castle and nightfall do to it. Four tests drive a SampleGame, where they can count engine
 * objects, look up components and run Lua directly. The last drives a WindowedGame and judges by
 * pixels and the process's errors. Each test starts and disposes its own game.
 */
using Orvin.Engine.UI;
using Orvin.UI;
using Orvin.World;

namespace Orvin.App.Tests;

public sealed class MapTests
{
    private static int ObjectCount => EngineObject.FindAll<EngineObject>().Count;

    [Fact]
    public void Crossing_the_whole_world_and_back_leaves_the_number_of_objects_flat()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "map");
        CameraController rig = SceneObject.FindComponent<CameraController>()!;
        int mostDrawCalls = 0;

        CrossAndReturn();
        // The first lap is a warm-up: what it creates and keeps is already in this count, so only
        // objects that a second lap adds or loses fail the test.
        int warm = ObjectCount;
        CrossAndReturn();

        Assert.Equal(warm, ObjectCount);
        Assert.InRange(EngineObject.FindAll<RenderSprite>().Count, 100, 600);
        Assert.InRange(mostDrawCalls, 10, 100);

        // It runs into each corner, where the map stops it.
        void CrossAndReturn()
        {
            // Each leg asks for 400 × 3 = 1200 units an axis, more than the 1174 − 16 = 1158
            // between the corners, so it ends against the limit and an exact position can be
            // asserted.
            foreach ((int step, int corner) in ((int, int)[])[(-3, 16), (3, 1174), (-3, 16)])
            {
                for (int frame = 0; frame < 400; frame++)
                {
                    rig.MoveCamera(new Vector3(step, 0, step));
                    game.Step();
                    mostDrawCalls = Math.Max(mostDrawCalls, Graphics.Statistics.DrawCalls);
                }

                Assert.Equal(new Vector3(corner, 0, corner), rig.ItemOffset!.Position);
            }
        }
    }

    [Fact]
    public void The_ground_fills_the_screen_at_the_widest_zoom_and_closing_the_map_takes_all_of_it_away()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "settings");
        game.Open("map");
        game.Open("settings");
        // The map has been opened and left once by now, so what outlasts a first visit is in the
        // baseline. Both counts are taken on the settings screen.
        int before = ObjectCount;
        game.Open("map");

        game.MoveMouse(new Vector2(320, 480));
        game.TurnWheel(-100);
        game.Drag(new Vector2(320, 700), new Vector2(340, 300));

        Bounds ground = SceneObject.FindComponent<TerrainRoot>()!.RootTerrain!.GetComponent<Renderer>()!.Bounds;
        // The viewport's corners run from 0 to 1. The sight line through each is met with the
        // plane at height 0, and that point must lie within the ground's bounds.
        Assert.All([Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One], corner =>
        {
            Ray sight = Camera.Main!.ViewportPointToRay(corner);
            sight.IntersectPlane(Vector3.Zero, Vector3.Up, out float distance);
            Assert.True(ground.Contains(sight.PointAt(distance)), $"The ground {ground} ends before the corner {corner}.");
        });
        game.Open("settings");
        Assert.Equal(before, ObjectCount);
    }

    [Fact]
    public void A_march_sent_at_a_monster_opens_the_battle_unless_it_is_called_back()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "map");
        // Replaces the function that opens screens, so a battle only leaves its name and the foe's
        // place in the global 'opened', which stays nil until then.
        game.Lua("require('core.screens').open = function(name, foe) opened = name .. ' ' .. foe.x .. ' ' .. foe.z end");

        Attack();
        Vector2 handle = OnScreen(SceneObject.FindComponent<OneKeyRetreat>()!);
        game.Drag(handle, handle + new Vector2(200, 0));
        // The same wait is long enough for the second march to open the battle, so finding nothing
        // here shows that the drag called the first one back.
        game.StepSeconds(10);
        Assert.Null(game.Lua("return opened")[0]);

        Attack();
        game.StepSeconds(10);
        Assert.Equal("battle 610 607", game.Lua("return opened")[0]);

        // Checking the button's label before clicking it makes a click that selected something
        // else fail here, not later as a missing battle.
        void Attack()
        {
            game.Click(Camera.Main!.WorldToScreenPoint(new Vector3(609.5f, 0.5f, 606.5f)).XY);
            game.StepSeconds(0.5f);
            Transform order = SceneObject.Find("Action")!.Transform;
            Assert.Equal("Attack", order.GetComponentInChildren<TavikText>()!.Text);
            game.Click(OnScreen(order));
            game.StepSeconds(1);
        }

        // Interface elements are projected with their own canvas's event camera, while points on
        // the map go through the main camera.
        static Vector2 OnScreen(Component element) =>
            RectTransformUtilities.WorldToScreenPoint(
                element.GetComponentInParent<Canvas>()!.EventCamera, element.Transform.Position);
    }

    [Fact]
    public void A_castle_visited_at_night_is_shown_by_lamplight_and_by_day_in_sunlight()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "map");
        Assert.Equal("castle_3", Visit());
        game.PressKeys(Key.Escape);
        game.StepSeconds(0.5f);

        var sky = (RectTransform)SceneObject.Find("Sky")!.Transform;
        Vector3 middle = sky.PointToWorld(sky.Rect.Centre.WithZ(0));
        game.Click(RectTransformUtilities.WorldToScreenPoint(sky.GetComponentInParent<Canvas>()!.EventCamera, middle));
        game.Step(2);
        Assert.Equal("castle_3_night", Visit());

        // Single fails unless exactly one active picture is shown, so an earlier visit has to be
        // closed before the next.
        string? Visit()
        {
            game.Click(Camera.Main!.WorldToScreenPoint(new Vector3(612.5f, 0.8f, 612.5f)).XY);
            game.StepSeconds(0.5f);
            return EngineObject.FindAll<Image>()
                .Single(image => image.Name == "Picture" && image.SceneObject.IsActiveInScene).Sprite?.Name;
        }
    }

    [Fact]
    public void In_the_window_sand_grass_and_water_show_by_day_and_turn_blue_at_night()
    {
        using var game = new WindowedGame(OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=map", "SAMPLE_LANGUAGE=en"]);
        game.WaitForPixel(440, 570, sand => sand.R > 200 && sand.R > sand.B + 50);
        game.WaitForPixel(170, 460, grass => grass.G > grass.R && grass.G > grass.B + 50);
        game.WaitForPixel(440, 270, water => water.B > water.R + 80);

        game.Click(592, 122);

        // The same pixel had red above 200 by day. Night needs it below 150 with blue above red,
        // so one colour cannot pass both checks.
        game.WaitForPixel(440, 570, sand => sand.R < 150 && sand.B > sand.R);
        Assert.Empty(game.Process.Errors);
    }
}
