/*
 * Checks the geometry an Image generates in its sliced, tiled, filled and aspect-preserving modes.
 * Build lays out a single image in the bottom-left corner, steps the game once and returns the
 * renderer, whose vertices and indices the tests then examine. Triangles, Area and Covers turn
 * that mesh into areas and hit points, so a test can state what is covered without fixing how it
 * is cut up.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The left and right borders are 30 each. A width of 100 leaves 40 between them; a width of 40
    /// cannot hold 60, so both shrink to 20 and the middle vanishes. The texture coordinates stay
    /// at 30 / 80 and 50 / 80 either way.
    /// </summary>
    [Theory]
    [InlineData(100, new float[] { 0, 30, 70, 100 })]
    [InlineData(40, new float[] { 0, 20, 40 })]
    public void Sliced_borders_keep_their_size_until_there_is_no_room(float width, float[] lines)
    {
        Vertex[] vertices =
            Build("'mode': 'sliced'", new(width, 100), UIScreen.BlankSprite(80, 80, new(30, 10, 30, 10))).Vertices.ToArray();

        Assert.Equal(lines, vertices.Select(each => each.Position.X).Distinct().Order());
        Assert.Equal([0, 0.375f, 0.625f, 1], vertices.Select(each => each.UV.X).Distinct().Order());
    }

    /// <summary>
    /// Without a border, 100 × 50 takes 3 × 2 tiles of 40, the last ones cut. A border of 10 leaves
    /// 80 × 30 to fill with tiles of 20, so 4 × 2, and the border adds two columns and two rows: 6
    /// × 4. Leaving out the centre drops those 8 quads. A border of 20 uses up the whole sprite,
    /// which leaves no middle to repeat, so nine plain pieces remain.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3 * 2, 100 * 50)]
    [InlineData(10, true, 6 * 4, 100 * 50)]
    [InlineData(10, false, 6 * 4 - 8, 100 * 50 - 80 * 30)]
    [InlineData(20, true, 9, 100 * 50)]
    public void Tiles_cover_the_rectangle_exactly(float border, bool centre, int quads, float area)
    {
        CanvasRenderer mesh = Build(
            $"'mode': 'tiled', 'fillCentre': {centre.ToString().ToLowerInvariant()}",
            new(100, 50),
            UIScreen.BlankSprite(40, 40, new(border)));

        Assert.Equal(quads * 4, mesh.Vertices.Length);
        Assert.Equal(area, Triangles(mesh).Sum(Area), 0.01f);
    }

    [Fact]
    public void The_last_tile_shows_only_its_share_of_the_sprite()
    {
        Vertex last = Build("'mode': 'tiled'", new(100, 50), UIScreen.BlankSprite(40, 40)).Vertices[^2];

        // The width holds 2.5 tiles and the height 1.25, so the last tile shows 0.5 by 0.25 of the
        // sprite. The third of a quad's four vertices, second from the end, is its top right
        // corner.
        Assert.Equal((new Vector3(100, 50, 0), new Vector2(0.5f, 0.25f)), (last.Position, last.UV));
    }

    [Fact]
    public void Tiny_tiles_grow_instead_of_exhausting_memory()
    {
        // One tile per pixel would mean 10¹² quads. The count has to stay within the limit while
        // the last quad still reaches the far corner.
        CanvasRenderer mesh = Build("'mode': 'tiled'", new(1e6f, 1e6f), UIScreen.BlankSprite(1, 1));

        Assert.InRange(mesh.Vertices.Length, 4, Image.MaxTiles * 4);
        Assert.Equal(new Vector3(1e6f, 1e6f, 0), mesh.Vertices[^2].Position);
    }

    /// <summary>
    /// The inner point must be covered and the outer one not. A radial fill of 0.25 from origin 2,
    /// clockwise, takes the upper right quarter: (80, 70) is in and (80, 30) is out. The radial
    /// amounts stop at multiples of 45 degrees, where the share of the angle equals the share of
    /// the square's area; with others the area check would not hold.
    /// </summary>
    [Theory]
    [InlineData("horizontal", 0, true, 0.3f, 10, 50, 40, 50)]
    [InlineData("vertical", 1, true, 0.3f, 50, 90, 50, 60)]
    [InlineData("radial90", 0, true, 0.5f, 10, 80, 80, 10)]
    [InlineData("radial90", 1, true, 0.5f, 90, 80, 10, 20)]
    [InlineData("radial90", 3, false, 0.5f, 90, 80, 20, 10)]
    [InlineData("radial180", 0, true, 0.5f, 20, 50, 80, 50)]
    [InlineData("radial180", 1, false, 0.5f, 50, 20, 50, 80)]
    [InlineData("radial360", 2, true, 0.25f, 80, 70, 80, 30)]
    [InlineData("radial360", 1, true, 0.25f, 80, 30, 20, 30)]
    [InlineData("radial360", 0, false, 0.625f, 40, 90, 10, 60)]
    public void A_fill_covers_its_share_from_its_origin(
        string method, int origin, bool clockwise, float amount, float inX, float inY, float outX, float outY)
    {
        CanvasRenderer mesh = Build(
            $"'mode': 'filled', 'fillMethod': '{method}', 'fillOrigin': {origin}, 'fillAmount': {amount}, "
                + $"'fillClockwise': {clockwise.ToString().ToLowerInvariant()}",
            new(100, 100),
            UIScreen.BlankSprite(10, 10));

        Assert.Equal(amount * 100 * 100, Triangles(mesh).Sum(Area), 0.1f);
        Assert.Contains(Triangles(mesh), triangle => Covers(triangle, new(inX, inY)));
        Assert.DoesNotContain(Triangles(mesh), triangle => Covers(triangle, new(outX, outY)));
        // Position and texture coordinate must agree, so the fill cuts the sprite off and does not
        // squeeze it.
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.True((vertex.Position.XY / 100).IsNear(vertex.UV)));
    }

    [Fact]
    public void A_fill_below_a_thousandth_draws_nothing() =>
        Assert.True(
            Build("'mode': 'filled', 'fillAmount': 0.0005", new(100, 100), UIScreen.BlankSprite(10, 10)).Vertices.IsEmpty);

    /// <summary>
    /// A sprite of 20 × 10 in a square of 100 shrinks to 100 × 50. The pivot is in the bottom-left
    /// corner, so the lower edge stays and the top right vertex comes down to 50.
    /// </summary>
    [Fact]
    public void Preserving_the_aspect_shrinks_towards_the_pivot() => Assert.Equal(
        new Vector3(100, 50, 0),
        Build("'preserveAspect': true", new(100, 100), UIScreen.BlankSprite(20, 10)).Vertices[2].Position);

    private static IEnumerable<Vector2[]> Triangles(CanvasRenderer mesh) =>
        mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position.XY).Chunk(3);

    /// <summary>Positive for a clockwise triangle.</summary>
    private static float Area(params Vector2[] corners) => Vector2.Cross(corners[2] - corners[0], corners[1] - corners[0]) / 2;

    /// <summary>
    /// A point is inside when it makes no anticlockwise triangle with any edge; points on an edge
    /// count as covered. The first test rejects triangles that are flat or wound the other way, for
    /// which the edge test means nothing.
    /// </summary>
    private static bool Covers(Vector2[] corners, Vector2 point) =>
        Area(corners) > 0 && Enumerable.Range(0, 3).All(edge => Area(corners[edge], corners[(edge + 1) % 3], point) >= 0);

    private CanvasRenderer Build(string settings, Vector2 size, Sprite sprite)
    {
        var screen = new UIScreen(
            $$""" "A": { "rect": "bottom-left", "Image": { "sprite": "s", {{settings.Replace('\'', '"')}} } } """, ("s", sprite));
        // The size has to be set before the step, since the mesh is built during the frame.
        screen.Rect("A").SizeDelta = size;
        _game.Step();
        return screen.Get<CanvasRenderer>("A");
    }
}
