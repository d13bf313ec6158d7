/*
 * Checks the meshes that map components build or alter: a scrolling line, a grid, digit quads,
 * facets, a line renderer and flags. The tests spawn a component from a JSON template with
 * inherited helpers, call it, step the game where the result depends on frames, and read the
 * vertices back. The flag tests share a cloth of 11 by 11 vertices from Cloth; RestOf gives both
 * its starting positions and the positions from which movement is measured. A vertex's index is
 * its row times 11 plus its column, and the expected values rely on that layout.
 */
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class MapMeshTests : WorldTest
{
    [Fact]
    public void A_march_line_reaches_its_end_and_scrolls_until_paused()
    {
        var line = Spawn<RenderPathLine>("""{ "RenderPathLine": {} }""");
        line.Init(new Vector3(1, 0, 1), new Vector3(1, 0, 4), Colour.Red, 0.5f);

        // Two seconds of running and one of pause leave the scroll at -2, one unit a second.
        // Without the pause it would have gone on to -3.
        Game.StepSeconds(2);
        line.Pause = true;
        Game.StepSeconds(1);

        ReadOnlySpan<Vertex> strip = MeshOf(line).Vertices;
        // This corner lies half the width of 0.5 off the line: 1 - 0.25 = 0.75 in x, at the end
        // point's z.
        AssertNear(new Vector3(0.75f, 0, 4), line.Transform.PointToWorld(strip[3].Position));
        // The texture repeats once per width, so a length of 3 takes 3 / 0.5 = 6 units, here from
        // -2 to 4.
        AssertNear(new Vector2(-2, 4), new Vector2(strip[0].UV.X, strip[3].UV.X));
    }

    [Fact]
    public void A_grid_shares_corners_and_leaves_cells_out_for_one_build_only()
    {
        (string, EngineObject) cell = Paint("cell");
        var grid = Spawn<RenderGridMesh>("""{ "RenderGridMesh": {}, "MeshRenderer": { "material": "cell" } }""", cell);
        Assert.Equal(0, grid.GetAlpha());

        // Two by three cells need 3 x 4 = 12 shared corners. Without cell 5, the last, no cell
        // uses the far corner at (2, 0, 3), so 11 vertices remain, with 5 x 6 = 30 indices.
        grid.Create(2, 3, [5]);
        Assert.Equal((11, 30), (MeshOf(grid).VertexCount, MeshOf(grid).GetTriangles().Length));
        Assert.DoesNotContain(new Vector3(2, 0, 3), MeshOf(grid).Vertices.ToArray().Select(vertex => vertex.Position));

        grid.Create(2, 3, []);
        grid.SetAlpha(0.5f);
        Assert.Equal(
            new Vector2(2, 3), MeshOf(grid).Vertices[^1].UV * grid.GetComponent<Renderer>()!.SharedMaterial!.MainTextureScale);
        // The grid reports 0.5 while the painted asset, the tuple's second item, keeps its alpha
        // of 1. Otherwise whatever else wears that material would fade along with the grid.
        Assert.Equal((0.5f, 1), (grid.GetAlpha(), ((Material)cell.Item2).Colour.A));
    }

    /// <summary>
    /// Digits stand 2 apart around 0. The limit drops leading digits without moving the rest: 123
    /// takes the places -2, 0 and 2, and a limit of 2 leaves 2 at 0 and 3 at 2. The twelve-digit
    /// text spans -11 to 11 and is too large for a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("7", 2, "7 at 0")]
    [InlineData("42", 2, "4 at -1, 2 at 1")]
    [InlineData("105", 3, "1 at -2, 0 at 0, 5 at 2")]
    [InlineData("123", 2, "2 at 0, 3 at 2")]
    [InlineData("123456789012", 1, "2 at 11")]
    public void Digits_stand_centred_and_text_that_is_no_number_changes_nothing(string text, int limit, string expected)
    {
        var number = Spawn<RenderNumMesh>($$"""{ "RenderNumMesh": { "digitLimit": {{limit}}, "space": 1 } }""");
        // The first value of each entry equals its digit, so the u of a quad's first vertex tells
        // which digit it shows.
        number.numCorners = [.. Enumerable.Range(0, 10).Select(digit => new Vector4(digit, digit + 1, 0, 1))];

        number.SetText(text);
        // The bad texts follow the good one, so finding the good one's digits afterwards proves
        // that a failed call leaves them in place.
        Assert.All(["", "-1", "4x"], bad => Assert.Throws<FormatException>(() => number.SetText(bad)));
        Game.Step();

        var digits = number.GetComponentsInChildren<MeshRenderer>()
            .Select(digit => $"{digit.SharedMesh!.Vertices[0].UV.X} at {digit.Transform.LocalPosition.X}");
        Assert.Equal(expected, string.Join(", ", digits));
    }

    [Fact]
    public void Facets_put_their_coordinates_in_the_quads_order()
    {
        // The pairs are listed as lower right, upper left, lower left, upper right. The check goes
        // by each corner's position, not its index.
        var facets = Spawn<RenderFacets>("""
            { "MeshRenderer": { "mesh": "quad" }, "RenderFacets": { "uvs": [[0.5, 0.7], [0.2, 0.9], [0.2, 0.7], [0.5, 0.9]] } }
            """);

        Assert.All(MeshOf(facets).Vertices.ToArray(), corner =>
            Assert.Equal(new Vector2(corner.Position.X < 0 ? 0.2f : 0.5f, corner.Position.Y < 0 ? 0.7f : 0.9f), corner.UV));
    }

    [Fact]
    public void A_line_renderer_is_kept_on_its_transforms()
    {
        var keeper = Spawn<RenderLineRender>("""
            { "LineRenderer": {}, "RenderLineRender": { "Paths": ["#a", "#b"] }, "children": { "a": {}, "b": {} } }
            """);

        // The point moves after the spawn, so a centre halfway between 0 and 8 shows that the
        // renderer follows its transforms.
        keeper.Paths![1].Position = new Vector3(8, 0, 0);
        Game.Step();

        Assert.Equal(4, keeper.Render!.Bounds.Centre.X, 1e-3f);
    }

    /// <summary>
    /// FixLeft and FixRight both hold column 10. For FixRight, EarthWorldFlag has an x scale of -1,
    /// which puts the pole on the other side.
    /// </summary>
    [Theory]
    [InlineData("RenderFlag", "FixLeft", 1)]
    [InlineData("EarthWorldFlag", "FixRight", -1)]
    [InlineData("RenderFlag", "FixTop", 1)]
    [InlineData("EarthWorldFlag", "FixBottom", 1)]
    public void A_flag_waves_everywhere_but_at_its_pole(string kind, string edge, float scale)
    {
        // The pole stands at the greatest x, or lies at the least or the greatest z of a cloth laid flat, whose rows are
        // closer together than the wave is high.
        bool isFlat = edge is "FixTop" or "FixBottom";
        var flag = Spawn<MeshRenderer>(
            $$"""{ "MeshRenderer": { "mesh": "cloth" }, "{{kind}}": { "VertexCol": "red", "FlagFixDir": "{{edge}}" } }""",
                Cloth(isFlat));

        Game.Step(10);

        Assert.Equal(scale, flag.Transform.LocalScale.X);
        Assert.All(flag.SharedMesh!.Vertices.ToArray().Index(), each =>
        {
            (int row, int column) = Math.DivRem(each.Index, 11);
            bool isPole = edge switch { "FixTop" => row == 0, "FixBottom" => row == 10, _ => column == 10 };
            Vector3 offset = each.Item.Position - RestOf(each.Index, isFlat);
            Assert.Equal(isPole ? default : Colour.Red, (Colour)each.Item.Colour);
            // This works both ways: a pole vertex may not move at all, and any other must have
            // moved.
            Assert.Equal(isPole, offset == Vector3.Zero);
            Assert.Equal(offset.Y, offset.Z, 1e-5f);
            Assert.InRange(offset.Z, -0.4f, 0.4f);
        });
    }

    [Fact]
    public void Flags_take_their_coordinates_from_a_sprite_or_a_pixel_rectangle()
    {
        var sprite = new Sprite(new Texture(1024, 512, TextureFormat.Alpha), new Rectangle(100, 200, 64, 32), default);
        var waving = Spawn<RenderFlag>("""{ "MeshRenderer": { "mesh": "cloth" }, "RenderFlag": {} }""", Cloth());
        var earth = Spawn<EarthWorldFlag>("""{ "MeshRenderer": { "mesh": "cloth" }, "EarthWorldFlag": {} }""", Cloth());
        var flat = Spawn<RenderFlagStatic>("""{ "MeshRenderer": { "mesh": "quad" }, "RenderFlagStatic": {} }""");

        waving.SetSprite(sprite);
        earth.SetSprRect(0, 0, 100, 60);
        flat.SetSprite(sprite);

        // Vertices 10 and 120 end the first and last rows, at 100 + 64 = 164 across and at 200 and
        // 200 + 32 = 232 up. Multiplying by the texture's size turns coordinates back into pixels.
        AssertNear(new Vector2(164, 200), MeshOf(waving).Vertices[10].UV * new Vector2(1024, 512));
        AssertNear(new Vector2(164, 232), MeshOf(waving).Vertices[120].UV * new Vector2(1024, 512));
        // A bare rectangle is divided by 1024 both ways. Vertex 12 is row 1, column 1, a tenth of
        // the way along each side: 10 of 100 and 6 of 60.
        AssertNear(new Vector2(10, 6), MeshOf(earth).Vertices[12].UV * 1024);
        AssertNear(new Vector2(164, 200), MeshOf(flat).Vertices[2].UV * new Vector2(1024, 512));
    }

    private static (string, EngineObject) Cloth(bool isFlat = false)
    {
        var mesh = new Mesh();
        mesh.SetPositions([.. Enumerable.Range(0, 121).Select(i => RestOf(i, isFlat))]);
        return ("cloth", mesh);
    }

    /// <summary>
    /// The integer division yields the row before any scaling: index 25 is row 2, column 3, so (3,
    /// 2, 0) upright or (3, 0, 0.2) flat.
    /// </summary>
    private static Vector3 RestOf(int index, bool isFlat) =>
        isFlat ? new Vector3(index % 11, 0, index / 11 * 0.1f) : new Vector3(index % 11, index / 11, 0);
}
