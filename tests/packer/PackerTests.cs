/*
 * Packs small content folders into packages and checks what comes out: archives, atlases, scenes,
 * incremental packs, refused input and script patches. A test writes files below the content
 * folder, runs Pack, and reads the result through Open or the game's own loaders. The constructor
 * supplies the least content, and HeadlessGame owns the folders and the platform. Tests of
 * failures take a Snapshot of a good package first and compare it afterwards, since a refused pack
 * must leave the previous package byte for byte as it was.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json.Nodes;
using Orvin.Content;
using Orvin.Core;

namespace Orvin.Packer.Tests;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// Names a sprite of the atlas, so a test that writes this template has to call WriteAtlas too.
    /// </summary>
    private const string Hut = """{ "SpriteRenderer": { "sprite": "ui/atlas_tp/common/dot" } }""";
    /// <summary>
    /// A material can name this shader by the declared name, "Dune", or by its path below the
    /// content folder.
    /// </summary>
    private const string TestShader = "shader \"Dune\"\npass\nfragment\n    vec4 fragment() { return colour; }";

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// The settings contain a comment, so each pack here also relies on the settings being read
    /// with comments allowed.
    /// </summary>
    public PackerTests()
    {
        Write("settings.json", """{ "ProjectName": "dunes" /* a comment */ }""");
        Write("lua/main.lua", "return 1");
    }

    /// <summary>
    /// This is the folder "package" beside "content", which is why some tests write to it by that
    /// name.
    /// </summary>
    private string Package => _game.Platform.PackageFolder;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Archive names follow from paths: world/Hut.template becomes world_hut.bndl, and the files of
    /// a folder ending in .archive share one archive. Scripts are gathered into luaout_32.bndl,
    /// where lua/game/ui/Bag.lua is the asset game_ui_Bag.
    /// </summary>
    [Fact]
    public void Files_land_in_the_archives_that_the_shell_asks_for()
    {
        WriteAtlas();
        Write("lua/game/ui/Bag.lua", "return 2");
        Write("world/Hut.template", Hut);
        Write("world/paints.archive/day.material", """{ "shader": "Dune" }""");
        Write("world/paints.archive/night.material", """{ "shader": "shaders/fx/dune" }""");
        Write("shaders/fx/dune.shader", TestShader);
        Write("notes.md", "Not an asset.");
        _game.Folder.Write("content/sound/click.mp3", TestSounds.Mp3);

        Pack();

        var manifest = Open("data").Load<ArchiveManifest>("AssetBundleManifest")!;
        string[] files = [.. Directory.GetFiles($"{Package}/assets/data").Select(file => Path.GetFileName(file))];
        // The manifest lists the archives except for "data", the one that holds the manifest
        // itself, so that name is added before comparing.
        Assert.Equal(files.Order(StringComparer.Ordinal), manifest.AllArchives.Append("data").Order(StringComparer.Ordinal));
        Assert.DoesNotContain("notes.bndl", files);
        Assert.Equal(["ui_atlas_tp_common.bndl"], manifest.GetDirectDependencies("world_hut.bndl"));
        Assert.Equal(["shaders.bndl"], manifest.GetDirectDependencies("world_paints.bndl"));
        Assert.Equal("return 2", Open("luaout_32.bndl").Load<TextAsset>("game_ui_Bag")!.Text);
        Shader shader = Open("shaders.bndl").Load<Shader>("Assets/Shader/fx/dune.shader")!;
        // One material names the shader by its declared name and the other by its path, and both
        // must resolve to the same object, hence the repeated entry.
        Assert.Equal([shader, shader], Open("world_paints.bndl").LoadAll<Material>().Select(material => material.Shader));
        Assert.Equal([shader], Open("shaders_variants.bndl").Load<ShaderVariantCollection>("QZShaderVariants")!.Shaders);
        Assert.NotNull(
            Open("sound_soundconfig.bndl").Load<SceneObject>("SoundConfig")!.GetComponent<SoundConfig>()!.GetAudioClip("click"));
    }

    [Fact]
    public void Atlas_sprites_keep_their_pixels_and_lose_only_empty_margins()
    {
        WriteAtlas();
        // Forty blocks of mixed sizes, 3 to 25 wide and 2 to 18 high, make the packer fit uneven
        // shapes. Block 1 is 10 by 7. The red value is the block's number, so a pixel from a
        // neighbour is noticed.
        for (int i = 1; i <= 40; i++)
        {
            WritePicture($"block{i}", 3 + (i * 7 % 23), 2 + (i * 5 % 17), (_, _) => new Colour32((byte)i, 0, 0));
        }

        Pack();

        AtlasData atlas = Open("ui_atlas_tp_common.bndl").Load<SceneObject>("common")!.GetComponent<AtlasHierarchy>()!.atlas!;
        Texture page = atlas.material!.MainTexture!;
        var pixels = new Picture(page.Width, page.Height, page.Pixels.ToArray());
        for (int i = 1; i <= 40; i++)
        {
            // One pixel beyond each edge too, as far as filtering reaches.
            Rectangle area = atlas.GetSprite($"block{i}")!.Rectangle;
            // Starting one before the edge and taking the size plus two covers one pixel on both
            // sides: a block 10 wide is checked over 12 columns. The border must repeat the
            // block's own colour.
            Assert.All(
                from x in Enumerable.Range((int)area.X - 1, (int)area.Width + 2)
                from y in Enumerable.Range((int)area.Y - 1, (int)area.Height + 2)
                select pixels[x, y],
                pixel => Assert.Equal(new Colour32((byte)i, 0, 0), pixel));
        }

        SpriteInfo dot = atlas.GetSpriteInfo("dot")!;
        SpriteInfo frame = atlas.GetSpriteInfo("frame")!;
        // In the 8 by 6 picture just x 1 to 2 at y 2 is painted. That leaves a sprite of 2 by 1,
        // with 1 column before it and 5 after, and 2 rows before it and 3 after.
        Assert.Equal((new Vector2(2, 1), new Vector4(1, 2, 5, 3), true), (dot.sprite!.Rectangle.Size, dot.padding, dot.trim));
        // The second pixel of the trimmed sprite was painted at x 2, y 2 and its colour holds
        // those coordinates, so this shows that trimming did not shift the picture.
        Assert.Equal(new Colour32(2, 2, 0), pixels[(int)dot.sprite.Rectangle.X + 1, (int)dot.sprite.Rectangle.Y]);
        // The frame has one painted column, but a sprite with a border keeps its full size,
        // because the border is measured from the picture's edges.
        Assert.Equal((new Vector2(8, 6), new Vector4(2)), (frame.sprite!.Rectangle.Size, frame.sprite.Border));
        // The frame's own entry sets just the border; the 50 comes from the "*" entry, so the two
        // are merged.
        Assert.Equal(50, frame.sprite.PixelsPerUnit);
        PaddingData.AtlasInfo row = Open("ui_atlas_tp_padding.bndl").Load<PaddingData>("atlas_tp_padding")!.atlas.Single();
        // The padding is stored a second time, in a table for all atlases, and has to agree with
        // the atlas itself.
        Assert.Equal(("common", dot.padding), (row.name, row.sprites.Single(sprite => sprite.name == "dot").padding));
    }

    [Fact]
    public void Scenes_and_the_settings_load_with_no_archive_open()
    {
        WriteAtlas();
        Write("world/Hut.template", Hut);
        Write("scenes/camp.scene", """{ "children": { "Home": { "template": "world/Hut" } } }""");

        PackResult result = Pack();

        // No test code has opened an archive at this point, so the scene, its template and the
        // sprite must be found without one.
        Assert.True(Scenes.Load("camp"));
        Assert.Equal("dot", SceneObject.Find("Home")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(Scenes.Load(Scenes.Boot));
        ConfigData settings = SceneObject.FindComponent<GameMain>()!.config!.config;
        // The settings file gives no package code, so the one that the pack worked out must be
        // written into the packed settings.
        Assert.Equal(("dunes", result.PackageCode), (settings.ProjectName, settings.PackageCode));
        Write("settings.json", """{ "PackageCode": "mine" }""");
        // A code that the settings do give is kept as it is.
        Assert.Equal("mine", Pack().PackageCode);
    }

    /// <summary>
    /// A '#' after a template's path picks out a child, but the path may contain that sign itself:
    /// "c# é/Hut #2#Roof" must be read as the file "c# é/Hut #2" and its child "Roof".
    /// </summary>
    [Fact]
    public void References_find_files_whose_paths_have_spaces_hashes_percent_signs_and_other_letters()
    {
        WritePicture("é #1 %20", 2, 2, (_, _) => Colour32.White);
        Write("c# é/Hut #2.template", """
            { "children": { "Roof": { "SpriteRenderer": { "sprite": "ui/atlas_tp/common/é #1 %20" } } } }
            """);
        Write("resources/camp/Street.template", """
            { "children": { "Whole": { "template": "c# é/Hut #2" }, "Part": { "template": "c# é/Hut #2#Roof" } } }
            """);
        // A second Street in another folder, so that the short name does not tell them apart and
        // the folder must be taken into account.
        Write("resources/town/Street.template", "{}");

        Pack();

        SceneObject street = BuiltInResources.Load<SceneObject>("camp/Street")!;
        Assert.Equal("Street", street.Name);
        // "Whole" brings in the template with Roof below it, whereas "Part" is the Roof itself.
        Assert.All(
            ["Whole/Roof", "Part"],
            path => Assert.Equal("é #1 %20", street.Transform.Find(path)!.GetComponent<SpriteRenderer>()!.Sprite!.Name));
    }

    [Fact]
    public void A_pack_killed_between_its_two_renames_does_not_lose_the_previous_package()
    {
        Pack();
        string[] before = Snapshot(Package);
        // Recreates the moment when the old assets have been moved aside and the new ones are not
        // yet in place.
        Directory.Move($"{Package}/assets", $"{Package}/.assets-old");
        // The next pack fails on this file, so the old package can come back only by being
        // restored and not by being built again.
        Write("a/Faulty.template", "{");

        Assert.Throws<ContentException>(Pack);
        Assert.Equal(before, Snapshot(Package));
    }

    [Fact]
    public void Only_what_changed_is_packed_again_and_the_result_is_that_of_a_fresh_pack()
    {
        WriteAtlas();
        List<PackProgress> reports = [];
        PackResult first = PackageBuilder.Pack(_game.Folder["content"], Package, reports.Add);
        // The last report has the work done equal to the total, so a progress display ends full.
        Assert.Equal(new PackProgress("Compressing", first.Archives, first.Archives), reports[^1]);
        // Everything apart from these two members must be the same as in the first result, the
        // package code included.
        Assert.Equal(first with { Rebuilt = 0, WasUpToDate = true }, Pack());

        Write("lua/main.lua", "return 'two'");
        PackResult second = Pack();
        // The change touches a script, so just the archive that holds the scripts is built again.
        Assert.Equal(1, second.Rebuilt);
        Assert.NotEqual(first.PackageCode, second.PackageCode);

        // The content is unchanged here, so the pack has to look at the archive on disk to notice
        // that it is damaged.
        File.WriteAllText($"{Package}/assets/data/ui_atlas_tp_common.bndl", "damaged");
        Assert.Equal(1, Pack().Rebuilt);

        // Packing the same content into an empty folder gives the yardstick: reused archives must
        // not differ from it in a single byte.
        PackageBuilder.Pack(_game.Folder["content"], _game.Folder["fresh"]);
        Assert.Equal(Snapshot(_game.Folder["fresh"]), Snapshot(Package));
    }

    /// <summary>
    /// Each case leaves the record as valid JSON but puts a value of the wrong shape or range at
    /// the dotted member, which must neither crash the pack nor be believed.
    /// </summary>
    [Theory]
    [InlineData("files", "[1]")]
    [InlineData("code", "5")]
    [InlineData("files.built-in", "5")]
    [InlineData("files.built-in.size", "\"large\"")]
    [InlineData("files.built-in.size", "1.5")]
    [InlineData("files.built-in.digest", "null")]
    public void A_record_that_a_damaged_disk_left_in_another_shape_is_packed_afresh(string member, string value)
    {
        Pack();
        string record = $"{Package}/assets/pack-record.json";
        JsonNode damaged = JsonNode.Parse(File.ReadAllText(record))!;
        string[] steps = member.Split('.');
        // Walks along all steps but the last and assigns to the last: "files.built-in.size" goes
        // to files, then built-in, and replaces size. For "code" there is nothing to walk and the
        // root itself is changed.
        steps[..^1].Aggregate(damaged, (node, step) => node[step]!)[steps[^1]] = JsonNode.Parse(value);
        File.WriteAllText(record, damaged.ToJsonString());

        PackResult result = Pack();

        // A record that cannot be read counts as none at all, so each archive is built again.
        Assert.Equal(result.Archives, result.Rebuilt);
        PackageBuilder.Pack(_game.Folder["content"], _game.Folder["fresh"]);
        Assert.Equal(Snapshot(_game.Folder["fresh"]), Snapshot(Package));
    }

    [Theory]
    [InlineData("settings.json", "{\n  \"Versoin\": \"1\" }", "settings.json(2,3): ConfigData has no field \"Versoin\"")]
    [InlineData("a/B.template", "{ \"Nonsense\": {} }", "a/B.template(1,3): there is no component \"Nonsense\"")]
    [InlineData("a/B.template", "{ \"template\": \"a/Gone\" }", "a/B.template(1,3): there is no template \"a/Gone\"")]
    [InlineData("a/B.template", "{ \"template\": \"a/B\" }", "a/B.template(1,3): dependency cycle")]
    [InlineData("a/Hut.material", "{ \"textures\": { \"_MainTex\": \"a/set/tile\" } }", "dependency cycle between archives")]
    [InlineData("a/B.asset", "{ \"type\": \"Camera\" }", "a/B.asset(1,3): a Camera cannot be written as an asset")]
    [InlineData("a/b.mesh", "{ \"positions\": [0, 1], \"submeshes\": [[0, 1, 2]] }", "a/b.mesh: submesh 0 names a vertex")]
    [InlineData(
        "a/B.asset",
        "{ \"type\": \"AnimationClip\", \"tracks\": [{ \"target\": \"Transform.LocalPositon\", \"x\": 1 }] }",
        "a/B.asset: a track cannot animate \"Transform.LocalPositon\": ")]
    [InlineData(
        "a/B.asset",
        "{ \"type\": \"AnimationClip\", \"tracks\": [{ \"target\": \"Wing.Colour\", \"a\": 1 }] }",
        "a/B.asset: a track cannot animate \"Wing.Colour\": there is no component \"Wing\"")]
    [InlineData(
        "a/B.asset",
        "{ \"type\": \"AnimatorController\", \"states\": [{ \"name\": \"idle\" }], \"transitions\": [{ \"to\": \"run\" }] }",
        "a/B.asset: there is no state \"run\"")]
    [InlineData(
        "a/B.asset",
        "{ \"type\": \"AnimatorController\", \"states\": [{ \"name\": \"idle\" }],"
            + " \"transitions\": [{ \"to\": \"idle\", \"when\": \"hit\" }] }",
        "a/B.asset: there is no parameter \"hit\"")]
    [InlineData(
        "a/B.asset",
        "{ \"type\": \"AnimatorController\", \"states\": [{ \"name\": \"idle\", \"behaviours\": [\"Camera\"] }] }",
        "a/B.asset: there is no state behaviour \"Camera\"")]
    [InlineData("a/b.png", "no picture", "a/b.png: ")]
    [InlineData("a/b.mp3", "no sound", "a/b.mp3: ")]
    [InlineData("shaders/b.shader", "no shader", "shaders/b.shader: ")]
    [InlineData("ui/atlas_tp/bad/b.png", "no picture", "ui/atlas_tp/bad/b.png: ")]
    [InlineData("a/pictures.json", "{ \"gone\": {} }", "a/pictures.json(1,3): this folder has no picture \"gone\"")]
    [InlineData("lua/Main.lua", "", "would have the same name as lua/Main.lua")]
    [InlineData("lua/game/broken.lua", "error('ran')\nlocal = 2", "lua/game/broken.lua:2: '<name>' expected near '='")]
    public void A_fault_is_named_and_leaves_the_previous_package_whole(string file, string text, string expected)
    {
        _game.Folder.Write("content/a/set.archive/tile.png", new Picture(1, 1).EncodePng());
        Write("a/Hut.template", "{}");
        // Makes the archive of the set depend on that of a/Hut. The case with Hut.material adds
        // the opposite dependency through the tile, which closes a circle between archives
        // although no file refers to itself.
        Write("a/set.archive/Street.template", """{ "template": "a/Hut" }""");
        Pack();
        string[] before = Snapshot(Package);
        Write(file, text);

        // The first pack succeeded, so the fault can come only from the file that was just
        // written.
        Assert.Contains(expected, Assert.Throws<ContentException>(Pack).Message);
        Assert.Equal(before, Snapshot(Package));
    }

    /// <summary>
    /// A target is resolved from the folder that holds the link: "../../secret.txt" in content/a
    /// leads to the folder above content. ".." in the same place is content itself, which holds the
    /// link and would be walked without end.
    /// </summary>
    [Theory]
    [InlineData("a/Key.txt", "../../secret.txt", "a/Key.txt: this link leads out of the content folder")]
    [InlineData("a/keys", "../..", "a/keys: this link leads out of the content folder")]
    [InlineData("a/again", "..", "a/again: this link leads back to a folder that holds it")]
    [InlineData("a/b/again", "../../a", "a/b/again: this link leads back to a folder that holds it")]
    [InlineData("a/Gone.template", "Lost.template", "a/Gone.template: there is no file by this name")]
    public void A_link_out_of_the_content_or_round_in_a_circle_is_named(string link, string target, string expected)
    {
        Pack();
        string[] before = Snapshot(Package);
        // The target really exists, so the link is refused for where it leads and not because its
        // file is missing.
        _game.Folder.Write("secret.txt", "a key of the user's own");
        Directory.CreateDirectory(_game.Folder["content/a/b"]);
        File.CreateSymbolicLink(_game.Folder[$"content/{link}"], target);

        Assert.StartsWith(expected, Assert.Throws<ContentException>(Pack).Message);
        Assert.Equal(before, Snapshot(Package));
    }

    /// <summary>
    /// A linked file or folder is packed under the link's own name, as b_hut.bndl and shed.bndl,
    /// while the object keeps the name "Hut" that the template gives it.
    /// </summary>
    [Fact]
    public void Links_within_the_content_are_followed()
    {
        Write("a/Hut.template", """{ "name": "Hut" }""");
        File.CreateSymbolicLink(_game.Folder["content/Shed.template"], "a/Hut.template");
        Directory.CreateSymbolicLink(_game.Folder["content/b"], "a");

        Pack();

        Assert.All(
            ((string, string)[])[("b_hut.bndl", "Hut"), ("shed.bndl", "Shed")],
            archive => Assert.Equal("Hut", Open(archive.Item1).Load<SceneObject>(archive.Item2)!.Name));
    }

    [Fact]
    public async Task A_pipe_among_the_files_is_read_as_empty_rather_than_waited_on()
    {
        Directory.CreateDirectory(_game.Folder["content/a"]);
        // Opening a named pipe to read normally blocks until something opens it to write, and
        // nothing here ever does.
        using (var making = Process.Start("mkfifo", [_game.Folder["content/a/notes.txt"]]))
        {
            making.WaitForExit();
        }

        // Runs on another thread with a time limit, so that a pack stuck on the pipe fails the
        // test instead of hanging it.
        await Task.Run(Pack).WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);

        Assert.Equal("", Open("a_notes.bndl").Load<TextAsset>("notes")!.Text);
    }

    /// <summary>
    /// The assets folder holds a file but no package, so replacing it would destroy something that
    /// the packer did not make.
    /// </summary>
    [Fact]
    public void A_folder_that_is_no_package_is_not_replaced()
    {
        string own = _game.Folder.Write("package/assets/own.txt", "keep me");

        Assert.Throws<ContentException>(Pack);
        Assert.True(File.Exists(own));
    }

    [Fact]
    public void Content_inside_the_package_is_refused_rather_than_replaced_with_it()
    {
        Pack();
        string inside = $"{Package}/assets/content";
        // Replacing the assets folder would now delete the very content that is being packed, so
        // the pack must stop before it changes anything.
        Directory.Move(_game.Folder["content"], inside);

        Assert.StartsWith(
            $"{inside}: the content lies inside the package",
            Assert.Throws<ContentException>(() => PackageBuilder.Pack(inside, Package)).Message);
        Assert.True(File.Exists($"{inside}/settings.json"));
    }

    [Fact]
    public void A_package_that_is_a_file_is_refused_by_name()
    {
        string file = _game.Folder.Write("package", "keep me");

        Assert.Equal($"{file}: this is a file, and a package is a folder", Assert.Throws<ContentException>(Pack).Message);
        Assert.Equal("keep me", File.ReadAllText(file));
    }

    [Fact]
    public void A_pack_that_cannot_write_its_files_leaves_none_of_them_behind()
    {
        Pack();
        string[] before = Snapshot(Package);

        // Its archive's name is longer than the name of a file may be.
        string folder = new('a', 200);
        // A folder name of 200 letters is allowed, but the archive's name joins both folders and
        // passes 400, where common file systems stop at 255 bytes.
        Write($"{folder}/{folder}/Hut.template", "{}");

        Assert.Throws<ContentException>(Pack);
        Assert.Equal(before, Snapshot(Package));
    }

    [Fact]
    public void A_ScriptPatch_holds_the_modules_that_differ_from_the_shipped_ones()
    {
        // This module is shipped and not changed afterwards, so it must be missing from the patch,
        // while the changed main and the added new must be in it.
        Write("lua/game/same.lua", "return 0");
        Pack();
        Write("lua/main.lua", "return 2");
        Write("lua/game/new.lua", "return 3");

        ScriptPatch.Write(_game.Folder["content"], Package, _game.Folder["patch.zip"]);

        ZipFile.ExtractToDirectory(_game.Folder["patch.zip"], _game.Folder["update"]);
        Archive patch = Archive.OpenFile(_game.Folder["update/luapatch_32.bndl"])!;
        Assert.Equal(["game_new", "main"], patch.AssetNames);
        Assert.Equal("return 2", patch.Load<TextAsset>("main")!.Text);

        byte[] before = File.ReadAllBytes(_game.Folder["patch.zip"]);
        Write("lua/game/new.lua", "return 3 +");
        Write("lua/game/odd.lua", "if then end");
        // Both broken modules are reported in one exception, a line for each, so that a user need
        // not repair them one at a time.
        Assert.Equal(
            "lua/game/new.lua:1: unexpected symbol near '<eof>'\nlua/game/odd.lua:1: unexpected symbol near 'then'",
            Assert.Throws<ContentException>(() => ScriptPatch.Write(_game.Folder["content"], Package, _game.Folder["patch.zip"]))
                .Message);
        // The scripts are checked before the old patch is replaced, so a failure leaves that file
        // as it was.
        Assert.Equal(before, File.ReadAllBytes(_game.Folder["patch.zip"]));
    }

    [Fact]
    public void A_ScriptPatch_is_refused_for_what_is_no_package_and_for_a_zip_that_is_a_link_or_a_folder()
    {
        Pack();
        string elsewhere = _game.Folder.Write("elsewhere.zip", "kept"u8.ToArray());
        File.CreateSymbolicLink(_game.Folder["link.zip"], elsewhere);
        Directory.CreateDirectory(_game.Folder["folder.zip"]);

        // Each case spoils one argument: a folder that is no package, then a zip path that is a
        // link, then one that is a folder.
        foreach ((string package, string zip, string said) in ((string, string, string)[])[
            (_game.Folder["content"], _game.Folder["patch.zip"], "this is no package"),
            (Package, _game.Folder["link.zip"], "this is a link or a folder"),
            (Package, _game.Folder["folder.zip"], "this is a link or a folder")])
        {
            string message = Assert.Throws<ContentException>(() => ScriptPatch.Write(_game.Folder["content"], package, zip)).Message;
            Assert.Contains(said, message);
        }

        // Neither the link's target may be overwritten nor the link itself replaced by a file.
        Assert.Equal("kept", File.ReadAllText(elsewhere));
        Assert.NotNull(new FileInfo(_game.Folder["link.zip"]).LinkTarget);
    }

    /// <summary>
    /// Gives one string per file, its relative path and its bytes in Base64, so a comparison
    /// notices changed, added, missing and renamed files. They are sorted because the file system
    /// promises no order. Empty folders do not show.
    /// </summary>
    private static string[] Snapshot(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => $"{Path.GetRelativePath(folder, file)} {Convert.ToBase64String(File.ReadAllBytes(file))}").Order(),
    ];

    /// <summary>
    /// Packs over whatever package is already there, so a second call in a test is an incremental
    /// pack.
    /// </summary>
    private PackResult Pack() => PackageBuilder.Pack(_game.Folder["content"], Package);

    /// <summary>
    /// The key is the file's name in assets/data, with its extension if it has one; "data" has
    /// none. The file is unpacked first, because archives are stored compressed.
    /// </summary>
    private Archive Open(string key) =>
        Archive.OpenBytes(BundleLoader.Unpack(File.ReadAllBytes($"{Package}/assets/data/{key}")))!;

    private void Write(string file, string text) => _game.Folder.Write($"content/{file}", text);

    private void WriteAtlas()
    {
        // The pattern "1 or 2" binds before the &&, so two pixels are painted, (1,2) and (2,2),
        // and each colour records its own position.
        WritePicture("dot", 8, 6, (x, y) => x is 1 or 2 && y == 2 ? new Colour32((byte)x, (byte)y, 0) : default);
        WritePicture("frame", 8, 6, (x, _) => x == 4 ? Colour32.White : default);
        // The "*" entry applies to each picture in the folder, and an entry by name overrides
        // single values of it.
        Write("ui/atlas_tp/common/pictures.json", """{ "*": { "pixelsPerUnit": 50, "border": 0 }, "frame": { "border": 2 } }""");
    }

    private void WritePicture(string name, int width, int height, Func<int, int, Colour32> paint)
    {
        var picture = new Picture(width, height);
        // One counter runs through the rows: at width 8, i = 17 is x 1, y 2.
        for (int i = 0; i < width * height; i++)
        {
            picture[i % width, i / width] = paint(i % width, i / width);
        }

        _game.Folder.Write($"content/ui/atlas_tp/common/{name}.png", picture.EncodePng());
    }
}
