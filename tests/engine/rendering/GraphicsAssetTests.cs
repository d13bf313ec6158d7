/*
 * Checks shaders, textures, sprites and meshes as assets, mostly through their data and not
 * through drawing. The headless game is there for what they register with or draw into, such as
 * the lookup of shaders by name and the draw statistics. Refused input is a common theme: it must
 * either throw with a useful message or leave the asset as it was.
 */
namespace Orvin.Engine.Tests;

public sealed class GraphicsAssetTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Lines count from 1, and a property declared twice is reported at the second declaration.
    /// Where something is missing, the message names it instead.
    /// </summary>
    [Theory]
    [InlineData("shader A\nstage sideways", "line 2")]
    [InlineData("shader A\ncolour _C 1 1", "line 2")]
    [InlineData("shader A\nfloat _F 1\nfloat _F 2", "line 3")]
    [InlineData("shader A\npass\nfragment\n  code\npass\nblend 7", "line 6")]
    [InlineData("shader A\npass\nvertex\n  code", "fragment")]
    [InlineData("", "name")]
    public void A_malformed_shader_is_refused_with_its_place(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => ShaderSource.Parse(text)).Message);

    [Fact]
    public void A_loaded_shader_hides_a_built_in_one_until_it_is_destroyed()
    {
        var loaded = Shader.Parse("shader \"Unlit\"\nfloat _Range 3 // metres\npass\nfragment\npass\nfragment");
        Assert.Same(loaded, Shader.Find("Unlit"));
        Assert.Equal((2, 3f), (loaded.PassCount, new Material(loaded).GetFloat("_Range")));
        EngineObject.DestroyNow(loaded);
        // The built-in shader of the same name is found again, recognised by its lack of the
        // loaded one's property.
        Assert.False(Shader.Find("Unlit")!.HasProperty("_Range"));
        Assert.Null(Shader.Find("Unknown"));
    }

    [Fact]
    public void A_damaged_picture_fails_its_load_and_changes_nothing()
    {
        var picture = new Picture(16, 16);
        new Random(1).NextBytes(picture.Pixels);
        var file = picture.EncodePng();
        var texture = Texture.Decode(file);
        var huge = file.ToArray();
        // In a PNG the width starts at byte 16 and the height at 20, highest byte first. Setting
        // the second byte of both turns 16 into 65552.
        huge[17] = huge[21] = 1;
        // The header's checksum is made right again, so that the size itself has to be refused and
        // not a damaged chunk.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(huge.AsSpan(29), Crc32.Append(0, huge.AsSpan(12..29)));
        // Nothing at all, a cut inside the header, a lost end, and a gap in the middle with the 12
        // bytes of the end chunk still in place.
        byte[][] damaged = [[], file[..20], file[..^40], [.. file[..60], .. file[^12..]], huge];

        Assert.All(damaged, bad => Assert.False(texture.Load(bad)));
        Assert.Equal(picture.Pixels, texture.Pixels);
    }

    [Fact]
    public void Resizing_a_texture_keeps_its_pixels_in_place()
    {
        var texture = new Texture(2, 2, TextureFormat.Alpha);
        texture.SetPixels(1, 0, 1, 2, [7, 9]);
        texture.Resize(3, 2);
        // The 7 and 9 stay in column 1 of rows that are now three wide. Copying the bytes straight
        // through would put the 9 at the start of the second row.
        Assert.Equal([0, 7, 0, 0, 9, 0], texture.Pixels.ToArray());
        Assert.Throws<ArgumentException>(() => texture.SetPixels(2, 0, 2, 1, [1, 1]));
    }

    [Fact]
    public void Trimming_a_sprite_does_not_move_what_is_left()
    {
        var sprite = new Sprite(
            new Texture(128, 128), new Rectangle(0, 0, 60, 40), new Vector2(0.5f, 0), 10)
        { Trim = new(10, 20, 30, 0) };
        // The rectangle is what trimming left of a picture 10 + 60 + 30 = 100 wide and 20 + 40 =
        // 60 high. The pivot is at 50 of those 100, so x runs from (10 - 50) / 10 = -4 to 2, and y
        // from 2 to 6.
        Assert.Equal(Bounds.FromCorners(new(-4, 2, 0), new(2, 6, 0)), sprite.Bounds);
    }

    [Fact]
    public void Combining_moves_vertices_and_keeps_mirrored_faces_outwards()
    {
        var mesh = new Mesh();
        var plane = Primitives.MeshOf(PrimitiveShape.Plane);
        // A negative scale on one axis reverses the order of a triangle's corners. Combining has
        // to turn it back, or the normals computed next would point down for the second plane.
        mesh.Combine([new(plane), new(plane, 0, Matrix4x4.CreateScale(-2, 1, 2) * Matrix4x4.CreateTranslation(0, 3, 0))], false);
        mesh.ComputeNormals();

        Assert.Equal((2, Bounds.FromCorners(new(-1, 0, -1), new(1, 3, 1))), (mesh.SubmeshCount, mesh.Bounds));
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.Equal(Vector3.Up, vertex.Normal));
    }

    [Fact]
    public void Triangles_that_name_missing_vertices_are_not_drawn()
    {
        Stage.PixelCamera();
        // A quad's vertices are numbered 0 to 3, so index 4 names none.
        Stage.Show(PrimitiveShape.Quad, Material.DefaultLit, new Vector3(50, 50, 0)).Mesh.SetTriangles([0, 1, 4]);
        _game.Step();
        Assert.Equal(0, Graphics.Statistics.DrawCalls);
    }
}
