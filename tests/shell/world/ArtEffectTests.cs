/*
 * Runs small effect components in a headless game and checks the position, scale, angle, colour or
 * material they reach after a counted number of frames. A test describes its object in short text,
 * which Spawn turns into JSON and hands to AssetText; SpawnEmitter builds on Spawn for emitters
 * that move a second object. Each test case gets its own game and one camera at (20, 20, 0), and
 * several expected values depend on where that camera stands. Most expected numbers are sums over
 * frames, so changing a step count or the frame time changes them too.
 */
using System.Text.RegularExpressions;
using Orvin.Engine.UI;
using Orvin.World;

namespace Orvin.Shell.Tests;

/// <summary>Frames last an eighth of a second here, so that ages come out exact.</summary>
public sealed partial class ArtEffectTests : IDisposable
{
    private const string Quad = "MeshRenderer: { mesh: 'quad', material: 'Sprite' }";

    /// <summary>
    /// Field initialisers run in the order they are written, so the game exists before the camera
    /// below is added to it.
    /// </summary>
    private readonly HeadlessGame _game = new(platform => platform with { FixedFrameTime = 0.125 });
    private readonly Camera _camera = Stage.Add<Camera>(new Vector3(20, 20, 0));

    /// <summary>
    /// The tag makes this the main camera, which the mesh particle tests rely on.
    /// </summary>
    public ArtEffectTests() => _camera.Tag = Camera.MainTag;

    /// <summary>
    /// xUnit creates and disposes one instance per data row, so no object or clock carries over
    /// from one row to the next.
    /// </summary>
    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Box: false")]
    [InlineData("Box: true, Circular: true")]
    public void Images_born_on_a_circle_fly_straight_outwards_until_reborn(string shape)
    {
        var element =
            SpawnEmitter("ImagePar", $"{shape}, ParLife: 1, ParSpeed: [10, 0, 99], ParSize: 2, ParLifeSize: [[0, 0], [1, 1]]");
        // Five frames make an age of 0.625, so the size is 2 * 0.625 = 1.25. The distance is the
        // 100 of the birth circle plus five moves of 10. Measuring along the element's own right
        // axis spares the test from knowing at which angle it was born.
        _game.Step(5);
        AssertNear(element.Right * 150, element.LocalPosition);
        AssertNear(new Vector3(1.25f), element.LocalScale);
        // The ninth frame lies past the life of 1 second, so the element is back on the circle at
        // 100, while its scale still shows the end of the curve, 2 * 1.
        _game.Step(4);
        AssertNear(element.Right * 100, element.LocalPosition);
        AssertNear(new Vector3(2), element.LocalScale);
    }

    [Theory]
    [InlineData("ImagePar", 120, -125)]
    [InlineData("ImagePar_jnd", 80, -80)]
    public void Drift_and_push_add_up_and_only_the_confined_emitter_stops_them(string emitter, float x, float y)
    {
        // A shape scale of 0 shrinks the birth area to the origin, so the position shows nothing
        // but drift and push.
        var element =
            SpawnEmitter(emitter, "Box: true, ParLife: 1, ParX: 10, ParXScale: 3, ParForce: [0, -100, 0]", shapeScale: 0);
        // Drift adds 10 * 3 = 30 a frame, 120 after four. The push adds 100 * 0.125 = 12.5 to the
        // downward speed each frame, so y is -12.5 * (1 + 2 + 3 + 4) = -125. The confined emitter
        // cuts both to 80.
        _game.Step(4);
        AssertNear(new Vector3(x, y, 0), element.LocalPosition);
    }

    [Theory]
    [InlineData("ImagePar: { Box: true, players: ['#'], ParSpeed: 1, ParSize: 1, ParLifeSize: [[0, 0], [1, 1]] }, Image: {}")]
    [InlineData("WuzImagepar: { loop: false, UseMove: true, _speed: 1, _XspeedCurve: 1, _scaleCurve: [[0, 0], [1, 1]] }")]
    [InlineData("Wuzjzjh: {}, jzjh: { loop: false, UseMove: true, _speed: 1, _XspeedCurve: 1, _scaleCurve: [[0, 0], [1, 1]] }")]
    [InlineData("WuzParManager: {}, WuzPar: { UseSpeed: true, Speed: 1, UseSize: true, SizeMold: 'two', sizeMin: 1 }")]
    [InlineData("WuzBoxGlow: { ScaleCurve: [[0, 0], [1, 1]] }")]
    public void A_life_of_zero_restarts_every_frame_and_stays_finite_even_when_time_stands_still(string components)
    {
        var effect = Spawn(components);
        _game.Step(3);
        AssertNear(Vector3.Zero, effect.Position);
        // With time stopped the frame time is zero as well as the life, and an age divided by its
        // life would be 0 / 0, which is NaN. The expected scale of one is the end of the size
        // curve.
        Time.TimeScale = 0;
        // One data row has this component; for the others the call is skipped. Init restarts the
        // particle while the clock stands still.
        effect.GetComponent<WuzImagepar>()?.Init();
        _game.Step();
        AssertNear(Vector3.One, effect.LocalScale);
        // One NaN or infinite component makes the whole length non-finite, so a single check
        // covers all three axes.
        Assert.True(float.IsFinite(effect.Position.Length()));
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void An_image_particle_follows_its_curves_and_restarts_by_its_loop_flag(bool loop, float xAfterRestart)
    {
        var effect = Spawn($$"""
            Image: {}, scale: 2, WuzImagepar: { loop: {{(loop ? "true" : "false")}}, StarTimer: 0.25, _life: 1, _scaleCurve: 5,
              UseMove: true, _speed: [1, 0, 0], _XspeedCurve: 1, UseRotation: true, _Rotation: 5, _RotationCurve: 1,
              _StarRotation: [90, 90], UseColor: true, _StarColor: 'black', _EndColor: 'white', ColorCurve: [[0, 0], [1, 1]] }
            """);
        // The age starts at 0.25 and two frames bring it to 0.5, half way from black to white. The
        // angle is two turns of 5, so the start rotation of 90 is not yet in use. The scale stays
        // 2 because the size curve is not switched on.
        _game.Step(2);
        Assert.Equal((Colour.Grey, new Vector3(2)), (effect.GetComponent<Image>()!.Colour, effect.LocalScale));
        AssertNear(new Vector3(0, 0, 10), effect.EulerAngles);
        // The age reaches 1 on the sixth frame, so the seventh restarts. A looping particle keeps
        // all seven moves and turns on from 90 to 95 in that same frame; one that does not loop
        // goes back to 0 and 90 and does not move until the next.
        _game.Step(5);
        AssertNear(new Vector3(xAfterRestart, 0, 0), effect.Position);
        AssertNear(new Vector3(0, 0, loop ? 95 : 90), effect.EulerAngles);
    }

    [Theory]
    [InlineData("Billboard: true", 315, 90, 10)]
    [InlineData("StretchedBillboard: true", 0, 90, 0)]
    [InlineData("Billboard: true, StretchedBillboard: true, UseRotation: true", 0, 0, 0)]
    [InlineData("UseRotation: true", 0, 0, 20)]
    public void A_mesh_particle_is_stepped_twice_at_first_and_turned_by_its_billboard_flags(
        string flags, float x, float y, float z)
    {
        var effect = Spawn($$"""
            {{Quad}}, Wuzjzjh: {}, jzjh: { {{flags}}, _life: 1, _Rotation: 10, _RotationCurve: 1, _scaleCurve: 1,
              _StarColor: 'black', _EndColor: 'red', ColorCurve: [[0, 0], [1, 1]] }
            """);
        // One frame counts as two steps here: two turns of 10 give the 20 of the last row, and an
        // age of 0.25 gives a red of 0.25 * 255, rounded to 64. Seen from the origin, the camera
        // lies along +X and 45 degrees up, hence the pitch of 315 and yaw of 90 in the first row.
        _game.Step();
        var renderer = effect.GetComponent<MeshRenderer>()!;
        // Rotations are compared by the angle between them, since different Euler angles can
        // describe the same rotation.
        Assert.InRange(Quaternion.Angle(Quaternion.FromEuler(x, y, z), effect.Rotation), 0, 0.1f);
        Assert.Equal(
            (new Colour32(64, 0, 0), new Vector2(1, -1)), (renderer.Mesh.Vertices[3].Colour, renderer.Mesh.Vertices[3].UV));
        Assert.Equal(2000, renderer.SortingOrder);
    }

    [Fact]
    public void A_mesh_particle_restarts_in_its_emission_box_but_only_with_a_main_camera()
    {
        _camera.Enabled = false;
        var effect = Spawn("""
            position: [100, 0, 0], Wuzjzjh: {}, children: { Box: { position: [0, -50, 0], scale: 0 }, P: {
              jzjh: { loop: false, _life: 0.5, UseEmiss: true, UseLocalPosition: true, EmissionShape: '#Box',
                UseMove: true, _UPspeed: 1, _UPspeedCurve: 1 } } }
            """).Find("P")!;
        // The life of 0.5 is long over, yet without a main camera the particle has only kept
        // rising: nine frames plus the extra first step make ten moves of 1.
        _game.Step(9);
        AssertNear(new Vector3(100, 10, 0), effect.Position);
        _camera.Enabled = true;
        // The box has no size, so the restart can land on one point only, the parent's 100 plus
        // the box's -50. No upward move is added in the restart frame.
        _game.Step();
        AssertNear(new Vector3(100, -50, 0), effect.Position);
    }

    [Theory]
    [InlineData("SizeMold: 'one'", 2, 2, 0.375f)]
    [InlineData("SizeMold: 'two'", 4, 2.5f, 1.25f)]
    [InlineData("SizeMold: 'two'", 8, 0.5f, 4.5f)]
    [InlineData("SizeMold: 'two'", 9, 0.5f, 0)]
    [InlineData("justUV: true", 4, 1, 0)]
    public void A_simple_particle_follows_its_size_rule_and_speeds_up(string settings, int frames, float scale, float x)
    {
        var effect = Spawn($$"""
            {{Quad}}, WuzParManager: {},
            WuzPar: { {{settings}}, _life: 1, UseSize: true, sizevar: 2, sizeMin: 0.5, UseSpeed: true, Speed: [1, 0, 0] }
            """);
        // Each frame moves by the speed times the age, so two frames give 0.125 + 0.25 = 0.375 and
        // eight give 0.125 * 36 = 4.5. The ninth restarts at 0. Size 'two' peaks at half life with
        // 2 + 0.5 and is back at the minimum of 0.5 at the end. With justUV neither size nor speed
        // applies, although both are switched on.
        _game.Step(frames);
        AssertNear(new Vector3(scale), effect.LocalScale);
        AssertNear(new Vector3(x, 0, 0), effect.Position);
    }

    [Theory]
    [InlineData("WuzCloud: { Number: 3 }", 2 / 3f, 0, 1, -1 / 3f)]
    [InlineData("WuzCloud: { Number: 5 }", 1 / 3f, -1 / 3f, 1, -2 / 3f)]
    [InlineData("WuzCloud: { Number: 7 }", 1 / 3f, -2 / 3f, 2 / 3f, -1)]
    [InlineData("WuzCloud: { Number: 8 }", 0, 0, 1, 1)]
    [InlineData("MeshUV: { _01: [0.5, 0.25] }", 0.5f, 0.25f, 1, 1)]
    [InlineData("WorldMapMonsterFX: { _04: [2, 3] }", 0, 0, 2, 3)]
    public void Texture_coordinates_go_to_the_object_s_own_quad(string component, float u0, float v0, float u3, float v3)
    {
        var renderer = Spawn($"{Quad}, {component}").GetComponent<MeshRenderer>()!;
        _game.Step();
        var vertices = renderer.SharedMesh!.Vertices;
        Assert.Equal((new Vector2(u0, v0), new Vector2(u3, v3)), (vertices[0].UV, vertices[3].UV));
        // The primitive quad is shared, so its untouched corner shows that the component wrote to
        // a mesh of its own.
        Assert.Equal(Vector2.One, Primitives.MeshOf(PrimitiveShape.Quad).Vertices[3].UV);
    }

    [Theory]
    [InlineData("yg: { max: 10, min: 50 }", 2, 2, 30)]
    [InlineData("ProtectiveCover: { ParSize: [[0, 0], [1, 4]], ParRound: [0, 0, 7] }", 3, 3, 14)]
    [InlineData("UI_ScaleRoundColor: { _Scale: [[0, 0], [1, 4]] }", 3, 3, 10)]
    [InlineData("UI_ScaleRoundColor: { ScaleXY: true, _ScaleX: 2, ZRotaion: true, _RotateZ: 1 }", 4, 1, 2)]
    [InlineData("Rotation: { Speed: [0, 0, 10] }", 2, 2, 20)]
    public void Animators_scale_and_turn_their_object(string component, float scaleX, float scaleZ, float angle)
    {
        var effect = Spawn($"scale: 2, {component}");
        // Two frames are 0.25 seconds, where a curve from 0 to 4 reads 1; added to the spawned
        // scale of 2 it gives 3. Turns count per frame instead, so 7 becomes 14 and 10 becomes 20.
        _game.Step(2);
        // The two scales and the angle are packed into one vector so that a single tolerance check
        // covers them.
        AssertNear(
            new Vector3(scaleX, scaleZ, angle), new Vector3(effect.LocalScale.X, effect.LocalScale.Z, effect.EulerAngles.Z));
    }

    [Fact]
    public void Colour_curves_start_from_the_end_colour()
    {
        var cover = Spawn($"{Quad}, ProtectiveCover: {{ colour: true, StarColor: 'red', EndColor: 'blue' }}");
        var tinted = Spawn("Image: {}, UI_ScaleRoundColor: { ColorRGBA: true, ColorStar: 'red', ColorEnd: 'blue' }");
        var faded = Spawn("Image: { colour: 'red' }, UI_ScaleRoundColor: { _Color: 0.5 }");
        // No curve is given, so after one frame the first two objects show their end colour. The
        // third has a value for opacity alone and keeps its red.
        _game.Step();
        Assert.Equal<Colour>(Colour.Blue, cover.GetComponent<MeshRenderer>()!.Mesh.Vertices[2].Colour);
        Assert.Equal(Colour.Blue, tinted.GetComponent<Image>()!.Colour);
        Assert.Equal(new Colour(1, 0, 0, 0.5f), faded.GetComponent<Image>()!.Colour);
    }

    [Fact]
    public void Material_animators_change_an_assigned_material_and_never_the_default()
    {
        var effect = Spawn("Image: {}, UI_LG_02: { Speed: [[-1, 0], [0, 8]] }, DoMatertialOffset: { Range: 3 }");
        _game.Step(4);
        // The default UI material is shared through a static property, so an offset written to it
        // would reach beyond this one image.
        Assert.Equal(Vector2.Zero, Material.DefaultUI.MainTextureOffset);

        var material = effect.GetComponent<Image>()!.Material = new Material(Material.DefaultUI);
        // Switching the object off and on lets the animators pick up the material that was
        // assigned after they had started.
        effect.SceneObject.SetActive(false);
        effect.SceneObject.SetActive(true);
        // The offset is 8 a second over two frames of 0.125 seconds, which is 2. It counts from
        // the restart, not from the four earlier frames.
        _game.Step(2);
        Assert.Equal((new Vector2(2, 0), 3), (material.MainTextureOffset, material.GetFloat("_Range")));
    }

    [Theory]
    [InlineData(false, new[] { true, false, true })]
    [InlineData(true, new[] { true, false, false })]
    public void A_camera_s_layer_distances_take_effect_from_its_first_frame(bool spherical, bool[] drawn)
    {
        var distances = _camera.SceneObject.AddComponent<LayerCullDistances>();
        (distances.distances, distances.layerCullSpherical) = ([5], spherical);
        Material paint = Stage.Paint(Colour.Red);
        // The third quad tells the two modes apart: its depth of 4.8 is within the limit of 5, but
        // its straight distance from the camera is about 5.17. The quads are tiny so that their
        // own extent does not blur the limit.
        MeshRenderer[] quads = [.. ((float[][])[[20, 20, 4], [20, 20, 8], [21.2f, 21.5f, 4.8f]])
            .Select(at => Stage.Show(PrimitiveShape.Quad, paint, new Vector3(at[0], at[1], at[2]), 0.1f))];

        _game.Step(2);

        Assert.Equal(drawn, quads.Select(quad => quad.IsVisible));
    }

    [Fact]
    public void A_static_batch_draws_the_meshes_below_it_together_from_its_first_frame()
    {
        var large = new Mesh();
        // Each part carries 50 cubes. The count of three draws further down shows that meshes this
        // large are not merged without the batch, even though they share a material.
        large.Combine([.. Enumerable.Repeat(new MeshPiece(Primitives.MeshOf(PrimitiveShape.Cube)), 50)]);
        Material paint = Stage.Paint(Colour.Red);
        var root = new SceneObject("Batch");
        for (int i = 0; i < 3; i++)
        {
            MeshRenderer part = Stage.Show(PrimitiveShape.Cube, paint, new Vector3(19 + i, 20, 10), 0.2f);
            (part.SharedMesh, part.Transform.Parent) = (large, root.Transform);
        }

        _game.Step();
        Assert.Equal(3, Graphics.Statistics.DrawCalls);
        root.AddComponent<StaticBatch>();
        _game.Step(2);
        Assert.Equal(1, Graphics.Statistics.DrawCalls);
    }

    [Fact]
    public void A_world_effect_runs_only_while_it_is_in_view()
    {
        PreferenceStore.SetInt(FXOptimal.EFFECT_TOGGLE_KEY, 0);
        // The particle system does not play by itself, so particles can only appear if FXOptimal
        // starts it while the object is in front of the camera.
        var effect = Spawn($$"""
            position: [20, 20, 10], {{Quad}}, FXOptimal: {}, children: { P: { ParticleSystem: { playOnEnable: false } } }
            """);
        var system = effect.GetComponentInChildren<ParticleSystem>()!;
        _game.Step(4);
        Assert.True(system.ParticleCount > 0);
        // This point is behind the camera, which looks along +Z.
        effect.Position = Vector3.Back;
        _game.Step();
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void Hiding_a_panel_s_canvas_halts_its_active_effects_only()
    {
        Spawn("name: 'BlurUI', Canvas: {}");
        var panel = Spawn($$"""
            Canvas: {}, UIFxOptimal: {},
            children: { Sparks: { ParticleSystem: {} }, Glow: { {{Quad}} }, Off: { active: false, {{Quad}} } }
            """);
        var (canvas, sparks) = (panel.GetComponent<Canvas>()!, panel.GetComponentInChildren<ParticleSystem>()!);
        // Inactive children are included, so index 0 is Glow and index 1 is Off.
        var meshes = panel.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        _game.Step(4);

        // No frame is stepped between the switch and the check, so the effects have to react at
        // once. Off was inactive already and its renderer keeps its enabled state.
        canvas.Enabled = false;
        Assert.Equal((true, false, true), (sparks.IsStopped, meshes[0].Enabled, meshes[1].Enabled));
        canvas.Enabled = true;
        Assert.Equal((true, true), (sparks.IsPlaying, meshes[0].Enabled));
    }

    [Fact]
    public void A_hidden_canvas_pauses_its_UI_particles_until_it_shows_again()
    {
        Spawn("name: 'BlurUI', Canvas: {}");
        // A lifetime of 9 seconds outlasts the test's 1.5 seconds, so the number of children
        // cannot fall because particles die.
        var panel = Spawn("""
            Canvas: {}, UIFxOptimal: {},
            children: { Snow: { rect: 'centre', VXParticleSystem: { rateOverTime: 100, maxParticles: 50, startLifetime: 9 } } }
            """);
        var (canvas, snow) = (panel.GetComponent<Canvas>()!, panel.Find("Snow")!);
        _game.Step(4);
        var flakes = snow.ChildCount;

        canvas.Enabled = false;
        _game.Step(4);
        Assert.Equal(flakes, snow.ChildCount);
        canvas.Enabled = true;
        _game.Step(4);
        Assert.True(snow.ChildCount > flakes);
    }

    [Fact]
    public void Entering_the_explosion_state_swaps_the_model_for_falling_debris_that_then_sleeps()
    {
        var controller = AssetText.Fill(
            new AnimatorController(), Json("states: [{ name: 'whole' }, { name: 'boom', behaviours: ['DisableFlag'] }]"));
        // The three Boom_ components start disabled and the piece is kinematic, so nothing falls
        // or swaps until the 'boom' state is entered.
        var tower = Spawn("""
            Animator: {}, BoomStatic: { SleepTime: 1 }, Boom_Hide: { enabled: false, Plays: ['#Whole'] },
            Boom_Boom: { enabled: false, Plays: ['#Piece'] }, Boom_Display: { enabled: false, Plays: ['#Dust'] },
            children: { Whole: {}, Dust: { active: false }, Piece: { RigidBody: { isKinematic: true } } }
            """);
        var (animator, piece) = (tower.GetComponent<Animator>()!, tower.Find("Piece")!);
        animator.Controller = controller;
        _game.Step(2);
        Assert.Equal(Vector3.Zero, piece.Position);

        animator.Play("boom");
        _game.StepSeconds(1);
        var restingPlace = piece.Position;
        // The piece must have fallen and gone to sleep within the first second, because its
        // position may not change at all during this one.
        _game.StepSeconds(1);
        Assert.Equal([false, true, true], tower.Children.ToArray().Select(child => child.SceneObject.Active));
        Assert.True(restingPlace.Y < -1 && restingPlace == piece.Position);
    }

    [Fact]
    public void A_reused_object_starts_without_its_old_trail()
    {
        var trail = Spawn("TrailRenderer: {}, TrailReset: {}").GetComponent<TrailRenderer>()!;
        _game.Step(2);
        trail.SceneObject.SetActive(false);
        // The trail still has its points while the object is inactive, which proves that they are
        // cleared on activation and not on deactivation.
        Assert.NotEqual(0, trail.PointCount);
        trail.SceneObject.SetActive(true);
        Assert.Equal(0, trail.PointCount);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    /// <summary>
    /// Builds an emitter that takes the child Shape as its birth area and moves the child Element,
    /// and returns Element because the tests measure that one.
    /// </summary>
    private static Transform SpawnEmitter(string emitter, string settings, float shapeScale = 1) => Spawn($$"""
        {{emitter}}: { {{settings}}, EmissionShape: '#Shape', players: ['#Element'] },
        children: { Shape: { rect: 'centre', scale: {{shapeScale}} }, Element: { rect: 'centre' } }
        """).Find("Element")!;

    /// <summary>
    /// Takes the members without their outer braces, since Json adds them.
    /// </summary>
    private static Transform Spawn(string members) => AssetText.Spawn(Json(members)).Transform;

    /// <summary>Turns members written with bare keys and single quotes into a JSON object.</summary>
    private static string Json(string members) => $"{{ {BareKey().Replace(members, "\"$1\":").Replace('\'', '"')} }}";

    /// <summary>
    /// Matches each word directly before a colon, so "Box: true" becomes "Box" in quotes. Quoted
    /// text is not spared: a value that holds a word and a colon would break the JSON.
    /// </summary>
    [GeneratedRegex(@"(\w+):")]
    private static partial Regex BareKey();
}
