/*
 * Builds small scenes in a headless game, runs frames and checks what was drawn, what was visible
 * and how the camera converts points. xUnit makes a new instance for each test case, so each has a
 * fresh game and camera, and Dispose ends that game. The drawing tests arrange objects through
 * Stage, call Step and only then read Graphics.Statistics or IsVisible, because those tell of
 * frames already run. A sprite from Stage counts as two triangles, on which several expected
 * totals rest.
 */
namespace Orvin.Engine.Tests;

public sealed class RendererTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Camera _camera = Stage.PixelCamera();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Thousands_of_moving_sprites_take_one_call_and_allocate_nothing()
    {
        var sprite = Stage.Dot(Colour.Red);
        var sprites = Enumerable.Range(0, 5000).Select(i => Stage.Show(sprite, new Vector3(i % 600, i % 900, i % 7))).ToList();
        // The trail hangs on a sprite that moves in each frame, so it keeps growing and shedding
        // points. Its 0.05 seconds and the particles' 0.1 are far shorter than the 30 frames, so
        // both have come to a steady state by the end.
        Stage.Add<TrailRenderer>(parent: sprites[0]).Time = 0.05f;
        Stage.Add<ParticleSystem>(new Vector3(50, 50, 0)).StartLifetime = 0.1f;
        var allocated = 0L;
        for (var frame = 0; frame < 30; frame++)
        {
            sprites.ForEach(each => each.Transform.Position += Vector3.Right);
            // Taken after the sprites are moved, so that only Step is measured. The value is
            // overwritten in each frame, so the assertion sees the last one alone and the earlier
            // frames may still grow buffers.
            allocated = GC.GetAllocatedBytesForCurrentThread();
            _game.Step();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal(0, allocated);
        Assert.InRange(Graphics.Statistics.DrawCalls, 1, 5);
        // 5000 sprites of two triangles make 10,000; the trail and the particles may add more.
        Assert.True(Graphics.Statistics.Triangles >= 10_000);
    }

    /// <summary>
    /// With the camera at the origin looking along +Z, a layer distance of 0 sets no limit, as the
    /// point at depth 10 shows. The point (0, 50, 100) has depth 100 but lies about 111.8 away, so
    /// a limit of 105 keeps it when depth is compared and culls it when the limit is spherical. At
    /// (0, 0, 110) the depth alone is too great.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, false, true)]
    [InlineData(0, 0, -10, 0, false, false)]
    [InlineData(0, 0, 1001, 0, false, false)]
    [InlineData(4.3f, 0, 10, 0, false, true)]
    [InlineData(-4.6f, 0, 10, 0, false, false)]
    [InlineData(0, 6.6f, 10, 0, false, false)]
    [InlineData(0, 50, 100, 105, false, true)]
    [InlineData(0, 50, 100, 105, true, false)]
    [InlineData(0, 0, 110, 105, false, false)]
    public void Only_what_touches_the_view_is_drawn(float x, float y, float z, float layerDistance, bool spherical, bool isDrawn)
    {
        (_camera.Orthographic, _camera.Transform.Position) = (false, default);
        (_camera.LayerCullDistances, _camera.LayerCullSpherical) = ([layerDistance], spherical);
        var renderer = Stage.Show(Stage.Dot(Colour.Red), new Vector3(x, y, z), 1);
        _game.Step();
        Assert.Equal((isDrawn, isDrawn ? 1 : 0), (renderer.IsVisible, Graphics.Statistics.DrawCalls));
    }

    [Fact]
    public void Listeners_hear_of_each_change_of_visibility_once()
    {
        var renderer = Stage.Show(Stage.Dot(Colour.Red), new Vector3(50, 50, 0));
        // Added before the first Step, so the listener also hears the first appearance.
        var heard = renderer.SceneObject.AddComponent<Listener>().Heard;
        // The eight steps give seven calls: switching the renderer off and on within one frame is
        // no change. Layer 3 hides it because the mask of 1 holds layer 0 only.
        Action[] steps =
        [
            () => { }, () => _camera.CullingMask = 0, () => _camera.CullingMask = 1, () => renderer.Enabled = false,
            () => renderer.Enabled = true, () => (renderer.Enabled, renderer.Enabled) = (false, true),
            () => renderer.SceneObject.Layer = 3, () => renderer.SceneObject.Layer = 0,
        ];
        foreach (var step in steps)
        {
            step();
            // The second frame would reveal a listener being told again of a state that has not
            // changed.
            _game.Step(2);
        }

        Assert.Equal([true, false, true, false, true, false, true], heard);
        Assert.Equal(2, Graphics.Statistics.Triangles);
    }

    [Fact]
    public void A_layer_changed_after_others_stopped_is_the_one_the_camera_culls()
    {
        var dot = Stage.Dot(Colour.Red);
        var (first, second, third) = (Stage.Show(dot, new Vector3(10, 10, 0)), Stage.Show(dot, new Vector3(20, 10, 0)),
            Stage.Show(dot, new Vector3(30, 10, 0)));
        _camera.CullingMask = 1;
        _game.Step();
        first.Enabled = false;
        // This frame lets the end of the first renderer take effect before the third changes its
        // layer. Were the new layer then booked to another renderer, the second would vanish or
        // the third would stay.
        _game.Step();
        third.SceneObject.Layer = 3;
        _game.Step();
        Assert.Equal((false, true, false), (first.IsVisible, second.IsVisible, third.IsVisible));
        // Bit 3 selects layer 3 alone, so the second and third renderers swap visibility.
        _camera.CullingMask = 1 << 3;
        _game.Step();
        Assert.Equal((false, false, true), (first.IsVisible, second.IsVisible, third.IsVisible));
    }

    [Fact]
    public void Lines_between_sprites_in_depth_but_apart_on_the_screen_are_drawn_together()
    {
        var sprite = Stage.Dot(Colour.Red);
        var lines = new List<LineRenderer>();
        for (var i = 0; i < 10; i++)
        {
            // Sprite i lies at depth 20 - 2i and line i at 19 - 2i, so the two kinds alternate in
            // depth. On the screen line i stands at x = 120 + 40i, midway between sprites at 100 +
            // 40i and 140 + 40i, so their order among each other does not show.
            Stage.Show(sprite, new Vector3(100 + (40 * i), 300, 20 - (2 * i)));
            var line = Stage.Add<LineRenderer>();
            (line.StartWidth, line.EndWidth) = (4, 4);
            line.SetPoints([new(120 + (40 * i), 250, 19 - (2 * i)), new(120 + (40 * i), 350, 19 - (2 * i))]);
            lines.Add(line);
        }

        _game.Step();
        Assert.Equal((2, 10 * (2 + 2)), (Graphics.Statistics.DrawCalls, Graphics.Statistics.Triangles));

        // Once each line crosses the sprite behind it, the sprites after the first wait for the lines.
        lines.ForEach(line => line.SetPoint(1, line.GetPoint(1) + new Vector3(40, 0, 0)));
        _game.Step();
        // Line i now passes through (140 + 40i, 300), where sprite i + 1 lies one unit nearer.
        // That leaves three groups: the first sprite, the ten lines, the other nine sprites.
        Assert.Equal(3, Graphics.Statistics.DrawCalls);
    }

    [Fact]
    public void A_sprite_follows_a_transform_that_replaced_its_own()
    {
        var sprite = new Sprite(new Texture(4, 4), new Rectangle(0, 0, 4, 4), new Vector2(0.5f), 4);
        var renderer = Stage.Add<SpriteRenderer>();
        renderer.Sprite = sprite;
        // Drawn once with the first transform, so that a reference kept from this frame would show
        // up after the replacement.
        _game.Step();
        Transform first = renderer.Transform;
        var rect = renderer.SceneObject.AddComponent<Orvin.Engine.UI.RectTransform>();
        rect.Position = new Vector3(7, 8, 0);
        _game.Step();

        Assert.NotSame(first, rect);
        Assert.Same(rect, renderer.Transform);
        Assert.Same(rect, rect.Transform);
        Assert.Equal(new Vector3(7, 8, 0), renderer.Bounds.Centre);
        Assert.Equal(1, Graphics.Statistics.DrawCalls);
    }

    [Fact]
    public void Own_copies_leave_shared_assets_alone_and_go_with_the_renderer()
    {
        var shared = Stage.Paint(Colour.Red);
        var renderer = Stage.Show(PrimitiveShape.Quad, shared, default);
        // Reading Material and Mesh gives the renderer copies of its own, and later reads, through
        // SharedMesh too, return those same copies. That is why painting them blue leaves the
        // shared red material and the white quad as they were.
        var (material, mesh) = (renderer.Material!, renderer.Mesh);
        material.Colour = Colour.Blue;
        mesh.Paint(Colour.Blue);

        Assert.Same(material, renderer.Materials[0]);
        Assert.Same(mesh, renderer.SharedMesh);
        Assert.Equal((Colour.Red, Colour32.White), (shared.Colour, Primitives.MeshOf(PrimitiveShape.Quad).Vertices[0].Colour));
        EngineObject.DestroyNow(renderer.SceneObject);
        Assert.Equal((false, false, true), (material.IsAlive(), mesh.IsAlive(), shared.IsAlive()));
    }

    [Fact]
    public void A_static_batch_draws_large_meshes_together_and_still_hides_them_one_by_one()
    {
        var large = new Mesh();
        // Fifty cubes of 12 triangles make 600, so ten parts come to 6000.
        large.Combine([.. Enumerable.Repeat(new MeshPiece(Primitives.MeshOf(PrimitiveShape.Cube)), 50)]);
        Material[] materials = [Stage.Paint(Colour.Red), Stage.Paint(Colour.Blue)];
        var root = new SceneObject();
        var parts = Enumerable.Range(0, 10).Select(i => Stage.Show(PrimitiveShape.Cube, materials[i % 2], new(i * 50, 50, 0)))
            .ToList();
        parts.ForEach(part => (part.SharedMesh, part.Transform.Parent) = (large, root.Transform));
        _game.Step();
        Assert.Equal(new DrawStatistics(10, 6000), Graphics.Statistics);

        StaticBatching.Combine(root);
        _game.Step();
        // One call for each of the two materials.
        Assert.Equal(new DrawStatistics(2, 6000), Graphics.Statistics);

        parts[4].Enabled = false;
        root.Transform.Position = new Vector3(-75, 0, 0);
        _game.Step();
        // The move puts parts 0 and 1 at x = -75 and -25, out of view, and part 4 is off, so seven
        // parts of 600 triangles remain. Red keeps 2, 6 and 8, which the gap at 4 splits into two
        // calls; blue keeps 3, 5, 7 and 9 in one.
        Assert.Equal(new DrawStatistics(3, 4200), Graphics.Statistics);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screen_points_rays_and_the_projection_agree(bool orthographic)
    {
        (_camera.Orthographic, _camera.OrthographicSize) = (orthographic, 20);
        (_camera.Transform.Position, _camera.Transform.EulerAngles) = (new Vector3(3, 20, -7), new Vector3(40, 25, 10));
        var screen = new Vector3(100, 800, 30);
        var world = _camera.ScreenToWorldPoint(screen);
        var ray = _camera.ScreenPointToRay(screen.XY);
        var clip = Vector4.Transform(world, _camera.WorldToClip);

        Assert.InRange(Vector3.Distance(screen, _camera.WorldToScreenPoint(world)), 0, 0.01f);
        // The cross product is zero when the point lies on the ray, however far along it.
        Assert.InRange(Vector3.Cross(world - ray.Origin, ray.Direction).Length(), 0, 0.001f);
        // Dividing by W gives coordinates from -1 to 1, which are then mapped onto 0 to the screen
        // size.
        Assert.InRange(Vector2.Distance(screen.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size), 0, 0.01f);
    }

    private sealed class Listener : Component, IVisibilityListener
    {
        public List<bool> Heard { get; } = [];

        public void OnVisibilityChanged(bool isVisible) => Heard.Add(isVisible);
    }
}
