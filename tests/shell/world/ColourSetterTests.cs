/*
 * Checks the components that swap or tint materials: which one a renderer wears after a change of
 * day, grey, level or state, and whether the original comes back. The tests share five named
 * materials, which templates refer to by name, and Wearing reads the result as a line of names.
 * Several tests look at the state both before and after a frame, because some changes apply at
 * once and others at the start.
 */
using Orvin.Script;
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class ColourSetterTests : WorldTest
{
    /// <summary>
    /// Each set lists its materials by slot: slot 0 is the roof, slot 1 the wall. A null means that
    /// the set has no replacement for that slot. Moss is in no set, so it stays as it is, and the
    /// house is inactive to show that hidden renderers are served too.
    /// </summary>
    private const string House = """
        { "DayNightMatModifier": { "daynightMats": [["day", ["roof", "wall"]], ["night", [null, "wall_night"]],
          ["day", ["roof", "wall_grey"], true]] },
          "children": { "house": { "active": false, "MeshRenderer": { "materials": ["wall", "roof", "moss"] } },
                        "stone": { "MeshRenderer": { "material": "moss" } } } }
        """;

    private readonly (string, EngineObject)[] _paints;

    public ColourSetterTests() => _paints = [.. "roof wall wall_night wall_grey moss".Split(' ').Select(Paint)];

    [Fact]
    public void Materials_follow_night_and_grey_where_a_set_has_a_replacement()
    {
        var house = Spawn<DayNightMatModifier>(House, _paints);
        Game.Step();
        // The value is static and reaches every instance. The house has already started and keeps
        // its day materials until ReplaceMats is called; the newcomer takes the night ones as it
        // starts.
        DayNightMatModifier.CurDayNight = DayNightMatModifier.DayNight.Night;
        var newcomer = Spawn<DayNightMatModifier>(House, _paints);
        Game.Step();
        Assert.Equal(("wall roof moss", "wall_night roof moss"), (Wearing(house), Wearing(newcomer)));

        house.ReplaceMats(false);
        // There is no grey set for the night, so the plain night wall stays.
        house.IsGrey = true;
        Assert.Equal("wall_night roof moss", Wearing(house));

        DayNightMatModifier.CurDayNight = DayNightMatModifier.DayNight.Day;
        house.ReplaceMats(false);
        Assert.Equal("wall_grey roof moss", Wearing(house));
        // The indexes are the slots of the house's wall, roof and moss, with -1 for a material in
        // no set. The stone has nothing to replace and is listed as null.
        Assert.StartsWith(
            "DayNightMatModifier:\n\tRendererInfos:\n\t\trenderer name:house matIndexs: 1 0 -1 \n"
            + "\t\trender 1 is null\n\tDayNightMats:\n"
            + "\t\tdaynigh:Day isGrey:False materials: roof (Material) wall (Material) \n"
            + "\t\tdaynigh:Night isGrey:False materials: null ",
            house.ToString());
    }

    [Fact]
    public void A_tint_and_a_flash_never_become_the_original()
    {
        var setter = Spawn<ColorSetter>("""{ "ColorSetter": {}, "MeshRenderer": { "material": "wall" } }""", _paints);
        Renderer renderer = setter.GetComponent<Renderer>()!;
        Material shared = renderer.SharedMaterial!;

        // The tint goes to a copy: the renderer shows blue while the shared material stays white.
        setter.SetColor(Colour.Blue);
        Assert.Equal((Colour.Blue, Colour.White), (renderer.SharedMaterial!.Colour, shared.Colour));

        // The flash is white after a quarter of a second and settles on red after half.
        setter.SetColorByMat(Colour.Red);
        Game.StepSeconds(0.25f);
        Assert.Equal(Colour32.White, (Colour32)renderer.SharedMaterial!.Colour);
        Game.StepSeconds(0.25f);
        Assert.Equal(new Colour32(255, 0, 0), (Colour32)renderer.SharedMaterial!.Colour);

        // Reset must find white again, not the blue or red set in between. After the next call and
        // a frame, the renderer wears the very same shared object, not an equal copy.
        setter.Reset();
        Assert.Equal(Colour.White, renderer.SharedMaterial!.Colour);
        setter.ResetToOriginalMat();
        Game.Step();
        Assert.Same(shared, renderer.SharedMaterial);
    }

    [Fact]
    public void A_vertex_colour_set_before_the_start_is_applied_at_the_start()
    {
        var setter = Spawn<VerticeColorSetter>("""{ "VerticeColorSetter": {}, "MeshRenderer": { "mesh": "quad" } }""");

        // Before the start the colour is merely stored and the mesh stays white. Once started, the
        // alpha below takes effect without a frame and leaves the red alone.
        setter.color = Colour.Red;
        Assert.Equal(Colour32.White, MeshOf(setter).Vertices[3].Colour);
        Game.Step();
        setter.alpha = 0;

        Assert.Equal(new Colour32(255, 0, 0, 0), MeshOf(setter).Vertices[3].Colour);
    }

    [Theory]
    [InlineData(1, "wall")]
    [InlineData(2, "moss")]
    [InlineData(-1, "moss")]
    public void A_guard_wears_its_levels_material_if_there_is_one(int level, string expected)
    {
        var guard = Spawn<GuardLevel>("""
            { "GuardLevel": { "items": [["#", ["roof", "wall"]]] }, "MeshRenderer": { "material": "moss" } }
            """, _paints);

        // The level is used as an index from 0, so level 1 picks the wall. Level 2 is past the end
        // and -1 before the start; both leave the moss in place.
        LuaHelper.SetGuardLevel(guard.SceneObject, level);

        Assert.Equal(expected, Wearing(guard));
    }

    [Fact]
    public void A_two_way_switch_skips_a_missing_material()
    {
        var setter = Spawn<PrefabColorSetter>(
            """{ "PrefabColorSetter": { "datas": [["#", null, "wall"]] }, "MeshRenderer": {} }""", _paints);

        // One of the two materials is null, and the call that meets it has to leave the renderer
        // alone.
        setter.SetColor(reset: false);
        setter.SetColor(reset: true);

        Assert.Equal("wall", Wearing(setter));
    }

    [Fact]
    public void A_building_gets_its_colour_back_when_its_blinking_ends()
    {
        AnimatorState idle = new() { Name = "idle", Behaviours = [nameof(BuildingBlinkIdleBehavior)] };
        var building = Spawn<Animator>("""{ "Animator": {}, "MeshRenderer": { "material": "wall" } }""", _paints);
        building.Controller = new AnimatorController { States = [idle, new() { Name = "blink" }] };
        Material wall = building.GetComponent<Renderer>()!.SharedMaterial!;
        wall.Colour = Colour.Yellow;
        Game.Step();

        building.Play("blink");
        Game.Step();
        // Sets a colour by hand during the blink. Going back to idle must restore the yellow that
        // the material had before.
        wall.Colour = Colour.Red;
        building.Play("idle");
        Game.Step();

        Assert.Equal(Colour.Yellow, wall.Colour);
    }

    /// <summary>
    /// Reads the first renderer found, inactive ones included, because the house is never
    /// activated. An empty slot gives an empty name.
    /// </summary>
    private static string Wearing(Component owner) =>
        string.Join(
            ' ', owner.GetComponentInChildren<Renderer>(includeInactive: true)!.SharedMaterials.Select(each => each?.Name));
}
