/*
 * Checks how world objects fade, animate, reset, merge into one mesh and pulse in colour, with
 * time stepped by hand. Tests spawn a template, call the component and step frames; callbacks
 * write to _heard, whose content and order are then compared. The test framework makes a new
 * instance for each case, so that list starts empty. AlphaOf reads a fade from a sprite's colour
 * or a mesh's vertices, and Animated builds a controller whose clip event drives the end handlers.
 * The fade and pulse tests also check that the shared mesh and material stay as they were.
 */
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class RenderObjectTests : WorldTest
{
    private const string FadingMesh = """{ "RenderMesh": {}, "children": { "body": { "MeshRenderer": { "mesh": "quad" } } } }""";
    private const string FadingSprite = """{ "RenderSprite": {}, "children": { "body": { "SpriteRenderer": {} } } }""";

    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(FadingMesh)]
    [InlineData(FadingSprite)]
    public void A_fade_out_takes_a_fifth_of_a_second_and_a_fade_in_no_time(string template)
    {
        var thing = Spawn<RenderObject>(template);
        // The object is visible from the start, so this call changes nothing and its callback is
        // not heard at any point.
        thing.Fade(true, _ => _heard.Add("already shown"));
        thing.Fade(false, visible => _heard.Add($"{visible} {thing.SceneObject.Active}"));

        Game.StepSeconds(0.1f);
        // Half of the 0.2 seconds gives an alpha of about 0.5; the range leaves room for the
        // length of a frame.
        Assert.InRange(AlphaOf(thing), 0.3f, 0.7f);
        Assert.Empty(_heard);
        Game.StepSeconds(0.15f);
        // No frame follows this call before the check, so a fade in must call back before Fade
        // returns. The fade out ended during the steps above, and its callback found the object
        // already inactive.
        thing.Fade(true, visible => _heard.Add($"{visible} {thing.SceneObject.Active}"));

        Assert.Equal(["False False", "True True"], _heard);
        Assert.Equal(1, AlphaOf(thing));
        // A mesh fades through its vertex colours, so it needs vertices of its own. Writing to the
        // built-in quad would fade whatever else draws it.
        Assert.Equal(255, Primitives.MeshOf(PrimitiveShape.Quad).Vertices[0].Colour.A);
    }

    [Fact]
    public void Destruction_in_mid_fade_cancels_the_callback()
    {
        var thing = Spawn<RenderObject>(FadingMesh);
        thing.Fade(false, _ => _heard.Add("faded"));
        Game.Step();

        thing.Dispose();
        // A second is far more than the fade had left, so a callback that survived the destruction
        // would have been heard.
        Game.StepSeconds(1);

        Assert.True(thing.IsDestroyed);
        Assert.Empty(_heard);
    }

    [Fact]
    public void An_animated_object_keeps_its_state_while_hidden_and_reports_the_clips_end_to_the_newest_handler()
    {
        RenderAnimate animate = Animated("state");
        // One name holds one handler: the registration below takes the place of this one.
        animate.RegisterPlayEnd("wave", _ => _heard.Add("replaced"));
        animate.RegisterPlayEnd("wave", _heard.Add);

        animate.Fade(false);
        // Played while hidden, the state must last until the object is shown. The 1.1 seconds that
        // follow then pass the clip's event at 1 second.
        animate.Play("wave");
        animate.Fade(true);
        Game.StepSeconds(1.1f);
        // The object is already in this state, so Play does not start it afresh, and two more
        // seconds bring no second event.
        animate.Play("wave");
        animate.UpdateAnimator(2);
        Assert.Equal(["wave"], _heard);

        // Replay does start the clip again, so the same two seconds pass the event once more.
        animate.Replay("wave");
        animate.UpdateAnimator(2);
        Assert.Equal(["wave", "wave"], _heard);
    }

    /// <summary>
    /// The second case has the parameter but not alone, the third has a single one of another name.
    /// Both must keep 0.
    /// </summary>
    [Theory]
    [InlineData(7, "state")]
    [InlineData(0, "state", "mood")]
    [InlineData(0, "mood")]
    public void The_state_parameter_is_set_only_when_it_is_the_only_one(int expected, params string[] parameters)
    {
        RenderAnimate animate = Animated(parameters);

        animate.SetState(7);

        Assert.Equal(expected, animate.GetComponent<Animator>()!.GetInteger(parameters[0]));
    }

    [Fact]
    public void A_reset_effect_comes_back_on_the_second_frame()
    {
        var effect = Spawn<RenderEffect>("""{ "RenderEffect": {}, "children": { "sparks": {} } }""");
        SceneObject sparks = effect.Transform.GetChild(0).SceneObject;

        effect.Reset();
        // Reset takes two frames: the children are off after the first, and on again after the
        // second.
        Game.Step();
        Assert.False(sparks.Active);
        Game.Step();
        Assert.True(sparks.Active);
    }

    [Fact]
    public void A_focus_takes_its_group_out_of_the_merged_mesh_for_as_long_as_it_shows()
    {
        var merger = Spawn<MeshOptimizing>("""
            { "MeshOptimizing": {}, "children": {
                "a": { "MeshOptimizingItem": {}, "children": {
                    "wall": { "MeshRenderer": { "mesh": "quad", "material": "stone" } },
                    "odd": { "MeshRenderer": { "mesh": "quad", "materials": ["stone", "wood"] } } } },
                "b": { "MeshOptimizingItem": {}, "position": [10, 0, 0], "children": {
                    "wall": { "MeshRenderer": { "mesh": "quad", "material": "stone" } },
                    "focus": { "active": false, "RenderFocus": {} },
                    "door": { "MeshRenderer": { "mesh": "quad", "material": "wood" } } } } } }
            """, Paint("stone"), Paint("wood"));
        SceneObject focus = merger.Transform.Find("b/focus")!.SceneObject;

        // A quad has 6 indices, so two stone walls make 12 and the door 6. The mesh with two
        // materials is not merged and keeps its own renderer. Group b stands at x 10 and its quads
        // reach 0.5 further.
        Assert.Equal("stone 12, wood 6; odd; reaches 10.5", Drawn());
        focus.Active = true;
        // The whole group leaves, not just the focused part: its wall and door are drawn by their
        // own renderers, and only the wall of a is left in the merged mesh.
        Assert.Equal("stone 6; odd wall door; reaches 0.5", Drawn());
        focus.Active = false;
        Assert.Equal("stone 12, wood 6; odd; reaches 10.5", Drawn());
        // An inactive group leaves the merged mesh too, but nothing of it is drawn apart, since
        // the search below passes over inactive children.
        merger.Transform.Find("b")!.SceneObject.Active = false;
        Assert.Equal("stone 6; odd; reaches 0.5", Drawn());

        string Drawn()
        {
            Game.Step();
            MeshRenderer[] all = merger.GetComponentsInChildren<MeshRenderer>();
            // The first renderer found is the merger's own, which the template does not list. Its
            // materials pair with the submeshes by index.
            var merged =
                all[0].SharedMaterials.Select((material, i) => $"{material!.Name} {MeshOf(merger).GetTriangles(i).Length}");
            var apart = all.Skip(1).Where(each => each.Enabled).Select(each => each.Name);
            return $"{string.Join(", ", merged)}; {string.Join(' ', apart)}; reaches {MeshOf(merger).Bounds.Max.X}";
        }
    }

    [Fact]
    public void A_colour_focus_pulses_all_but_shadows_and_leaves_no_trace()
    {
        (string, EngineObject) stone = Paint("stone");
        var focus = Spawn<RenderFocusColor>("""
            { "RenderFocusColor": {}, "children": { "wall": { "MeshRenderer": { "material": "stone" } },
                "wall_shadow": { "MeshRenderer": { "material": "stone" } }, "tree": { "SpriteRenderer": {} },
                "gate": { "MeshRenderer": { "material": "stone" } } } }
            """, stone);
        MeshRenderer[] meshes = focus.GetComponentsInChildren<MeshRenderer>();
        focus.Enabled = false;
        // The gate gets a red material of its own while the focus is off, so red is what the focus
        // must later restore. The count is taken after this, so that it includes that material.
        meshes[2].Material!.Colour = Colour.Red;
        int materials = EngineObject.FindAll<Material>().Count;

        focus.Enabled = true;
        Game.StepSeconds(1.5f);
        Assert.InRange(meshes[0].SharedMaterial!.Colour.R, 0.5f, 0.6f);
        Assert.Equal(Colour.White, meshes[1].SharedMaterial!.Colour);

        focus.Enabled = false;
        Game.StepSeconds(0.2f);
        // The wall must wear the very same material object again, not a copy that looks like it.
        Assert.Same(stone.Item2, meshes[0].SharedMaterial);
        Assert.Equal(Colour.Red, meshes[2].SharedMaterial!.Colour);
        // An equal count means that materials made for the pulse have been destroyed, not just
        // taken off.
        Assert.Equal(materials, EngineObject.FindAll<Material>().Count);
        Assert.Equal(Colour.White, focus.GetComponentInChildren<SpriteRenderer>()!.Colour);
    }

    /// <summary>
    /// A vertex holds its alpha as a byte, so 255 / 255 gives exactly 1 and can be compared without
    /// a tolerance.
    /// </summary>
    private static float AlphaOf(RenderObject thing) =>
        thing.GetComponentInChildren<SpriteRenderer>()?.Colour.A ?? MeshOf(thing).Vertices[3].Colour.A / 255f;

    private static RenderAnimate Animated(params string[] parameters)
    {
        // At 1 second the clip calls OnPlayEnd with "wave", the name under which the handlers are
        // registered.
        var wave = new AnimationClip { Events = [new(1, "OnPlayEnd", "wave")] };
        var controller = new AnimatorController
        {
            Parameters = [.. parameters.Select(name => new AnimatorParameter(name))],
            States = [new() { Name = "idle" }, new() { Name = "wave", Clip = wave }],
        };
        return Spawn<RenderAnimate>("""{ "RenderAnimate": {}, "Animator": { "controller": "moves" } }""", ("moves", controller));
    }
}
