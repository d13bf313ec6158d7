/*
 * Tests what the engine draws by building a small scene, running a frame and checking single
 * pixels or comparing whole pictures. Each test sets its scene up through Stage and calls Look on
 * the shared game, which steps one frame and captures the screen; the draw-call statistics are
 * read right after a frame, as they tell of the last one drawn. The sprite-change cases live in a
 * table keyed by name, and the test that runs them draws once before the change and once after.
 * The private classes at the end give the tests a gizmo, an image effect and an overlay to draw.
 */
using Orvin.Engine.UI;

namespace Orvin.Desktop.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// The centre of the 640 by 960 screen that DrawnGame opens.
    /// </summary>
    private static readonly Vector3 Middle = new(320, 480, 0);

    /// <summary>
    /// Field initialisers run in textual order, so the game exists before the camera is made; keep
    /// the two in this order.
    /// </summary>
    private readonly DrawnGame _game = new();
    private readonly Camera _camera = Stage.PixelCamera();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sprite_keeps_its_picture_upright_and_flips_about_its_pivot()
    {
        // Each texel covers ten pixels from (100, 100) on, so [1, 0] fills x from 110 to 120 and
        // is checked at (115, 105). Rows count upwards, as y does on the screen.
        var picture =
            new Picture(2, 2) { [0, 0] = Colour.Red, [1, 0] = Colour.Green, [0, 1] = Colour.Blue, [1, 1] = Colour.White };
        var texture = Texture.Decode(picture.EncodePng());
        texture.Filter = TextureFilter.Point;
        var renderer = Stage.Show(new Sprite(texture, new Rectangle(0, 0, 2, 2), Vector2.Zero, 1), new Vector3(100, 100, 0));
        _game.Look().Shows(Colour.Red, 105, 105).Shows(Colour.Green, 115, 105).Shows(Colour.Blue, 105, 115)
            .Shows(Colour.Black, 95, 105);

        (renderer.FlipX, renderer.Colour) = (true, new Colour(1, 1, 0, 0.5f));
        // The flip mirrors the sprite about x = 100, so red moves to 90–100 and the right-hand
        // texels to 80–90. Half alpha over black halves the tint: white at (85, 115) becomes (0.5,
        // 0.5, 0).
        _game.Look().Shows(new Colour(0.5f, 0, 0), 95, 105).Shows(new Colour(0.5f, 0.5f, 0), 85, 115)
            .Shows(Colour.Black, 105, 105);

        // Only texel [1, 1] is overwritten, after the texture has already been drawn, so the next
        // frame must show the new green there and the old red beside it.
        texture.SetPixels(1, 1, 1, 1, [0, 255, 0, 255]);
        _game.Look().Shows(new Colour(0, 0.5f, 0), 85, 115).Shows(new Colour(0.5f, 0, 0), 95, 105);
    }

    [Fact]
    public void One_channel_textures_give_coverage_and_split_alpha()
    {
        // A value of 128 out of 255 is about one half, so as coverage it turns white over black
        // into grey, and as a split alpha it turns red into (0.5, 0, 0).
        var coverage = new Texture(3, 1, TextureFormat.Alpha);
        coverage.SetPixels(0, 0, 3, 1, [128, 128, 128]);
        Stage.Show(new Sprite(coverage, new Rectangle(0, 0, 3, 1), new Vector2(0.5f), 1), new Vector3(50, 50, 0));
        var red = Stage.Dot(Colour.Red).Texture!;
        Stage.Show(new Sprite(red, new Rectangle(0, 0, 1, 1), new Vector2(0.5f), 1) { AlphaTexture = coverage }, Middle);

        _game.Look().Shows(Colour.Grey, 50, 50).Shows(new Colour(0.5f, 0, 0), 320, 480);
    }

    [Fact]
    public void Sorting_layer_outranks_order_which_outranks_distance()
    {
        var near = Stage.Show(Stage.Dot(Colour.Red), Middle);
        var far = Stage.Show(Stage.Dot(Colour.Green), Middle + Vector3.Forward);
        _game.Look().Shows(Colour.Red, 320, 480);
        // Red is still the nearer dot, yet the lower order puts it beneath green. The layer set
        // next brings it back on top while its order stays at -1.
        near.SortingOrder = -1;
        _game.Look().Shows(Colour.Green, 320, 480);
        near.SortingLayer = "Effect";
        _game.Look().Shows(Colour.Red, 320, 480);
        // The quad has neither layer nor order set, yet standing one unit nearer the camera it
        // covers the sprite on the later layer.
        Stage.Show(PrimitiveShape.Quad, Stage.Paint(Colour.Blue), Middle + Vector3.Back);
        _game.Look().Shows(Colour.Blue, 320, 480);
    }

    [Fact]
    public void A_crowd_of_sprites_and_meshes_is_the_same_picture_drawn_on_one_thread_and_on_several()
    {
        // Dots of three colours overlap at one depth, so that only the order they are offered in settles which shows. Now and
        // then a quad of a material of its own stands among them: meshes are offered on the main thread, in their places.
        Sprite[] dots = [Stage.Dot(Colour.Red), Stage.Dot(Colour.Green), Stage.Dot(Colour.Blue)];
        for (var i = 0; i < 9000; i++)
        {
            // Ninety columns seven pixels apart and a hundred rows six apart, with dots nine wide,
            // make each dot overlap its neighbours. For example, i = 91 stands at (27, 26).
            var at = new Vector3(20 + (i % 90 * 7), 20 + (i / 90 * 6), 0);
            if (i % 97 == 0)
            {
                Stage.Show(PrimitiveShape.Quad, Stage.Paint(new Colour(1, i / 9000f, 0), "Unlit/Transparent"), at, 11);
            }
            else
            {
                Stage.Show(dots[i % 3], at, 9);
            }
        }

        Graphics.HelperThreads = 0;
        var alone = _game.Look();
        Graphics.HelperThreads = 4;
        var shared = _game.Look();

        // The pixels must match byte for byte, without the tolerance that Shows allows.
        Assert.Equal(alone.Pixels, shared.Pixels);
        // Packs the four bytes of each pixel into one number to count colours. Dots and background
        // alone give four; more than 20 needs the quads, whose green rises with i, so two equally
        // empty pictures cannot pass.
        Assert.True(alone.Pixels.Chunk(4).Select(pixel => BitConverter.ToInt32(pixel)).Distinct().Count() > 20);
    }

    // What one sprite shows at the corner (105, 105) of its place before a change, and where it shows what afterwards: it
    // stands at (100, 100) with its pivot at its lower left, ten pixels wide, under a holder and a middle transform if asked.
    private sealed record Change(Action<Changed> Make, Action<Changed>? Ready = null, string? Under = null, Colour? Before = null)
    {
        /// <summary>
        /// The test only loops over these places, so an entry that left them out would check
        /// nothing after its change.
        /// </summary>
        public (Colour Colour, int X, int Y)[] After { get; init; } = [];
    }

    private sealed record Changed(
        SpriteRenderer Sprite, SpriteRenderer Over, SpriteRenderer Earlier, Transform Holder, DrawnGame Game)
    {
        public Transform Transform => Sprite.Transform;
    }

    /// <summary>
    /// The sprite covers 100 to 110 on both axes, so a move of 100 upwards leaves (105, 105) black
    /// and shows white at (105, 205).
    /// </summary>
    private static readonly (Colour, int, int)[] MovedUp = [(Colour.Black, 105, 105), (Colour.White, 105, 205)];

    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["moved"] = new(static s => s.Transform.Position += new Vector3(0, 100, 0)) { After = MovedUp },
        ["parent moved"] = new(static s => s.Holder.Position += new Vector3(0, 100, 0), Under: "holder") { After = MovedUp },
        ["grandparent moved"] = new(static s => s.Holder.Position += new Vector3(0, 100, 0), Under: "middle") { After = MovedUp },
        ["moved with its parent"] = new(static s =>
        {
            // Both moves must count: 100 from the holder and 100 of its own bring the sprite to y
            // = 300. Black at 205 rules out that just one of them was taken up.
            s.Holder.Position += new Vector3(0, 100, 0);
            s.Transform.LocalPosition += new Vector3(0, 100, 0);
        }, Under: "holder")
        { After = [(Colour.Black, 105, 105), (Colour.Black, 105, 205), (Colour.White, 105, 305)] },
        ["re-parented"] = new(static s => s.Transform.SetParent(s.Holder, keepWorldPlacement: false),
            static s => s.Holder.Position = new Vector3(0, 100, 0))
        { After = MovedUp },
        ["moved while stopped"] = new(static s =>
        {
            // A frame is drawn while the sprite is off, so the move happens when it is not among
            // the drawn ones, and enabling it must bring in its new place.
            s.Sprite.Enabled = false;
            s.Game.Look();
            s.Transform.Position += new Vector3(0, 100, 0);
            s.Sprite.Enabled = true;
        })
        { After = MovedUp },
        ["moved after an earlier sprite left"] = new(static s =>
        {
            // The destroyed sprite was shown before this one, and a frame is drawn without it, so
            // the move comes after the set of drawn sprites has changed.
            EngineObject.DestroyNow(s.Earlier.SceneObject);
            s.Game.Look();
            s.Transform.Position += new Vector3(0, 100, 0);
        })
        { After = MovedUp },
        ["moved after its transform was replaced"] = new(static s =>
        {
            // The added RectTransform takes the place of the plain transform, so the move asks the
            // scene object for its current one, after a frame drawn with the replacement.
            s.Sprite.SceneObject.AddComponent<RectTransform>();
            s.Game.Look();
            s.Sprite.SceneObject.Transform.Position += new Vector3(0, 100, 0);
        })
        { After = MovedUp },
        ["recoloured"] = new(static s => s.Sprite.Colour = Colour.Green) { After = [(Colour.Green, 105, 105)] },
        ["faded out"] = new(static s => s.Sprite.Colour = new Colour(1, 1, 1, 0)) { After = [(Colour.Black, 105, 105)] },
        ["given another sprite"] = new(static s => s.Sprite.Sprite = Stage.Dot(Colour.Blue))
        {
            After = [(Colour.Blue, 100, 100)],
        },
        ["its sprite destroyed"] = new(static s => EngineObject.DestroyNow(s.Sprite.Sprite))
        {
            After = [(Colour.Black, 105, 105)],
        },
        ["flipped along x"] = new(static s => s.Sprite.FlipX = true)
        {
            After = [(Colour.Black, 105, 105), (Colour.White, 95, 105)],
        },
        ["flipped along y"] = new(static s => s.Sprite.FlipY = true)
        {
            After = [(Colour.Black, 105, 105), (Colour.White, 105, 95)],
        },
        ["disabled"] = new(static s => s.Sprite.Enabled = false) { After = [(Colour.Black, 105, 105)] },
        ["enabled"] = new(static s => s.Sprite.Enabled = true, static s => s.Sprite.Enabled = false, Before: Colour.Black)
        {
            After = [(Colour.White, 105, 105)],
        },
        ["its object deactivated"] = new(static s => s.Sprite.SceneObject.Active = false) { After = [(Colour.Black, 105, 105)] },
        ["its object destroyed"] = new(static s => EngineObject.DestroyNow(s.Sprite.SceneObject))
        {
            After = [(Colour.Black, 105, 105)],
        },
        ["moved to a layer the camera hides"] = new(static s => s.Sprite.SceneObject.Layer = 3)
        {
            After = [(Colour.Black, 105, 105)],
        },
        ["sorted over another"] = new(static s => s.Sprite.SortingOrder = 2, static s => s.Over.Enabled = true,
            Before: Colour.Red)
        {
            After = [(Colour.White, 105, 105)],
        },
        ["put on a later sorting layer"] = new(static s => s.Sprite.SortingLayer = "Effect", static s => s.Over.Enabled = true,
            Before: Colour.Red)
        { After = [(Colour.White, 105, 105)] },
        ["given a material"] = new(static s => s.Sprite.SharedMaterial = Stage.Paint(Colour.Green, "Sprite"))
        {
            After = [(Colour.Green, 105, 105)],
        },
        ["given a list of materials"] = new(static s => s.Sprite.SharedMaterials = [Stage.Paint(Colour.Blue, "Sprite")])
        {
            After = [(Colour.Blue, 105, 105)],
        },
        ["its own copy of the material tinted"] = new(static s => s.Sprite.Material!.Colour = Colour.Green)
        {
            After = [(Colour.Green, 105, 105)],
        },
        ["joined by another"] = new(static s => Stage.Show(Stage.Dot(Colour.Green), new Vector3(300, 100, 0)))
        {
            // The newcomer must appear in the next frame without disturbing the sprite already
            // there.
            After = [(Colour.White, 105, 105), (Colour.Green, 300, 100)],
        },
    };

    /// <summary>
    /// Runs each change twice, without helper threads and with four. Names are handed over instead
    /// of the changes themselves, because a public method cannot expose the private Change type.
    /// </summary>
    public static TheoryData<string, int> ChangesAndHelpers() =>
        new(Changes.Keys.SelectMany(name => new[] { (name, 0), (name, 4) }));

    [Theory]
    [MemberData(nameof(ChangesAndHelpers))]
    public void A_sprite_changed_in_any_way_is_drawn_as_it_is_in_the_same_frame(string name, int helpers)
    {
        var change = Changes[name];
        var white = Stage.Dot(Colour.White);
        // At x = -50 this sprite is off the screen. It is shown first so that one case can remove
        // a sprite that came before the tested one.
        var earlier = Stage.Show(white, new Vector3(-50, 0, 0));
        var holder = new SceneObject("holder").Transform;
        var middle = new SceneObject("middle").Transform;
        middle.SetParent(holder);
        // A pivot of zero makes the sprite reach from (100, 100) to (110, 110), which puts the
        // checked point (105, 105) in its middle.
        var sprite = Stage.Show(new Sprite(white.Texture!, new Rectangle(0, 0, 1, 1), Vector2.Zero, 1), new Vector3(100, 100, 0));
        var parent = change.Under switch { "holder" => holder, "middle" => middle, _ => null };
        // Keeps the local position, so the sprite stays at (100, 100) under a holder that has not
        // been moved.
        sprite.Transform.SetParent(parent, keepWorldPlacement: false);
        // A red dot over the checked point, one order above the sprite but disabled. The two
        // sorting cases enable it first, which is why they expect red before their change.
        var over = Stage.Show(Stage.Dot(Colour.Red), new Vector3(105, 105, 0));
        (over.SortingOrder, over.Enabled) = (1, false);

        // Enough sprites off the screen after it that the list grows after it is first drawn, and is offered in parts
        // when there are helpers.
        for (var i = 0; i < 9000; i++)
        {
            Stage.Show(white, new Vector3(-100 - i, 0, 0));
        }

        (Graphics.HelperThreads, _camera.CullingMask) = (helpers, 1);
        // A culling mask of 1 lets the camera see layer 0 alone, so the case that moves the sprite
        // to layer 3 makes it vanish.
        var scene = new Changed(sprite, over, earlier, holder, _game);
        // Preparation comes before the first frame, so its effect belongs to the picture before
        // the change, not after it.
        change.Ready?.Invoke(scene);
        _game.Look().Shows(change.Before ?? Colour.White, 105, 105);

        change.Make(scene);
        // Just one frame is drawn after the change, so an update that arrives a frame late fails
        // the test.
        var after = _game.Look();
        foreach (var (colour, x, y) in change.After)
        {
            after.Shows(colour, x, y);
        }
    }

    /// <summary>
    /// Draws a random crowd with shared materials, where calls can be merged, then again with a
    /// material for each dot, where they cannot, and demands the same picture. The call counts
    /// prove that each frame was really drawn in the way meant.
    /// </summary>
    [Theory]
    [InlineData(true, 400, 3, 40, 4, 60, 0)]
    [InlineData(false, 400, 3, 40, 4, 60, 0)]
    // Enough colours and overlaps that the regrouping keeps more batches apart than fit in one word of its sets of bits,
    // every other dot small enough to cover a single cell of the screen's coarse grid, or two, or four.
    [InlineData(true, 3000, 12, 4, 65, 2000, 0)]
    // Behind the crowd, more meshes too large to merge than one word of those bits counts.
    [InlineData(true, 400, 3, 40, 4, 300, 150)]
    public void Regrouping_a_crowd_never_changes_the_picture(
        bool orthographic, int dots, int colours, float smallSize, int leastCalls, int mostCalls, int apartBehind)
    {
        (_camera.Orthographic, _camera.FieldOfView) = (orthographic, 150);
        var large = new Mesh();
        large.Combine([.. Enumerable.Repeat(new MeshPiece(Primitives.MeshOf(PrimitiveShape.Sphere)), 3)]);
        for (var i = 0; i < apartBehind; i++)
        {
            // Four hundred dots reach a depth of 49.875, so meshes from 100 onwards all stand
            // behind them.
            var at = new Vector3(Rng.Range(0, 640), Rng.Range(0, 960), 100 + i);
            Stage.Show(PrimitiveShape.Quad, Stage.Paint(new Colour(1, 0, 0, 0.5f), "Unlit/Transparent"), at, 30).SharedMesh = large;
        }

        // The factor 21 keeps red and green within a byte for up to 13 colours: with twelve, the
        // last has 231 and 24.
        var sprites = Enumerable.Range(0, colours)
            .Select(i => Stage.Dot(new Colour32((byte)(i * 21), (byte)(255 - (i * 21)), (byte)(i * 97 % 256)))).ToArray();
        // Steps of an eighth give each dot a depth of its own, so the right order is never in
        // doubt. ToList shows the dots here, once, and keeps their renderers for the second
        // drawing.
        var crowd = Enumerable.Range(0, dots).Select(i =>
            Stage.Show(sprites[i % colours], new Vector3(Rng.Range(0, 640), Rng.Range(0, 960), i / 8f), i % 2 == 0 ? 40 : smallSize))
            .ToList();
        var regrouped = _game.Look();
        Assert.InRange(Graphics.Statistics.DrawCalls, leastCalls, mostCalls);

        // The assertion also does work: reading Material gives a renderer its own copy, so after
        // this no two dots share one.
        crowd.ForEach(renderer => Assert.NotNull(renderer.Material));
        Assert.True(regrouped.Pixels.AsSpan().SequenceEqual(_game.Look().Pixels));
        // Must be read after the second frame. With 400 dots and a limit of 60, more than 200
        // calls are needed, which shows that the merging really stopped.
        Assert.True(Graphics.Statistics.DrawCalls > Math.Max(200, mostCalls));
    }

    [Theory]
    [InlineData(PrimitiveShape.Quad, 1, 1)]
    [InlineData(PrimitiveShape.Cube, 1, 1)]
    [InlineData(PrimitiveShape.Sphere, 1, 1)]
    [InlineData(PrimitiveShape.Cylinder, 1, 1)]
    [InlineData(PrimitiveShape.Cube, -1, 1)]
    [InlineData(PrimitiveShape.Cube, -1, 2)]
    public void Shapes_show_their_lit_outside_even_mirrored_or_merged(PrimitiveShape shape, float mirror, int copies)
    {
        // Ambient light gives half blue and the lamp red, so (1, 0, 0.5) appears only where a face
        // is turned to the light.
        RenderSettings.AmbientLight = new Colour(0, 0, 0.5f);
        Stage.Add<Light>().Colour = Colour.Red;
        for (var i = 0; i < copies; i++)
        {
            // A negative scale on one axis reverses the winding of the triangles, so without
            // allowance for it the inside would show. This replaces the scale that Show gave.
            Stage.Show(shape, Material.DefaultLit, Middle + new Vector3(i * 100, 0, 0)).Transform.LocalScale =
                new(80 * mirror, 60, 80);
        }

        _game.Look().Shows(new Colour(1, 0, 0.5f), 320, 480);
        // One call even for two copies, so the mirrored pair was merged and not merely drawn
        // correctly.
        Assert.Equal(1, Graphics.Statistics.DrawCalls);

        (RenderSettings.Fog, RenderSettings.FogEnd, RenderSettings.FogColour) = (true, 20, Colour.Green);
        // Pure fog colour means that the shape stands no nearer than the fog's end at 20, where
        // its lighting no longer counts.
        _game.Look().Shows(Colour.Green, 320, 480);
    }

    [Fact]
    public void Nested_masks_and_clip_rectangles_limit_what_is_drawn()
    {
        // The right texel is left unset and makes the hole. Stretched over x from 100 to 500, the
        // mask lets through only 100 to 300, and point filtering keeps that edge sharp.
        var holed = new Texture(new Picture(2, 1) { [0, 0] = Colour.White }) { Filter = TextureFilter.Point };
        var ui = Material.DefaultUI;
        // This stencil comes with the material, while the other quads set theirs on the surface,
        // so both ways are covered.
        var redMask = Stage.Paint(Colour.Red, "UI/Default").WithStencil(Stencil.Push(1, visible: true));
        // Order matters here. The first mask marks x 100–300, y 100–300 unseen; the red one
        // narrows that to y 200–300 at level 2, where green fills x up to 200. After the pop
        // nothing is at level 2, so the white strip at x = 120 leaves (125, 250) green.
        var overlay = new Quads
        {
            (new Rectangle(100, 100, 400, 200), new Surface(ui, holed) { Stencil = Stencil.Push(0, visible: false) }),
            (new Rectangle(0, 200, 640, 200), new Surface(redMask)),
            (new Rectangle(0, 0, 200, 960), new Surface(Stage.Paint(Colour.Green, "UI/Default")) { Stencil = Stencil.Inside(2) }),
            (new Rectangle(0, 200, 640, 200), new Surface(ui) { Stencil = Stencil.Pop(1) }),
            (new Rectangle(120, 0, 10, 960), new Surface(ui) { Stencil = Stencil.Inside(2) }),
            (new Rectangle(0, 600, 640, 200), new Surface(ui) { Clip = new Rectangle(0, 0, 0.5f, 0.5f) }),
        };
        Graphics.AddOverlay(overlay);

        // The last three places test the clip, which is in the quad's own units: half of 640 by
        // 200 from y = 600 ends at x = 320 and y = 700.
        _game.Look()
            .Shows(Colour.Green, 125, 250).Shows(Colour.Red, 250, 250)
            .Shows(Colour.Black, 150, 150).Shows(Colour.Black, 150, 350).Shows(Colour.Black, 400, 250)
            .Shows(Colour.White, 319, 699).Shows(Colour.Black, 320, 699).Shows(Colour.Black, 319, 700);
    }

    [Fact]
    public void Cameras_stack_by_depth_and_render_into_textures_through_effects()
    {
        Stage.Show(Stage.Dot(Colour.Red), Middle, 100);
        Stage.Show(Stage.Dot(Colour.Blue), Middle + (Vector3.Forward * 50), 20).SceneObject.Layer = 5;
        // The upper camera draws later, sees only layer 5 and clears depth but not colour. So blue
        // shows over red despite standing 50 farther away, and red remains beside it at x = 350.
        var upper = Stage.PixelCamera();
        (upper.Depth, upper.ClearMode, upper.CullingMask, _camera.CullingMask) = (1, ClearMode.DepthOnly, 1 << 5, 1);
        _game.Look().Shows(Colour.Blue, 320, 480).Shows(Colour.Red, 350, 480);

        var target = _camera.TargetTexture = new RenderTexture(64, 96, 16);
        // Each effect passes red on to green and green to blue, so red seen as blue proves that
        // both ran, one after the other.
        _camera.SceneObject.AddComponent<Rotate>();
        _camera.SceneObject.AddComponent<Rotate>();
        _game.Look().Shows(Colour.Black, 350, 480);
        // The texture is a tenth of the screen's size, so (35, 48) matches (350, 480), where red
        // stood.
        Graphics.Capture(target).Shows(Colour.Blue, 35, 48).Shows(Colour.Black, 5, 5);
        Assert.Equal(0, RenderTexture.TemporariesInUse);

        // Counted while the effects' drawing still holds its resources; the frames run without the
        // camera give the engine time to let go of two of them.
        var resources = _game.Device.ResourceCount;
        _camera.Enabled = false;
        _game.Step(40);
        Assert.Equal(resources - 2, _game.Device.ResourceCount);
    }

    [Fact]
    public void Every_built_in_shader_compiles_and_a_broken_one_is_reported_once_and_draws_magenta()
    {
        string[] names =
        [
            "UI/Default", "UI/DefaultETC1", "UI/Default(RGB+A)", "UI/Default(grey)", "Sprite", "Sprite/SplitAlpha",
            "Sprite/Additive", "Unlit", "Unlit/Transparent", "Lit", "Lit/Cutout",
        ];
        // Support is checked after the warm-up, so that each shader has been compiled by then.
        new ShaderVariantCollection { Shaders = [.. names.Select(Shader.Find)] }.WarmUp();
        Assert.All(names, name => Assert.True(Shader.Find(name)!.IsSupported));

        var broken = Shader.Parse("shader Broken\npass\nfragment\nvec4 fragment() { return nonsense; }");
        Stage.Show(PrimitiveShape.Quad, new Material(broken), Middle);
        // This extra frame draws the broken shader once before Look draws it again, so the single
        // error below proves that the second frame did not repeat it.
        _game.Step();
        _game.Look().Shows(Colour.Magenta, 320, 480);
        Assert.False(broken.IsSupported);
        Assert.Matches("'Broken'.*nonsense", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void Lines_trails_particles_and_gizmos_appear_where_they_are()
    {
        var line = Stage.Add<LineRenderer>();
        (line.StartWidth, line.EndWidth, line.SharedMaterial) = (20, 20, Stage.Paint(Colour.Red));
        // A width of 20 about y = 100 ends at 110, hence red at 108 and black at 112.
        line.SetPoints([new(100, 100, 0), new(200, 100, 0), new(300, 100, 0)]);
        var trail = Stage.Add<TrailRenderer>(new Vector3(100, 200, 0));
        (trail.StartWidth, trail.EndWidth, trail.Time) = (20, 20, 0.5f);
        var sparks = Stage.Add<ParticleSystem>(new Vector3(100, 300, 0));
        (sparks.EmissionRate, sparks.Burst, sparks.ConeAngle, sparks.StartSpeed, sparks.StartSize) = (0, 1, 0, 120, 20);
        sparks.ColourOverLife = [Colour.Red, Colour.Blue];
        // Drawn while gizmos are off, this line must never appear, even though it would last 10
        // seconds and they are turned on right after.
        Gizmos.DrawDebugLine(new(0, 600, 0), new(640, 600, 0), Colour.Cyan, 10);
        Gizmos.Enabled = true;
        Gizmos.DrawDebugLine(new(0, 700, 0), new(640, 700, 0), Colour.Cyan, 1);
        // Lets the trail record its starting place before the jump, so that it spans x from 100 to
        // 300.
        _game.Step();
        trail.Transform.Position += new Vector3(200, 0, 0);
        _game.Step(10);
        _game.Look().Shows(Colour.Red, 250, 108).Shows(Colour.Black, 250, 112).Shows(Colour.White, 200, 208)
            .Shows(Colour.Cyan, 50, 700).Shows(Colour.Black, 50, 600);

        _game.Step(18);
        // Sixty pixels up at a speed of 120 is half a second of flight, and an even mix of red and
        // blue is half of the particle's life.
        _game.Look().Shows(new Colour(0.5f, 0, 0.5f), 100, 360);
        // Another second outlasts both the trail's 0.5 and the debug line's 1.
        _game.StepSeconds(1);
        _game.Look().Shows(Colour.Black, 200, 208).Shows(Colour.Black, 50, 700);
    }

    [Fact]
    public void Gizmo_hooks_draw_only_while_gizmos_are_on()
    {
        Stage.Add<Outlined>(Middle);
        _game.Look().Shows(Colour.Black, 370, 480);
        Gizmos.Enabled = true;
        // A box of side 100 about the middle has edges at x = 370 and y = 430, and being a wire
        // box it leaves its centre black.
        _game.Look().Shows(Colour.Yellow, 370, 480).Shows(Colour.Yellow, 320, 430).Shows(Colour.Black, 320, 480);
    }

    [Fact]
    public void A_screen_line_joins_its_points_in_pairs()
    {
        // The pairs are the first two points and the next two; the fifth has no partner and draws
        // nothing. So the gaps at (250, 100) and (350, 200) stay black, and a width of 10 ends at
        // y = 105.
        Vector2[] points = [new(100, 100), new(200, 100), new(300, 100), new(300, 200), new(400, 200)];
        ScreenLine.Draw(Stage.Add<Canvas>(), "Line", points, null, 10);
        _game.Look().Shows(Colour.White, 150, 104).Shows(Colour.Black, 150, 106).Shows(Colour.White, 296, 150)
            .Shows(Colour.Black, 250, 100).Shows(Colour.Black, 350, 200);
    }

    private sealed class Outlined : Behaviour
    {
        protected override void OnDrawGizmos()
        {
            (Gizmos.Colour, Gizmos.Matrix) = (Colour.Yellow, Transform.LocalToWorld);
            Gizmos.DrawWireBox(default, new Vector3(100));
        }
    }

    private sealed class Rotate : Behaviour, IImageEffect
    {
        /// <summary>
        /// Parses the source only if no shader of this name is found. The swizzle brga writes blue,
        /// red, green: (1, 0, 0) becomes (0, 1, 0), then (0, 0, 1).
        /// </summary>
        private readonly Material _material = new(Shader.Find("Rotate") ?? Shader.Parse(
            "shader Rotate\ntexture _MainTex\npass\nfragment\nvec4 fragment() { return texture(_MainTex, uv).brga; }"));

        public void OnImageDrawn(RenderTexture source, RenderTexture? destination) =>
            Graphics.Copy(source, destination, _material);
    }

    private sealed class Quads : List<(Rectangle Area, Surface Surface)>, IDrawable
    {
        public void Submit(DrawQueue queue)
        {
            Assert.True(queue.Begin(0, default, 0, 0));
            var quad = new Mesh();
            // The built-in quad is centred, so half a unit of shift makes it span 0 to 1, with its
            // corner at the origin.
            quad.Combine([new MeshPiece(Primitives.MeshOf(PrimitiveShape.Quad), 0, Matrix4x4.CreateTranslation(0.5f, 0.5f, 0))]);
            foreach (var (area, surface) in this)
            {
                // Scaling must come before moving, or the offset would be scaled too: the area
                // (100, 100, 400, 200) takes corner (1, 1) to (500, 300).
                var matrix = Matrix4x4.CreateScale(area.Width, area.Height, 1) * Matrix4x4.CreateTranslation(area.X, area.Y, 0);
                queue.Add(quad, 0, matrix, surface);
            }
        }
    }
}
