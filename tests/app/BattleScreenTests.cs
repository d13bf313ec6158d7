/*
 * Checks the sample's battle screen at three levels. The first tests run a SampleGame inside the
 * test process, press buttons through Press, step simulated seconds and read scene objects and
 * engine statics. One test starts the game in a window and judges it by sampled pixels. The last
 * two put a Melee of many soldiers through rendering and stepping with 0 and 4 helper threads and
 * compare the results exactly. Because the game advances only when stepped, each press needs
 * enough steps after it before its effect is asserted.
 */
using Orvin.Core;
using Orvin.Desktop;
using Orvin.Engine.UI;
using Orvin.UI;
using Orvin.World;
using WorldBattle;

namespace Orvin.App.Tests;

public sealed class BattleScreenTests
{
    [Fact]
    public void The_fight_is_won_and_neither_fighting_again_nor_retreating_leaves_anything_behind()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "battle");

        // The first round gives the baseline count and the second must match it, so a fight that
        // leaves objects behind shows up as a difference without the test knowing how many objects
        // the settings screen has.
        int afterOne = FightThenRetreat();
        game.Open("battle");

        Assert.Equal(afterOne, FightThenRetreat());
        Assert.Equal(1, Time.TimeScale);

        int FightThenRetreat()
        {
            Press(game, "Speed");
            game.StepSeconds(14);
            Assert.Null(SceneObject.FindComponent<NMonsterObject>());
            Press(game, "Again");
            Press(game, "Speed");
            // Two seconds leave the second fight unfinished, with weapons still present, so the
            // retreat has live battle objects to clear away.
            game.StepSeconds(2);
            Assert.NotNull(SceneObject.FindComponent<NWeaponObject>());
            Press(game, "Retreat");
            Assert.Null(SceneObject.FindComponent<NBattleManager>());

            // Templates count too. Once the archive cache has closed the archives that the fight used, a change of screen
            // frees their templates, and only those of the screen that is open are left.
            game.Open("settings");
            // Twice the cache time takes the clock well past closing; opening the same screen
            // again is then the change that frees the templates.
            game.StepSeconds(2 * Config.Instance.AssetCacheTime);
            game.Open("settings");
            return EngineObject.FindAll<SceneObject>().Count;
        }
    }

    [Fact]
    public void The_spoils_of_a_won_battle_reach_the_stores_at_the_top_of_the_map_and_night_stays_night()
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "map");
        // Reads the labels afresh at each call, in the order food, wood, gold, gems.
        string[] Stores() => [.. ((string[])["Food", "Wood", "Gold", "Gem"])
            .Select(name => SceneObject.Find($"Top/{name}/Amount")!.GetComponent<TavikText>()!.Text)];
        Assert.Equal(["128K", "96.4K", "41.2K", "1,250"], Stores());
        Press(game, "Sky");
        Assert.Equal(DayNightMatModifier.DayNight.Night, DayNightMatModifier.CurDayNight);

        // Two wins against a monster of level 8 in the desert: each brings 3,600 gold, 9,600 food and 40 gems.
        game.Open("battle");
        Press(game, "Speed");
        game.StepSeconds(14);
        Assert.Equal(["3,600", "9,600", "40"], ((string[])["Gold", "Food", "Gem"])
            .Select(name => SceneObject.Find($"{name}/Amount")!.GetComponent<TavikText>()!.Text));
        Press(game, "Again");
        Press(game, "Speed");
        game.StepSeconds(14);
        Press(game, "Leave");
        game.StepSeconds(1);

        // Two wins add 2 × 9,600 = 19,200 food to 128K, 2 × 3,600 = 7,200 gold to 41.2K and 2 × 40
        // = 80 gems to 1,250. Wood is not among the spoils and must stay as it was.
        Assert.Equal(["147.2K", "96.4K", "48.4K", "1,330"], Stores());
        Assert.Equal(DayNightMatModifier.DayNight.Night, DayNightMatModifier.CurDayNight);
        Assert.True(SceneObject.Find("Sky/Moon")!.IsActiveInScene);
        Assert.Equal(new Colour(0.13f, 0.19f, 0.46f), RenderSettings.AmbientLight);
    }

    /// <summary>However a battle fought at night is left, the map comes back at night: sky, ground and sites.</summary>
    [Theory]
    [InlineData("back key")]
    [InlineData("retreat")]
    [InlineData("march")]
    [InlineData("restart")]
    public void Night_stays_night_whichever_way_the_battle_is_left(string way)
    {
        using var game = new SampleGame(OrvinProcess.SamplePackage, "map");
        Press(game, "Sky");
        // The march differs in how the battle is entered, not in how it is left: it clicks a place
        // on the map, presses Action and gives the march ten seconds to arrive. It then leaves by
        // the back key, through the default case below.
        if (way == "march")
        {
            game.Click(Camera.Main!.WorldToScreenPoint(new Vector3(609.5f, 0.5f, 606.5f)).XY);
            game.StepSeconds(0.5f);
            Press(game, "Action");
            game.StepSeconds(10);
        }
        else
        {
            Press(game, "Menu/battle");
        }

        // Without this check, a battle that never opened would let the test pass on a map that was
        // never left.
        Assert.NotNull(SceneObject.FindComponent<NBattleManager>());
        game.StepSeconds(2);
        switch (way)
        {
            case "retreat": Press(game, "Retreat"); break;
            // A restart needs time to boot again, and the map is then opened by hand; night has to
            // outlive the restart.
            case "restart": game.Lua("LuaHelper.RestartGame()"); game.StepSeconds(5); game.Open("map"); break;
            default: game.PressKeys(Key.Escape); break;
        }

        game.StepSeconds(1);
        Assert.Equal(DayNightMatModifier.DayNight.Night, DayNightMatModifier.CurDayNight);
        Assert.Equal(new Colour(0.13f, 0.19f, 0.46f), RenderSettings.AmbientLight);
        Assert.True(SceneObject.Find("Sky/Moon")!.IsActiveInScene);
        Renderer ground = SceneObject.FindComponent<TerrainRoot>()!.RootTerrain!.GetComponent<Renderer>()!;
        Assert.Equal(["desert_night", "grassland_night"], ground.SharedMaterials.Select(material => material?.Name));
        // Checking both names matters: no Day picture may be active, and at least one Night
        // picture must be, so a map without pictures fails.
        List<SceneObject> pictures = EngineObject.FindAll<SceneObject>();
        Assert.DoesNotContain(pictures, picture => picture.Name == "Day" && picture.IsActiveInScene);
        Assert.Contains(pictures, picture => picture.Name == "Night" && picture.IsActiveInScene);
    }

    /// <summary>
    /// Clicks the screen position of the button's middle instead of calling its handler, so the
    /// press goes through the game's own input. The rectangle is in local space, hence the step
    /// through world space and the canvas's event camera. Two frames follow for the click to take
    /// effect.
    /// </summary>
    private static void Press(SampleGame game, string name)
    {
        var button = (RectTransform)SceneObject.Find(name)!.Transform;
        Vector3 middle = button.PointToWorld(button.Rect.Centre.WithZ(0));
        game.Click(RectTransformUtilities.WorldToScreenPoint(button.GetComponentInParent<Canvas>()!.EventCamera, middle));
        game.Step(2);
    }

    [Fact]
    public void In_the_window_blue_and_red_troops_hold_the_field_until_the_report_opens()
    {
        using var game = new WindowedGame(OrvinProcess.SamplePackage, ["SAMPLE_SCREEN=battle", "SAMPLE_LANGUAGE=arab"]);
        // Samples 400 points in a grid of 20 by 20, six pixels apart, so it spans 114 pixels each
        // way: i = 21 reads (left + 6, top + 6). The result is the number of matching points, not
        // of pixels.
        int Count(int left, int top, Func<Colour32, bool> matches) =>
            Enumerable.Range(0, 400).Count(i => matches(game.PixelAt(left + (i % 20 * 6), top + (i / 20 * 6))));

        // The left flank's archers stand behind the FPS button of a test build, so these are those of the rear.
        game.Process.WaitUntil(() => Count(180, 720, pixel => pixel.B > pixel.R + 60) > 30, "blue archers at the rear");
        game.Process.WaitUntil(() => Count(480, 350, pixel => pixel.R > (2 * pixel.G) + 20) > 20, "red archers on the right");
        game.Click(60, 888);
        game.WaitForPixel(320, 40, bar => bar.R > bar.B);
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void A_large_battle_drawn_on_one_thread_and_on_several_is_the_same_picture()
    {
        // The device looks up its functions through the window's context, so the window comes
        // first. Disposal runs in reverse: game, device, window.
        using var context = new DesktopWindow((640, 960), offScreen: true, waitForDisplay: false);
        using var device = new OpenGLDevice(DesktopWindow.FindFunction);
        using var game = new SampleGame(OrvinProcess.SamplePackage, "settings", platform => platform with { Graphics = device });

        // Enough soldiers, circles and arrows with their trails for every stage of the drawing to be shared out in parts.
        var melee = new Melee(game, groups: 300);
        for (int frame = 0; frame < Melee.FramesATick + 6; frame++)
        {
            melee.Step();
        }

        var target = new RenderTexture(320, 480, 24);
        melee.Camera.TargetTexture = target;
        Picture DrawnWith(int helpers)
        {
            // Only the number of helpers changes between pictures. The melee is not stepped in
            // between, so each render starts from the same state.
            Graphics.HelperThreads = helpers;
            melee.Camera.Render();
            return Graphics.Capture(target);
        }

        // The second picture drawn alone shows that rendering repeats itself exactly; without it,
        // a difference in the shared one could not be put down to the threads.
        Picture alone = DrawnWith(0), shared = DrawnWith(4), againAlone = DrawnWith(0);
        int differing = Enumerable.Range(0, 320 * 480).Count(i => alone[i % 320, i / 320] != shared[i % 320, i / 320]);
        Assert.Equal(0, differing);
        Assert.Equal(alone.Pixels, againAlone.Pixels);

        // The picture is of the battle, in many colours, not of an empty field.
        int colours = alone.Pixels.Chunk(4).Select(pixel => BitConverter.ToInt32(pixel)).Distinct().Count();
        Assert.True(colours > 200, $"{colours} colours");
    }

    [Fact]
    public void A_large_battle_stepped_on_one_thread_and_on_several_ends_in_the_same_state()
    {
        // Each run builds its own game and melee, so both start alike and differ only in the
        // helper count.
        static string[] Fought(int helpers)
        {
            using var game = new SampleGame(OrvinProcess.SamplePackage, "settings");
            Graphics.HelperThreads = helpers;

            // Enough soldiers for the formations to step in parts; they wheel into new sprite rows, attack and fall.
            var melee = new Melee(game, groups: 400);
            for (int frame = 0; frame < (3 * Melee.FramesATick) + 5; frame++)
            {
                melee.Step();
            }

            return
            [
                .. EngineObject.FindAll<NSoldierObject>().Select(soldier =>
                    $"{soldier.Transform.Position} {soldier.Renderer.Sprite?.Name} {soldier.Renderer.FlipX} " +
                    $"{soldier.Renderer.SharedMaterial?.Name} {soldier.SceneObject.IsActiveInScene}"),
                $"then draws {Rng.Value}",
            ];
        }

        string[] alone = Fought(0);
        Assert.Equal(alone, Fought(4));
        // The last entry is the random draw, which differs if the runs used the generator
        // differently. More than 12,000 entries therefore means at least 12,000 soldiers.
        Assert.True(alone.Length > 12_000, $"{alone.Length} soldiers");
    }
}
