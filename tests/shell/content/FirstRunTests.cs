/*
 * Checks how a build's shipped archives are unpacked at its first start, and when an installed
 * update outlives a restart. Each ShellGame is one run of the program over a TestContent, so
 * disposing it and making another on the same content plays a quit and a new start with the same
 * disk. StartUnpack empties the records and begins; Progress and Complete fill them as the game is
 * stepped; AssertUnpacksWhole waits for the end and compares records and folders. Failure tests
 * damage the files or the manifest and check what is reported and left behind.
 */
using System.Text.Json;
using Orvin.Content;
using Orvin.Core;
using Orvin.Packer;

namespace Orvin.Shell.Tests;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// With 40 notes there are more files than the 20 chains an unpack runs at most, so some always
    /// have to wait for a free one.
    /// </summary>
    private readonly TestContent _content = new([.. Enumerable.Range(0, 40).Select(i => ($"notes/n{i}.txt", $"note {i}"))]);
    private readonly List<(int Done, int Total)> _progress = [];
    private readonly List<(ErrorCode Code, string Message)> _completions = [];

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Each_build_unpacks_once_and_keeps_the_screen_awake_meanwhile()
    {
        using (var game = new ShellGame(_content))
        {
            Assert.True(StartUnpack());
            Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
            AssertUnpacksWhole(game);
            Assert.Equal(Screen.SystemSleep, Screen.SleepTimeout);
        }

        using (new ShellGame(_content))
        {
            // The second start finds the unpack of the same build finished, so it has nothing to
            // do and leaves the files in place.
            Assert.False(StartUnpack());
            Assert.Equal(NamesIn(Config.STREAMING_ASSETS_PATH), NamesIn(Config.UNPACK_DATA_PATH));
        }

        // Changed content makes another build. Its boot alone already removes the old unpacked
        // folder, before an unpack is asked for.
        using var newBuild = new ShellGame(_content.Write("notes/n0.txt", "changed"));
        Assert.False(Directory.Exists(Config.UNPACK_DATA_PATH));
        Assert.True(UpdateManager.CheckUnpack(force: false));
    }

    [Fact]
    public void An_unpack_keeps_one_chain_a_processor_but_one_busy_besides_the_manifest()
    {
        using var game = new ShellGame(_content);
        StartUnpack();

        // Each file in flight has its staging copy until it is decoded, and nothing is decoded before the next frame.
        int inFlight = Directory.GetFiles($"{Config.TEMP_PATH}/abTemp", "*", SearchOption.AllDirectories).Length;
        // One processor is left free, with at least 1 and at most 20 chains, and the manifest
        // comes on top: 8 processors give 7 + 1 = 8 copies, 1 gives 1 + 1 = 2, and 64 give 20 + 1
        // = 21.
        Assert.Equal(Math.Clamp(Environment.ProcessorCount - 1, 1, 20) + 1, inFlight);
        AssertUnpacksWhole(game);
    }

    [Fact]
    public void An_unpack_begins_with_the_largest_archives()
    {
        // Text that hardly shrinks, of a different length for each archive.
        var random = new Random(5);
        // The sizes grow in steps of 300 random bytes, from 300 to 9000, so no two archives
        // compete for the same rank.
        using var content = new TestContent([.. Enumerable.Range(1, 30).Select(i =>
            ($"notes/big{i}.txt", Convert.ToBase64String([.. Enumerable.Range(0, i * 300).Select(_ => (byte)random.Next())])))]);
        using var game = new ShellGame(content);
        UpdateManager.StartUnpack(null, Progress, Complete, force: false);

        string[] staged = NamesIn($"{Config.TEMP_PATH}/abTemp");
        // The manifest, named data, is staged whatever its size. It is therefore left out of the
        // ranking, one place fewer is taken, and it is added again before both lists are compared
        // in order of name.
        string[] largest = [.. Directory.GetFiles(Config.STREAMING_ASSETS_PATH).Where(file => Path.GetFileName(file) != "data")
            .OrderByDescending(file => new FileInfo(file).Length).Take(staged.Length - 1).Select(Path.GetFileName).Append("data")
            .Order()!];
        Assert.Equal(largest, staged);
        AssertUnpacksWhole(game);
    }

    [Fact]
    public void Large_archives_decoded_while_the_game_boots_reach_the_disk_only_with_the_unpack_and_whole()
    {
        var random = new Random(7);
        string Noise(int bytes) => Convert.ToBase64String([.. Enumerable.Range(0, bytes).Select(_ => (byte)random.Next())]);
        using var content = new TestContent([("notes/small.txt", "small"), .. Enumerable.Range(0, 4).Select(i =>
            ($"notes/large{i}.txt", Noise(200_000)))]);
        using var game = new ShellGame(content);
        // These frames give the decoding ahead time to get going. Its results must stay off the
        // disk, since files written before the unpack would look like part of one.
        game.Step(30);
        Assert.False(
            Directory.Exists(Config.UNPACK_DATA_PATH) && Directory.EnumerateFileSystemEntries(Config.UNPACK_DATA_PATH).Any());

        UnpacksToTheDecodedPackedCopies(game);
    }

    [Fact]
    public void Archives_read_while_the_large_ones_decode_ahead_give_their_content_and_still_unpack_whole()
    {
        // More large archives than there are decoders, so that reads find some done, some under way and some not begun;
        // the smallest are asked for first, as they are decoded last.
        var random = new Random(11);
        // The sizes run from 90,000 to 159,000 random bytes, rising with the index, so the loop
        // below asks in the opposite order to the decoding.
        string[] texts = [.. Enumerable.Range(0, 24).Select(i =>
            Convert.ToBase64String([.. Enumerable.Range(0, 90_000 + (i * 3_000)).Select(_ => (byte)random.Next())]))];
        using var content = new TestContent([.. texts.Select((text, i) => ($"notes/large{i}.txt", text))]);
        using var game = new ShellGame(content);

        foreach (int i in Enumerable.Range(0, texts.Length))
        {
            List<object?> answers = [];
            // A synchronous load must answer before it returns, even when its archive is still
            // being decoded, so exactly one answer is expected straight after the call.
            LoadManager.Instance.LoadAssetFromBundle($"notes/large{i}", $"large{i}", null, answers.Add, async: false);
            Assert.Equal(texts[i], (Assert.Single(answers) as TextAsset)?.Text);
        }

        // The reads may share what was decoded ahead but must not use it up, because the unpack
        // still needs every archive whole.
        UnpacksToTheDecodedPackedCopies(game);
    }

    /// <summary>Unpacks, and finds every file the decoding of its packed copy.</summary>
    private void UnpacksToTheDecodedPackedCopies(ShellGame game)
    {
        UpdateManager.StartUnpack(null, Progress, Complete, force: false);
        AssertUnpacksWhole(game);
        foreach (string packed in Directory.GetFiles(Config.STREAMING_ASSETS_PATH))
        {
            byte[] plain = [];
            int length = LzmaHelper.Uncompress(File.ReadAllBytes(packed), ref plain);
            // Uncompress may leave a buffer longer than the content, so only the returned length
            // is compared.
            Assert.Equal(plain[..length], File.ReadAllBytes($"{Config.UNPACK_DATA_PATH}/{Path.GetFileName(packed)}"));
        }
    }

    [Fact]
    public void An_unpack_cut_short_by_a_quit_is_done_again_at_the_next_start()
    {
        using (var game = new ShellGame(_content))
        {
            StartUnpack();
            // The first report is 0 done, so a second one means that at least one file is finished
            // while others are not.
            game.StepUntil(() => _progress.Count > 1);
            Assert.Empty(_completions);
        }

        using var next = new ShellGame(_content);
        // Files left by the broken unpack do not count as an unpack: the start returns true, and
        // the progress must run from 0 through all files again.
        Assert.True(StartUnpack());
        AssertUnpacksWhole(next);
    }

    [Fact]
    public void Chains_from_before_a_restart_do_not_count_toward_the_next_unpack()
    {
        using var game = new ShellGame(_content);
        StartUnpack();
        // The restart comes while the first chains are in flight, and the second start empties the
        // records. A report from an old chain would then put an extra step into the sequence that
        // AssertUnpacksWhole compares exactly.
        EventBase.SendBase(EventID.START_GAME);
        StartUnpack();

        AssertUnpacksWhole(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_archive_fails_the_unpack_for_good_and_a_missing_one_is_skipped(bool truncated)
    {
        // Before the boot, which begins decoding every archive ahead of the unpack.
        using var game = new ShellGame(_content, platform =>
        {
            string shipped = Path.Combine(platform.PackageFolder, "assets", "data");
            File.Delete($"{shipped}/notes_n1.bndl");
            string damaged = $"{shipped}/notes_n2.bndl";
            File.WriteAllBytes(damaged, truncated ? File.ReadAllBytes(damaged)[..^20] : "not an archive at all"u8.ToArray());
            return platform;
        });

        StartUnpack();
        // The missing archive counts as done and the damaged one never does, so progress stops one
        // short of the total. Waiting for that point as well as for the error lets the other files
        // finish first.
        game.StepUntil(() => _completions.Count > 0 && _progress[^1].Done == _progress[^1].Total - 1);

        // The list must hold the error alone: no success may follow when the remaining files are
        // through.
        Assert.Equal([(ErrorCode.ERROR, "notes_n2.bndl: Unpack Failed!")], _completions);
        Assert.Equal(NamesIn(Config.STREAMING_ASSETS_PATH).Except(["notes_n2.bndl"]), NamesIn(Config.UNPACK_DATA_PATH));
        Assert.Empty(Directory.GetFiles(Config.TEMP_PATH, "*", SearchOption.AllDirectories));
        // The failure is final for this run, so the check does not ask for another unpack.
        Assert.False(UpdateManager.CheckUnpack(force: false));
    }

    [Fact]
    public void A_file_that_cannot_be_flushed_fails_the_unpack_and_none_of_its_files_is_left()
    {
        using var game = new ShellGame(_content);
        string? blocked = null;
        UpdateManager.StartUnpack(null, (share, done, total) =>
        {
            // A file written and handed over to be flushed is replaced by something that cannot be flushed.
            if (blocked is null && done > 1
                && Directory.GetFiles(Config.UNPACK_DATA_PATH, "*.bndl") is [string written, ..])
            {
                blocked = written;
                File.Delete(written);
                // A directory under the file's name cannot be opened and flushed as a file, which
                // forces the failure without any change to the code under test.
                Directory.CreateDirectory(written);
            }

            Progress(share, done, total);
        }, Complete, force: false);
        game.StepUntil(() => _completions.Count > 0);

        Assert.NotNull(blocked);
        (ErrorCode code, string message) = Assert.Single(_completions);
        Assert.Equal(ErrorCode.ERROR, code);
        Assert.Contains("could not be flushed", message);
        // NamesIn lists files only, so the directory planted above does not count even if it
        // remains.
        Assert.Empty(NamesIn(Config.UNPACK_DATA_PATH));
        Assert.False(UpdateManager.CheckUnpack(force: false));
    }

    [Fact]
    public void A_manifest_name_that_leads_out_of_the_folder_is_refused_and_the_others_still_unpack()
    {
        const string Refusal = "is not a plain relative name, so nothing is made of it";
        // The names cover steps to a parent at the start and in the middle, a backslash, a rooted
        // path, a drive letter and an empty segment.
        string[] refused = ["../../x.bndl", "notes/../../../x.bndl", "..\\x.bndl", "/x.bndl", "C:x.bndl", "notes//n1.bndl"];
        using var game = new ShellGame(_content);
        string[] names = [.. LoadManager.Instance.BundleNames];
        // The names are serialized as JSON strings, since a raw backslash would make the manifest
        // unreadable.
        string listed = string.Join(", ", names.Concat(refused).Select(name => $"{JsonSerializer.Serialize(name)}: []"));
        // A real archive lies where the first two names lead when they are followed from the
        // shipped data folder. Their refusal therefore comes from the name and not from a missing
        // source.
        File.Copy($"{Config.STREAMING_ASSETS_PATH}/notes_n1.bndl", _content.Folder["package/x.bndl"]);
        string manifest = $$"""{"type": "ArchiveManifest", "archives": { {{listed}} } }""";
        _content.Folder.Write("data/data/data", ArchiveFormat.Write([new("AssetBundleManifest.asset", manifest)]));
        LoadManager.Instance.LoadManifest(null);

        UpdateManager.StartUnpack(null, Progress, Complete, force: true);
        // The refused names belong to the total but never count as done, so progress ends 6 short
        // of it. The extra frames afterwards catch completions that come late.
        game.StepUntil(() => _progress.Count > 0 && _progress[^1].Done == _progress[^1].Total - refused.Length);
        game.Step(5);

        // Each refused name brings its own error, in no promised order, so both sides are sorted.
        // No success is reported.
        Assert.Equal(
            refused.Select(name => (ErrorCode.ERROR, $"The manifest's archive \"{name}\" {Refusal}.")).Order(),
            _completions.Order());
        Assert.Empty(names.Except(NamesIn(Config.UNPACK_DATA_PATH)));
        Assert.False(File.Exists(_content.Folder["x.bndl"]) || File.Exists(_content.Folder["data/x.bndl"]));
        // The search refuses the name too and gives an empty path, although the file it leads to
        // exists.
        Assert.Equal("", LoadManager.Instance.SearchFilePath("../../x.bndl"));
    }

    /// <summary>
    /// Only the first case meets all three conditions; each of the others breaks exactly one, so a
    /// failure points to the condition that was not honoured.
    /// </summary>
    [Theory]
    [InlineData(true, true, "A", true)]
    [InlineData(false, true, "A", false)]
    [InlineData(true, false, "A", false)]
    [InlineData(true, true, "B", false)]
    public void An_update_survives_a_start_only_if_checked_finished_and_for_this_build(
        bool check, bool finish, string nextBuild, bool survives)
    {
        // Only the package code differs between the two starts of the last case. The shipped
        // version stays 1.0.001, which is what a dropped update must fall back to.
        string Settings(string code) => $$"""
            {"Version": "1.0.001", "CheckUpdate": {{(check ? "true" : "false")}}, "PackageCode": "{{code}}",
             "PatchKey": "{{_content.PatchKey}}"}
            """;
        ZipHelper.PackFile(_content.Folder.Write("news", "new"), _content.Folder["patch.zip"], append: false, null);
        PatchSigner.Sign(_content.Folder["patch.zip"], _content.PatchKeyFile);
        using (var game = new ShellGame(_content.Write("settings.json", Settings("A"))))
        {
            UpdateManager.Instance.UnpackFile(_content.Folder["patch.zip"], Config.UPDATE_DATA_PATH, Progress, Complete);
            game.StepUntil(() => _completions.Contains((ErrorCode.SUCCESS, "")) && _progress.Contains((2, 2)));
            Config.Version = "1.0.002";
            // Leaving the game without UpdateFinish plays a quit after the files were unpacked but
            // before the update was declared complete.
            if (finish)
            {
                UpdateManager.UpdateFinish();
            }
        }

        using var next = new ShellGame(_content.Write("settings.json", Settings(nextBuild)));
        // The file and the version must share one fate: a new version number without its files, or
        // the reverse, would fail here.
        Assert.Equal(
            (survives, survives ? "1.0.002" : "1.0.001"), (File.Exists($"{Config.UPDATE_DATA_PATH}/news"), Config.Version));
    }

    /// <summary>
    /// Takes only files directly in the folder and sorts them, because the file system promises no
    /// order and the tests compare whole lists.
    /// </summary>
    private static string[] NamesIn(string folder) =>
        [.. Directory.GetFiles(folder).Select(file => Path.GetFileName(file)).Order()];

    private bool StartUnpack()
    {
        // The records are emptied before the start, so that reports made during the call itself
        // are kept. The result tells whether an unpack was needed.
        _progress.Clear();
        _completions.Clear();
        return UpdateManager.StartUnpack(null, Progress, Complete, force: false);
    }

    private void Progress(float share, int done, int total) => _progress.Add((done, total));

    private void Complete(ErrorCode code, string message, byte[]? bytes) => _completions.Add((code, message));

    /// <summary>
    /// Needs records that were empty when the unpack began. It accepts a single success and
    /// progress that counts each file once without gaps: 3 shipped files must give 0, 1, 2 and 3 of
    /// 3.
    /// </summary>
    private void AssertUnpacksWhole(ShellGame game)
    {
        game.StepUntil(() => _completions.Count > 0);

        string[] shipped = NamesIn(Config.STREAMING_ASSETS_PATH);
        Assert.Equal([(ErrorCode.SUCCESS, "")], _completions);
        Assert.Equal(Enumerable.Range(0, shipped.Length + 1).Select(done => (done, shipped.Length)), _progress);
        // Only shipped names that are missing fail; further files in the unpacked folder are
        // allowed.
        Assert.Empty(shipped.Except(NamesIn(Config.UNPACK_DATA_PATH)));
    }
}
