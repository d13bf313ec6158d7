/*
 * Writes small archives in memory or to a temporary folder, opens them and checks how assets are
 * found, linked, kept, destroyed and decoded. Icon, Model and Table form a chain: the table refers
 * to the model and the model to the icon's sprite, each by path. Open turns entries into an open
 * archive; tests then load assets by name and type, and close archives or unload unused assets to
 * see what stays alive. Two tests damage bytes, one so that the archive refuses to open, the other
 * so that only decoding the picture fails.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Orvin.Engine.Tests.Assets;

public sealed class ArchiveTests : IDisposable
{
    /// <summary>
    /// A grid of 2 by 2 cuts the 4 by 2 picture into cells of 2 by 1. Cells count from the top left
    /// while rectangles measure from the bottom, so cell 1 is at (2, 1).
    /// </summary>
    private static readonly ArchiveEntry Icon = new("Icon", "art/Icon.png", new Picture(4, 2).EncodePng(), """{"grid":[2,2]}""");
    private static readonly ArchiveEntry Model = new("things/Model.template", """{ "Specimen": { "picture": "art/icon" } }""");
    private static readonly ArchiveEntry Table = new("Table.asset", """{ "type": "SpecimenTable", "model": "things/Model" }""");

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_archive_is_a_zip_whose_assets_are_found_by_name_and_type()
    {
        string path = _game.Folder.Write("art", ArchiveFormat.Write([Icon, new ArchiveEntry("notes/icon.txt", "\uFEFFhello")]));
        using (ZipArchive zip = ZipFile.OpenRead(path))
        {
            // Equal lengths show that the picture, already compressed, is stored as it is; the
            // search for its bytes in A_damaged_archive_does_not_open needs that too.
            Assert.Equal(Icon.Bytes.Length, zip.GetEntry("art/Icon.png")!.CompressedLength);
        }

        LoadRequest<Archive> opening = Archive.OpenFileAsync(path);
        Assert.False(opening.IsDone);
        _game.StepUntil(() => opening.IsDone);

        Archive archive = opening.Result!;
        // Only the entry made with an asset name is listed, but the text is still found by its
        // file name. Lookup ignores case, and the type tells the two icons apart.
        Assert.Equal(["Icon"], archive.AssetNames);
        Assert.Equal("hello", archive.Load<TextAsset>("ICON")!.Text);
        Assert.Same(archive.Load("icon"), archive.Load<Sprite>("icon")!.Texture);
        Assert.Equal(new Rectangle(2, 1, 2, 1), archive.Load<SpriteSheet>("icon")![1].Rectangle);
        Assert.Null(archive.Load<Material>("icon"));
    }

    [Fact]
    public void References_reach_open_archives_and_what_closed_ones_left_behind()
    {
        // The reference is resolved on load against the archives then open, so the model fails
        // here and loads once the icon's archive is open.
        Assert.Null(Open(Model).Load("Model"));
        Assert.Equal("things/Model.template(1,17): there is no Sprite \"art/icon\"", Assert.Single(_game.TakeErrors()));

        Archive art = Open(Icon);
        Archive things = Open(Model);
        SceneObject model = things.Load<SceneObject>("Model")!;
        Sprite icon = art.Load<Sprite>("Icon")!;
        Assert.Same(icon, model.GetComponent<Specimen>()!.Picture);

        things.Close(destroyAssets: false);
        art.Close(destroyAssets: true);
        // The model outlives its archive because that was closed without destroying its assets,
        // while the sprite and its texture go with theirs, even though the model still refers to
        // the sprite.
        Assert.Equal((true, false, false), (model.IsAlive(), icon.IsAlive(), icon.Texture.IsAlive()));
        Assert.Null(things.Load("Model"));
    }

    [Fact]
    public void A_template_kept_from_a_closed_archive_can_still_be_referred_to()
    {
        Archive things = Open(Model, Icon);
        EngineObject? model = things.Load("Model");
        things.Close(destroyAssets: false);

        Assert.Same(model, Open(Table).Load<SpecimenTable>("Table")!.Model);
    }

    [Fact]
    public void A_damaged_archive_does_not_open()
    {
        byte[] whole = ArchiveFormat.Write([Icon]);
        byte[] flipped = [.. whole];
        // Changes one bit inside the stored picture and leaves the zip structure whole, so that
        // only a check of the picture's data can reveal it.
        flipped[whole.AsSpan().IndexOf(Icon.Bytes) + 20] ^= 1;

        Assert.All([[], whole[..^30], flipped], bytes => Assert.Null(Archive.OpenBytes(bytes)));
        Assert.Null(Archive.OpenFile(_game.Folder["missing"]));
        Assert.Contains("art/Icon.png is damaged", _game.Output);
    }

    [Fact]
    public void Unloading_destroys_what_nothing_uses_and_no_more()
    {
        Archive archive = Open(Icon, Model, Table);
        SceneObject shown = ShowModelAndForgetTable(archive);

        UnusedAssets.Unload();

        // Nothing holds the table any more, so it goes. The shown copy keeps its sprite and
        // texture alive, and the archive can load table and model again afterwards.
        Assert.Empty(EngineObject.FindAll<SpecimenTable>());
        Assert.Equal([shown], EngineObject.FindAll<SceneObject>());
        Assert.True(shown.GetComponent<Specimen>()!.Picture!.Texture.IsAlive());
        Assert.Same(shown.GetComponent<Specimen>()!.Picture, archive.Load<Sprite>("Icon"));
        Assert.True(archive.Load<SpecimenTable>("Table")!.Model.IsAlive());
    }

    [Fact]
    public void A_sprite_of_a_sheet_lives_as_long_as_it_is_shown()
    {
        var shown = new SceneObject();
        shown.AddComponent<SpriteRenderer>().Sprite = CellOfForgottenSheet(Open(Icon));

        UnusedAssets.Unload();

        Assert.True(shown.GetComponent<SpriteRenderer>()!.Sprite.IsAlive());
    }

    [Fact]
    public void Loading_a_scene_replaces_all_that_is_not_kept()
    {
        _game.Folder.Write("package/assets/built-in", ArchiveFormat.Write(
        [
            new ArchiveEntry("scenes/field.scene", """{ "children": { "A": { "Specimen": { "target": "#B" } }, "B": {} } }"""),
            new ArchiveEntry("resources/tips/first.txt", "Dig."),
        ]));
        var doomed = new SceneObject();
        var kept = new SceneObject { KeptAcrossScenes = true };

        Assert.False(Scenes.Load("moon"));
        Assert.Single(_game.TakeErrors());
        LoadRequest<bool> loading = Scenes.LoadAsync("field")!;
        // The request only starts the load: the old objects stay until the next step carries out
        // the change.
        Assert.True(doomed.IsAlive());
        _game.Step();

        Transform other = SceneObject.Find("A")!.GetComponent<Specimen>()!.Target!;
        Assert.Equal((true, false, true), (loading.Result, doomed.IsAlive(), kept.IsAlive()));
        Assert.Equal((null, true), (other.Parent, other.SceneObject.IsActiveInScene));
        Assert.Equal("Dig.", BuiltInResources.Load<TextAsset>("tips/first")!.Text);
        Assert.Equal((false, true), (Scenes.Unload("moon"), Scenes.Unload("field")));
        Assert.Equal((false, true), (other.IsAlive(), kept.IsAlive()));
    }

    [Fact]
    public void A_loaded_sprite_is_ready_to_draw_so_that_the_frame_that_first_shows_it_allocates_nothing()
    {
        Archive art = Open(
            Icon,
            new ArchiveEntry("art/Left.sprite", """{ "texture": "art/Icon.png", "rectangle": [0, 0, 2, 2] }"""),
            new ArchiveEntry("art/Right.sprite", """{ "texture": "art/Icon.png", "rectangle": [2, 0, 2, 2] }"""));
        Stage.PixelCamera();
        SpriteRenderer shown = Stage.Show(art.Load<Sprite>("Left")!, new Vector3(50, 50, 0));
        Sprite[] unseen = [art.Load<Sprite>("Right")!, art.Load<SpriteSheet>("Icon")![1]];
        // Lets one-time allocations happen first, so that the measured frame shows only what a
        // newly seen sprite costs.
        _game.Step(3);

        foreach (Sprite sprite in unseen)
        {
            shown.Sprite = sprite;
            long before = GC.GetAllocatedBytesForCurrentThread();
            _game.Step();
            Assert.Equal((0, 1), (GC.GetAllocatedBytesForCurrentThread() - before, Graphics.Statistics.DrawCalls));
        }
    }

    [Fact]
    public void Pictures_read_together_decode_on_workers_into_the_pixels_of_their_files()
    {
        ArchiveEntry[] pictures = [.. Enumerable.Range(1, 6).Select(side => new ArchiveEntry(
            $"art/Ramp{side}.png", new Picture(side * 7, side * 5, Ramp(side * 7 * side * 5)).EncodePng()))];
        Archive art = Open(pictures);

        Texture[] textures = [.. pictures.Select(picture => art.Load<Texture>(picture.Name)!)];

        Assert.Equal(
            pictures.Select(picture => Picture.SizeOf(picture.Bytes)),
            textures.Select(texture => (texture.Width, texture.Height)));
        Assert.All(textures, texture => Assert.Equal(texture.Width * texture.Height * 4L, texture.MemorySize));
        Assert.All(pictures.Zip(textures), pair =>
            Assert.Equal(Picture.Decode(pair.First.Bytes).Pixels, pair.Second.Pixels.ToArray()));
    }

    [Fact]
    public void A_picture_whose_checks_pass_but_that_does_not_decode_is_shown_transparent_and_refused_by_the_check()
    {
        var broken = new ArchiveEntry("art/Broken.png", WithUnreadableImageData(new Picture(6, 3, Ramp(18)).EncodePng()));

        Texture texture = Open(broken).Load<Texture>("Broken")!;

        // The size comes through although the pixels do not, and the failure is reported as an
        // error rather than thrown.
        Assert.Equal((6, 3), (texture.Width, texture.Height));
        Assert.All(texture.Pixels.ToArray(), value => Assert.Equal(0, value));
        Assert.StartsWith("The picture Broken cannot be shown: The picture cannot be decoded", Assert.Single(_game.TakeErrors()));
        Assert.StartsWith("art/Broken.png: The picture cannot be decoded", Assert.Single(new ContentCheck([broken]).Faults));
    }

    /// <summary>
    /// Four bytes a pixel; the cast wraps, so index 7 gives 259 - 256 = 3. As 37 is odd, 256
    /// neighbouring bytes are all different and a shifted pixel would show.
    /// </summary>
    private static byte[] Ramp(int pixels) => [.. Enumerable.Range(0, pixels * 4).Select(index => (byte)(index * 37))];

    /// <summary>Spoils the compressed stream's header and mends the chunk's checksum: only decoding finds the fault.</summary>
    private static byte[] WithUnreadableImageData(byte[] png)
    {
        byte[] spoilt = [.. png];
        int type = spoilt.AsSpan().IndexOf("IDAT"u8);
        // A PNG chunk is a four-byte length, the type, the data and a checksum over type and data.
        // The length is therefore read just before IDAT, the two 0xFF bytes land at the start of
        // the data, and the sum covers 4 + length bytes.
        int length = BinaryPrimitives.ReadInt32BigEndian(spoilt.AsSpan(type - 4));
        spoilt[type + 4] = spoilt[type + 5] = 0xFF;
        uint checksum = Crc32.Append(0, spoilt.AsSpan(type, 4 + length));
        BinaryPrimitives.WriteUInt32BigEndian(spoilt.AsSpan(type + 4 + length), checksum);
        return spoilt;
    }

    private static Archive Open(params ArchiveEntry[] entries) => Archive.OpenBytes(ArchiveFormat.Write(entries))!;

    /// <summary>
    /// Kept out of line so that no leftover local of the caller still refers to the sheet when
    /// unused assets are unloaded.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Sprite CellOfForgottenSheet(Archive archive) => archive.Load<SpriteSheet>("Icon")![1];

    /// <summary>
    /// Out of line for the same reason: once this returns, the test holds the copied model but not
    /// the table.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SceneObject ShowModelAndForgetTable(Archive archive) =>
        EngineObject.Copy(archive.Load<SpecimenTable>("Table")!.Model!);
}
