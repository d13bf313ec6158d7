/*
 * Damages good archives, zips, pictures and sounds at random and checks that loaders accept or
 * refuse them in an orderly way. Damage spoils raw bytes, while the test of well-formed nonsense
 * swaps single values in the JSON entries. Most tests hand one case to Fuzz, which repeats it for
 * seeds 0 to Count - 1 under a watchdog and an allocation limit. LoadAndShowAll goes further and
 * puts what was loaded into a scene. The game is shared by all seeds of a test, so a case has to
 * clean up after itself.
 */
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Orvin.Content;
using StbImageWriteSharp;

namespace Orvin.Shell.Tests;

/// <summary>
/// Feeds every loader damaged copies of good input. Each must load or refuse: no other exception, no runaway allocation,
/// no hang.
/// <c>ORVIN_FUZZ_COUNT</c> sets how many copies of each; a copy's number is its seed, so a failure repeats.
/// </summary>
public sealed partial class LoaderFuzzTests : IDisposable
{
    /// <summary>
    /// 1,073,741,824 bytes, compared with the sum of what a case allocates on its thread, including
    /// what has been collected since.
    /// </summary>
    private const long MostBytesPerCase = 1L << 30;

    /// <summary>
    /// Must be at least 2, because Fuzz demands one accepted and one refused copy.
    /// </summary>
    private static readonly int Count = int.Parse(Environment.GetEnvironmentVariable("ORVIN_FUZZ_COUNT") ?? "200");

    /// <summary>
    /// Values put where they do not belong: wrong types, limits such as 1e39, which is too large
    /// for a float, and names that lead astray. "Panel" as a child's template can make Panel
    /// contain itself, and "icon#9" lies beyond the four cells of the icon's 2 by 2 grid.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "null", "true", "0", "-1", "0.5", "1e39", "2147483647", "[]", "{}", "[null]", "[[0, 1], [2]]", "\"\"", "\"#\"",
        "\".\"", "\"..\"", "\"#:\"", "\"#Label:Image\"", "\"icon#9\"", "\"Panel\"", "\"Button\"", "\"template\"",
        "\"children\"", "\"rect\"", "\"type\"", "\"Transform\"", "\"RectTransform\"", "\"Graphic\"", "\"Canvas\"",
        "\"Texture\"", "\"a/../b\"", "\"\\u0000\"", "\"\\ud800\"",
    ];

    /// <summary>
    /// The JSON entries, which refer to one another: Panel uses Button, rock and stone, and Button
    /// and stone use icon. One spoilt entry therefore also tests how those that need it cope.
    /// </summary>
    private static readonly ArchiveEntry[] Written =
    [
        new("Button.template", """
            { "rect": { "anchor": "top", "size": [80, 30] }, "Image": { "sprite": "icon#1", "colour": "#fc0" }, "Button": {},
              "children": { "Label": { "rect": "stretch", "TextGraphic": { "text": "Go", "fontSize": 20 } } } }
            """),
        new("Panel.template", """
            { "layer": "UI", "Canvas": { "sortingOrder": 1 }, "VerticalLayoutGroup": { "padding": 4 },
              "UIHierarchy": { "widgets": [["go", "#Go:Button"]] },
              "children": { "Go": { "template": "Button", "children": { "Label": { "active": false } } },
                            "Rock": { "position": [1, 2, 3], "rotation": 45,
                                      "MeshRenderer": { "mesh": "rock", "material": "stone" } } } }
            """),
        new("stone.material", """{ "shader": "Glow", "textures": { "_MainTex": "icon" }, "colours": { "_Color": [1, 1, 0] } }"""),
        new("rock.mesh", """
            { "positions": [[0, 0, 0], [0, 1, 0], [1, 0, 0]], "uvs": [0, 1, [1, 0]], "submeshes": [[0, 1, 2]] }
            """),
        new("cut.sprite", """{ "texture": "icon", "rectangle": [0, 0, 2, 2], "border": 1, "pixelsPerUnit": 50 }"""),
        new("list.asset", """{ "type": "ArchiveManifest", "archives": { "a.bndl": ["b.bndl"], "b.bndl": [] } }"""),
    ];

    /// <summary>
    /// Written must come first, since the nonsense test picks its victim by an index below
    /// Written.Length.
    /// </summary>
    private static readonly ArchiveEntry[] Files =
    [
        .. Written,
        new("icon", "icon.png", new Picture(4, 4, Ramp(4 * 4)).EncodePng(), """{"grid":[2,2]}"""),
        new("glow.shader", """
            shader "Glow"
            texture _MainTex
            colour _Color 1 1 1 1
            pass
            fragment
                vec4 fragment() { return colour; }
            """),
    ];

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_damaged_archive_is_refused_or_holds_only_what_was_written()
    {
        byte[] script = Encoding.UTF8.GetBytes("return 'a module long enough to be hit now and then'");
        byte[] whole = ArchiveFormat.Write([.. Files, new ArchiveEntry("main.lua", script)]);
        Fuzz(random =>
        {
            Archive? archive = Archive.OpenBytes(Damage(whole, random));
            // A refused archive or a missing main falls back to script and passes. What fails is a
            // module that loads with other bytes than were written.
            Assert.Equal(script, archive?.Load<TextAsset>("main")?.Bytes ?? script);
            archive?.Close(destroyAssets: true);
            return archive is not null;
        });
    }

    [Fact]
    public void A_damaged_packed_copy_is_refused_or_opens()
    {
        byte[] packed = [];
        LzmaHelper.Compress(ArchiveFormat.Write(Files), ref packed);
        Fuzz(random =>
        {
            // Unpacking and opening form one case, so damage may be caught by either.
            Archive? archive = Archive.OpenBytes(BundleLoader.Unpack(Damage(packed, random)));
            archive?.Close(destroyAssets: true);
            return archive is not null;
        });
    }

    [Fact]
    public void A_damaged_zip_writes_nothing_outside_its_folder()
    {
        byte[] zip =
            ArchiveFormat.Zip(Written.Select(file => ($"a./b./{file.File}", file.Bytes)).Take(3), CompressionLevel.Optimal);
        Fuzz(random =>
        {
            using var folder = new TemporaryFolder();
            string path = folder.Write("patch.zip", Damage(zip, random));
            // The count is not checked; the call has to survive the damaged zip without throwing.
            ZipHelper.GetTotalFiles(path);
            bool unpacked = ZipHelper.Unpack(path, folder["deep/out"], [0]);
            // The target lies two folders deep, so an entry that climbs out by one or two levels
            // still lands inside the temporary folder, where this search finds it.
            Assert.All(
                Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Except([path]),
                file => Assert.StartsWith(folder["deep/out/"], file));
            return unpacked;
        });
    }

    [Fact]
    public void A_damaged_AssetFile_fails_its_own_load_only() => Fuzz(random =>
    {
        ArchiveEntry[] files = [.. Files, new("tone.mp3", TestSounds.Mp3), new("tone.ogg", TestSounds.Ogg)];
        // Replaces the entry in the copied array through the reference, leaving the shared Files
        // whole for the next seed.
        ref ArchiveEntry victim = ref files[random.Next(files.Length)];
        victim = victim with { Bytes = Damage(victim.Bytes, random) };
        return LoadAndShowAll(files);
    });

    [Fact]
    public void A_damaged_png_is_refused_or_shows_what_was_written()
    {
        byte[] pixels = Ramp(16 * 16);
        byte[] whole = new Picture(16, 16, pixels).EncodePng();
        for (int seed = 0; seed < Count; seed++)
        {
            // PNG is lossless, so an accepted copy must give back the exact pixels; a refusal
            // falls back to them and passes.
            Assert.Equal(pixels, DecodeOrNull(Damage(whole, new Random(seed)))?.Pixels ?? pixels);
        }
    }

    [Fact]
    public void A_damaged_jpeg_is_refused_or_decodes()
    {
        var file = new MemoryStream();
        new ImageWriter().WriteJpg(Ramp(24 * 24), 24, 24, ColorComponents.RedGreenBlueAlpha, file, quality: 80);
        byte[] segmentPastTheEnd = [0xFF, 0xD8, 0xFF, 0xE0, 0x7F, 0xFF, 0xFF, 0xD9];

        // The eight bytes are wrong in a fixed way, so they are tried once outside Fuzz and need a
        // watchdog of their own. Leaving the block stops it.
        using (Watchdog("A segment that runs past the end"))
        {
            Assert.Null(DecodeOrNull(segmentPastTheEnd));
        }

        // JPEG is lossy, so unlike the PNG test this one compares no pixels.
        Fuzz(random => DecodeOrNull(Damage(file.ToArray(), random)) is not null);
    }

    [Fact]
    public void Well_formed_nonsense_in_a_file_fails_its_own_load_only() => Fuzz(random =>
    {
        ArchiveEntry[] files = [.. Files];
        // Stays within the JSON entries; the picture and the shader that follow them in Files have
        // no such values to swap.
        ref ArchiveEntry victim = ref files[random.Next(Written.Length)];
        string json = Encoding.UTF8.GetString(victim.Bytes);
        MatchCollection places = Value().Matches(json);
        Match place = places[random.Next(places.Count)];
        // One time in four the new value comes from elsewhere in the same file, which gives a
        // plausible value in the wrong place, otherwise from Tokens.
        string token = random.Next(4) == 0 ? places[random.Next(places.Count)].Value : Tokens[random.Next(Tokens.Length)];
        // Swaps a single place: with 45 chosen and [] as the token, "rotation": 45 becomes
        // "rotation": [].
        victim = new ArchiveEntry(victim.File, json.Remove(place.Index, place.Length).Insert(place.Index, token));
        return LoadAndShowAll(files);
    });

    /// <summary>
    /// Strings are tried first, so digits and brackets inside them are not places of their own. A
    /// list without strings or inner lists is taken whole: [80, 30] is one place, not two.
    /// </summary>
    [GeneratedRegex("""
        "[^"]*"|\[[^\[\]"]*\]|\{\}|\d+|false
        """)]
    private static partial Regex Value();

    /// <param name="load">Loads one damaged copy and tells whether it was accepted.</param>
    private static void Fuzz(Func<Random, bool> load)
    {
        int accepted = 0;
        for (int seed = 0; seed < Count; seed++)
        {
            using Timer watchdog = Watchdog($"Seed {seed}");
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            // Catches whatever the loader throws, so the failure can name the seed that repeats
            // it. A refusal is a false result, not an exception.
            Exception? fault = Record.Exception(() => accepted += load(new Random(seed)) ? 1 : 0);
            Assert.True(fault is null, $"Seed {seed}: {fault}");
            Assert.True(
                GC.GetAllocatedBytesForCurrentThread() - allocated < MostBytesPerCase, $"Seed {seed} allocates without bound.");
        }

        // With all accepted or all refused, one of the two roads was never taken.
        Assert.InRange(accepted, 1, Count - 1);
    }

    /// <summary>A thread that spins cannot be stopped, so a hang ends the whole test process, naming its case.</summary>
    private static Timer Watchdog(string name) =>
        new(_ => Environment.FailFast($"{name} hangs its loader."), null, TimeSpan.FromMinutes(2), Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Four bytes a pixel, counting up and wrapping after 255: 16 * 16 pixels give 1024 bytes, four
    /// full rounds. Neighbouring bytes differ, so shifted data shows.
    /// </summary>
    private static byte[] Ramp(int pixels) => [.. Enumerable.Range(0, pixels * 4).Select(i => (byte)i)];

    /// <summary>
    /// InvalidDataException is the one accepted form of refusal; other exceptions pass through and
    /// fail the test.
    /// </summary>
    private static Picture? DecodeOrNull(byte[] file)
    {
        try
        {
            return Picture.Decode(file);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes a new array with one to three hits and leaves whole untouched. The outcome depends on
    /// the bytes and the generator alone, so a seed gives the same copy again.
    /// </summary>
    private static byte[] Damage(byte[] whole, Random random)
    {
        List<byte> bytes = [.. whole];
        for (int hits = random.Next(1, 4); hits > 0 && bytes.Count > 0; hits--)
        {
            // Headers and directories lie at the ends, and do the most harm.
            int edge = random.Next(Math.Min(bytes.Count, 48));
            // A quarter of the hits fall near the start, a quarter near the end and half anywhere.
            // With 100 bytes, edge is 0 to 47 and the end case reaches 52 to 99.
            int at = random.Next(4) switch { 0 => edge, 1 => bytes.Count - 1 - edge, _ => random.Next(bytes.Count) };
            // One to eight bytes, cut short at the end so that the ranges below stay inside the
            // list.
            int length = Math.Min(random.Next(1, 9), bytes.Count - at);
            (int removed, byte[] inserted) = random.Next(6) switch
            {
                0 => (bytes.Count - at, []),
                1 => (length, []),
                2 => (0, bytes.GetRange(at, length).ToArray()),
                3 => (length, random.GetItems<byte>([0, 0x7F, 0x80, 0xFF, (byte)'.', (byte)'/'], length)),
                _ => (1, [(byte)(bytes[at] ^ (1 << random.Next(8)))]),
            };
            // The cases cut the tail, drop a piece, repeat it, overwrite it with awkward bytes or
            // flip one bit; removing and then inserting at one place covers them all.
            bytes.RemoveRange(at, removed);
            bytes.InsertRange(at, inserted);
        }

        return [.. bytes];
    }

    /// <summary>Each refusal must name a file; what loads must also get through a frame in the scene.</summary>
    private bool LoadAndShowAll(ArchiveEntry[] files)
    {
        // The archive is written anew around the damaged entry, so it opens, and the fault must
        // show up in the entry's own loader.
        Archive archive = Archive.OpenBytes(ArchiveFormat.Write(files))!;
        archive.LoadAll<EngineObject>();
        string[] refusals = _game.TakeErrors();
        Assert.All(refusals, refusal => Assert.Contains(files, file => refusal.StartsWith(file.File, StringComparison.Ordinal)));

        SceneObject? shown = archive.Load<SceneObject>("Panel") is { } panel ? EngineObject.Copy(panel) : null;
        // Drops what copying the panel reports, as the result rests on the refusals from loading.
        _game.TakeErrors();
        _game.Step();
        EngineObject.DestroyNow(shown);
        // Destroys the assets too, or those of earlier seeds would pile up in the shared game.
        archive.Close(destroyAssets: true);
        return refusals.Length == 0;
    }
}
