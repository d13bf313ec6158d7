/*
 * Checks the tiled terrain that LuaHelper holds: its mesh, when it is rebuilt, the types of its
 * cells, and the items that are shown, hidden and reused. The constructor makes a fresh asset and
 * templates for each case, so a test may alter the asset. Build hands that asset to LuaHelper and
 * moves the focus for the first time; after that the tests mostly act through LuaHelper's static
 * calls and inspect the TerrainRoot. Tiles repeat beyond the edges, so negative and huge
 * coordinates are valid.
 */
using Orvin.Script;
using Orvin.World;

namespace Orvin.Shell.Tests;

public sealed class TerrainTests : WorldTest
{
    private const int Width = 10;

    private readonly TerrainAsset _asset;

    /// <summary>
    /// Three by three tiles of ten cells, a quad to two cells. Kind 0 has a tree on two cells and a pond on one of them.
    /// </summary>
    public TerrainTests()
    {
        SceneObject tree = AssetText.Template("""{ "name": "tree", "RenderSprite": {}, "SpriteRenderer": {} }""");
        SceneObject root = AssetText.Template("""
            { "TerrainRoot": { "RootTerrain": "#ground", "RootItems": ["#items", "#items", "#items", "#items", "#items"] },
              "children": { "ground": { "MeshRenderer": {} }, "items": {} } }
            """);
        // Six points to a side make five quads over ten cells. The tile at (x, z) takes its kind
        // from index x * 3 + z, so (0, 1) is kind 1 and (1, 0) is kind 2, for which there is no
        // data. Items are listed for kind 0 alone, and the pond has neither template nor position,
        // so it only marks a cell.
        _asset = AssetText.Fill(new TerrainAsset(), """
            { "TerrainRow": 3, "TerrainWidth": 10, "VerticeCount": 6, "TerrainRoot": "root",
              "TerrainDataIndexs": [0, 1, 0, 2, 0, 0, 0, 0, 1], "TerrainDatas": [{}, {}],
              "TerrainItems": [[
                { "itemTemplate": "tree", "transforms": [[1, "NORMAL_ITEM", [[3, 4], [4, 4]], [3, 0, 3.5]]] },
                { "transforms": [[2, "WATER", [[4, 4]]]] }]] }
            """, "terrain", ("tree", tree), ("root", root));
        // The values run from 100 for kind 0 and from 200 for kind 1, so a vertex's height tells
        // which kind and which entry it came from: 127 is entry 27 of kind 0.
        _asset.TerrainDatas[0].heights = [.. Enumerable.Range(100, 36).Select(height => (float)height)];
        _asset.TerrainDatas[1].heights = [.. Enumerable.Range(200, 36).Select(height => (float)height)];
    }

    [Fact]
    public void Each_tile_gives_its_heights_and_its_submesh_and_a_third_kind_leaves_a_hole()
    {
        TerrainRoot terrain = Build(size: 10, x: 6, z: 6);

        Mesh mesh = MeshOf(terrain);
        // Six quads each way run from 6 to 18, two of them before the tile border at 10 and four
        // after it.
        Assert.Equal(7 * 7, mesh.VertexCount);
        // Kind 0 has 2 x 2 quads in the first tile and 4 x 4 in the diagonal one, and kind 1 has 2
        // x 4. The remaining 4 x 2 belong to the kind without data and are left out.
        Assert.Equal((4 + 16, 8), (mesh.GetTriangles(0).Length / 6, mesh.GetTriangles(1).Length / 6));
        // Heights are stored by x first: x 8 is point 4 and z 6 is point 3, so the entry is 4 * 6
        // + 3.
        Assert.Equal(100 + (4 * 6) + 3, At(8, 6).Position.Y);
        Assert.Equal(200 + (3 * 6) + 1, At(6, 12).Position.Y);
        // On the border between two tiles the expected height is kind 0's entry for z point 0, so
        // 118, not 123 or 218.
        Assert.Equal(100 + (3 * 6), At(6, 10).Position.Y);
        // Texture coordinates are the position divided by the tile width of 10, and run on past 1
        // into the next tile.
        AssertNear(new Vector2(0.6f, 1.2f), At(6, 12).UV);
        Assert.True(At(8, 8).Normal.Y > 0);

        Vertex At(int x, int z) =>
            mesh.Vertices.ToArray()
                .Single(vertex => terrain.RootTerrain!.Transform.PointToWorld(vertex.Position).XZ == new Vector2(x, z));
    }

    [Fact]
    public void It_builds_only_when_the_focus_enters_another_cell_or_when_forced()
    {
        Mesh mesh = MeshOf(Build(size: 10, x: 0, z: 0));
        Assert.NotEqual(0, mesh.VertexCount);

        // Neither a new height nor a move within the same cell may cause a build.
        Assert.False(Builds(0.9f, 50, 0.9f, force: false));
        Assert.True(Builds(0.9f, 0, 0.9f, force: true));
        Assert.True(Builds(0.9f, 0, -7.1f, force: false));

        bool Builds(float x, float y, float z, bool force)
        {
            // Emptying the mesh first makes a build visible: vertices are there afterwards only if
            // the call built them anew.
            mesh.Clear();
            LuaHelper.MoveTerrain(x, y, z, force, false);
            return mesh.VertexCount > 0;
        }
    }

    [Fact]
    public void It_builds_what_the_camera_sees_with_a_margin_and_can_keep_its_last_view()
    {
        var camera = Spawn<Camera>("""
            { "tag": "MainCamera", "position": [15, 9, 15], "rotation": [90, 0, 0], "Camera": { "fieldOfView": 60 } }
            """);
        // The terrain is built in whole quads of 2, so the view's edges are rounded outwards: 8.8
        // and 21.2 become 8 and 22, 7.2 and 22.3 become 6 and 24.
        TerrainRoot terrain = Build(size: 30, x: 0, z: 0);

        // The margins take the view to 15 ± 6.2 in x, and from 7.2 to 22.3 in z.
        Assert.Equal((new Vector2(8, 6), new Vector2(22, 24)), Built());

        // Following this move would put the least x at 12. With the camera refresh off, the area
        // must still start at 8.
        camera.Transform.Position += new Vector3(4, 0, 0);
        LuaHelper.EnableTerrainCameraAreaRefresh(false);
        LuaHelper.RefreshTerrain();
        Assert.Equal(8, Built().Min.X);

        // Without an active camera the area comes from the size given to Build and starts at the
        // focus.
        camera.Enabled = false;
        LuaHelper.RefreshTerrain();
        Assert.Equal((Vector2.Zero, new Vector2(36)), Built());

        (Vector2 Min, Vector2 Max) Built() => (MeshOf(terrain).Bounds.Min.XZ, MeshOf(terrain).Bounds.Max.XZ);
    }

    /// <summary>
    /// Cell (4, 4) has both the tree and the pond, and the pond's type wins. Adding 10 to z alone
    /// leads to a tile of kind 1, which has no items; adding 10 to both leads to kind 0 again. Tile
    /// 200,000,000 wraps to 2, since 199,999,998 divides by 3, and is kind 0 as well.
    /// </summary>
    [Theory]
    [InlineData(3, 4, TerrainItemType.NORMAL_ITEM)]
    [InlineData(4, 4, TerrainItemType.WATER)]
    [InlineData(4, 3, TerrainItemType.NONE)]
    [InlineData(3, Width + 4, TerrainItemType.NONE)]
    [InlineData(Width + 3, Width + 4, TerrainItemType.NORMAL_ITEM)]
    [InlineData(2_000_000_003, 4, TerrainItemType.NORMAL_ITEM)]
    public void A_cell_answers_with_the_highest_type_on_it_in_view_or_not(int x, int z, TerrainItemType expected)
    {
        LuaHelper.SetTerrainData(_asset, 4, 0);

        Assert.Equal(expected, LuaHelper.GetTerrainItemType(x, z));
    }

    [Fact]
    public void A_cell_shows_its_items_again_when_shown_as_often_as_it_was_hidden()
    {
        SceneObject tree = Trees(Build(size: 8, x: 0, z: 0)).Single();

        // Showing a cell that is not hidden must not be saved up. If it were, the two hides and
        // one show that follow would cancel out and leave the tree visible.
        Assert.True(ShownAfter(true));
        Assert.False(ShownAfter(false, false, true));
        Assert.True(ShownAfter(true));
        Assert.True(ShownAfter(false, true));

        bool ShownAfter(params bool[] calls)
        {
            Array.ForEach(calls, visible => LuaHelper.SetTerrainItemVisible(4, 4, visible));
            // Half a second outlasts the fade, so the tree is either fully shown or inactive when
            // it is read.
            Game.StepSeconds(0.5f);
            return tree.Active && tree.GetComponent<SpriteRenderer>()!.Colour.A == 1;
        }
    }

    [Fact]
    public void An_item_placed_hidden_beyond_the_edge_of_the_world_can_be_shown()
    {
        TerrainRoot terrain = Build(size: 8, x: 0, z: 0);
        // Cell -7 is cell 3 of tile -1, which wraps to a tile of kind 0. It is hidden before it
        // comes into view, so the terrain must remember that for when it places the tree.
        LuaHelper.SetTerrainItemVisible(3 - Width, 4, false);
        LuaHelper.MoveTerrain(-Width, 0, 0, false, false);
        Assert.False(Trees(terrain).Single().Active);

        // No frame is stepped before the check, so showing must make the tree active at once.
        LuaHelper.SetTerrainItemVisible(3 - Width, 4, true);

        Assert.True(Trees(terrain).Single().Active);
    }

    [Fact]
    public void An_item_that_was_fading_out_is_whole_at_its_next_place_and_hidden_when_it_comes_back()
    {
        TerrainRoot terrain = Build(size: 8, x: 0, z: 0);
        SceneObject tree = Trees(terrain).Single();
        LuaHelper.SetTerrainItemVisible(3, 4, false);
        // The tree is now halfway through its fade, and the move takes it to another place in that
        // state.
        Game.StepSeconds(0.1f);

        LuaHelper.MoveTerrain(10, 0, 10, false, false);
        // A fade still running from the old place would end within this second and hide the tree
        // at the new one.
        Game.StepSeconds(1);
        Assert.Same(tree, Trees(terrain).Single());
        Assert.Equal((new Vector3(13, 0, 13.5f), true), (tree.Transform.Position, tree.Active));
        Assert.Equal(1, tree.GetComponent<SpriteRenderer>()!.Colour.A);

        LuaHelper.MoveTerrain(0, 0, 0, false, false);
        // The hidden state belongs to the cell, not to the tree, so it holds again as soon as the
        // cell is back in view.
        Assert.False(tree.Active);
    }

    /// <summary>
    /// Each case spoils one number of an otherwise valid asset. A single vertex to a side, for
    /// instance, leaves no quads to divide the tile into.
    /// </summary>
    [Theory]
    [InlineData("""{ "TerrainRow": 0 }""")]
    [InlineData("""{ "TerrainWidth": 0 }""")]
    [InlineData("""{ "VerticeCount": 1 }""")]
    public void An_asset_that_cannot_work_is_refused_and_the_present_terrain_stays(string damage)
    {
        TerrainRoot terrain = Build(size: 4, x: 0, z: 0);

        Assert.Throws<InvalidDataException>(() => LuaHelper.SetTerrainData(AssetText.Fill(_asset, damage), 4, 0));
        // Destruction may wait for the end of a frame, so one passes before the old terrain is
        // checked.
        Game.Step();

        Assert.True(terrain.IsAlive());
    }

    [Fact]
    public void Other_data_ends_the_terrain_and_its_calls_then_do_nothing()
    {
        TerrainRoot terrain = Build(size: 4, x: 0, z: 0);
        Mesh mesh = MeshOf(terrain);

        // A value that is not a terrain asset gives null instead of an exception, and still ends
        // the present terrain.
        Assert.Null(LuaHelper.SetTerrainData("no terrain", 4, 0));
        Game.Step();
        LuaHelper.MoveTerrain(Vector3.One, true, true);

        Assert.True(terrain.IsDestroyed && mesh.IsDestroyed);
        // This cell had a tree before, so NONE shows that the old asset is no longer asked.
        Assert.Equal(TerrainItemType.NONE, LuaHelper.GetTerrainItemType(3, 4));
    }

    /// <summary>
    /// Inactive trees are included, so a hidden one is still found and its state can be checked.
    /// </summary>
    private static SceneObject[] Trees(TerrainRoot terrain) =>
        [.. terrain.GetComponentsInChildren<RenderSprite>(includeInactive: true).Select(tree => tree.SceneObject)];

    private TerrainRoot Build(int size, float x, float z)
    {
        TerrainRoot terrain = LuaHelper.SetTerrainData(_asset, size, 0)!;
        // The move is not forced: the first focus counts as new and builds the mesh.
        LuaHelper.MoveTerrain(x, 0, z, false, false);
        return terrain;
    }
}
