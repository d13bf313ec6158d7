/*
 * Runs map components against a whole ShellGame, which each test creates for itself and disposes
 * at its end. One test puts material files in an archive and switches a house between day and
 * night. The others run Lua that creates or finds objects and calls their components, then check
 * the meshes in C# or the values that the script returns.
 */
using Orvin.World;

namespace Orvin.Shell.Tests;

/// <summary>The map's components that need the whole shell: its archives, or its scripts' values.</summary>
public sealed class ScriptedWorldTests
{
    [Fact]
    public void Night_twins_come_from_the_archive_and_a_missing_one_leaves_its_slot_empty()
    {
        const string Plain = """{ "shader": "Lit" }""";
        // The roof has no night twin here. Its slot must become null instead of keeping the day
        // material, and ToDay must fill it again.
        using var game = new ShellGame(
            ("paints.archive/wall.material", Plain), ("paints.archive/wall_night.material", Plain),
                ("paints.archive/roof.material", Plain));
        SceneObject house = AssetText.Spawn("""
            { "MeshRenderer": {}, "DNMark": { "render": "#", "materialNames": ["wall", "roof"] },
              "DNSwitch": { "rootPath": "paints", "dnMarks": ["#"] } }
            """);
        DNSwitch sky = house.GetComponent<DNSwitch>()!;

        sky.ToNight();
        Assert.Equal(["wall_night", null], Wearing());
        sky.ToDay();
        Assert.Equal(["wall", "roof"], Wearing());

        // The renderer is asked at each call, so the result shows the materials worn after the
        // latest switch.
        IEnumerable<string?> Wearing() => house.GetComponent<Renderer>()!.SharedMaterials.Select(material => material?.Name);
    }

    [Fact]
    public void Scripts_build_a_border_from_strings_and_a_tinted_number_without_templates()
    {
        using var game = new ShellGame();

        // A border line is a string of packed floats: these eight are four corners, two numbers to
        // a corner. Neither object is given a renderer or a material, so the components must
        // provide what they need.
        game.Lua("""
            local red = Engine.Colour(1, 0, 0, 1)
            local square = require("pack").pack("f8", 0, 0, 0, 6, 6, 6, 6, 0)
            Engine.SceneObject("border"):AddComponent(RenderBoundary):Create({ square }, red)
            local number = Engine.SceneObject("number"):AddComponent(RenderNumMesh)
            number:SetText("7")
            number:SetColor(red)
            """);
        game.Step();

        // The number's mesh is on a child named digit_1, not on the object that the script
        // created.
        Assert.All(["border", "digit_1"], name =>
            Assert.Equal(Colour.Red, (Colour)SceneObject.Find(name)!.GetComponent<MeshRenderer>()!.Mesh.Vertices[0].Colour));
    }

    [Fact]
    public void Scripts_pick_with_boxes_hear_of_fades_and_draw_lines()
    {
        using var game = new ShellGame();
        AssetText.Spawn("""{ "name": "keep", "BoundsInfo": { "rotateBoundsArray": [["#", 2]] }, "RenderLine": {} }""");

        // The box has a side of 2 around the origin, so its near face is at z -1, 4 from the
        // camera at -5. The ray starts at the near plane, hence the nearClip added to the
        // distance. The script reaches the only box with index 1.
        object?[] results = game.Lua("""
            local keep, faded = LuaHelper.Find("keep"), nil
            local camera = Engine.SceneObject("eye"):AddComponent(Engine.Camera)
            camera.transform.position = Engine.Vector3(0, 0, -5)
            local hit, distance = keep:GetComponent(BoundsInfo).rotateBoundsArray[1]
              :IntersectRay(camera:ViewportPointToRay(Engine.Vector2(0.5, 0.5)))
            local pen = keep:GetComponent(RenderLine)
            local line = pen:Init(Config.Instance.MainUI, { Engine.Vector2(0, 0), Engine.Vector2(90, 0) }, 4)
            pen:Fade(false, function(visible) faded = visible end)
            return hit, distance + camera.nearClip, line.name, faded
            """);

        // The variable starts as nil and no frame is stepped, so false proves that the fade's
        // callback ran inside the call.
        Assert.Equal([true, "Line", false], [results[0], results[2], results[3]]);
        Assert.Equal(4, Convert.ToDouble(results[1]), 1e-3);
    }
}
