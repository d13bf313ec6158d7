/*
 * Plays the sample's launch against a loopback update server, with each test choosing what the
 * server answers. The game runs as a separate process on a temporary data folder, and its log
 * tells which title screen it reached and whether the patch ran. The tests cover a download cut
 * off and resumed, bad answers, and kills during installation. PlayUntil makes a full, orderly
 * run, while Start alone serves the runs that are to be killed.
 */
namespace Orvin.App.Tests;

/// <summary>The sample's launch, from a fresh install to the title screen, against a real server.</summary>
public sealed class LaunchTests : IClassFixture<UpdateServer>, IDisposable
{
    private const string ShippedTitle = "Title screen, version 1.0.001";
    private const string PatchedTitle = "Title screen, version 1.0.002";

    private readonly TemporaryFolder _data = new();
    private readonly UpdateServer _updates;

    /// <summary>
    /// The server is shared by the tests of this class, so the answer set by one test and the
    /// requests it logged are reset before the next.
    /// </summary>
    public LaunchTests(UpdateServer updates)
    {
        _updates = updates;
        Server.Answer = updates.Answer;
        Server.Requests.Clear();
    }

    private LoopbackServer Server => _updates.Server;

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_patch_that_is_cut_off_is_resumed_and_runs_after_the_restart_and_at_the_next_start()
    {
        // Only a request that starts at byte 0 is cut, after 5,000 bytes. The resumed request
        // starts at 5,000 and gets the rest; requests without a range have a null start and pass
        // whole.
        Server.Answer = request => _updates.Answer(request) with { CutAfter = request.RangeStart == 0 ? 5000 : null };
        using (var game = new WindowedGame(_updates.Package, data: _data.Path))
        {
            game.Process.WaitFor("Milestone 1002090");
            game.Process.WaitFor("Milestone 1002010");
            game.Process.WaitFor(UpdateServer.PatchRuns);
            game.Process.WaitFor(PatchedTitle);

            // The gold button shows, and a click on it takes the title's evening sky away.
            game.WaitForPixel(200, 850, pixel => pixel is { R: > 200, G: > 120, B: < 110 });
            Assert.Empty(game.Process.Errors);
            Colour32 sky = game.PixelAt(600, 330);
            game.Click(320, 858);
            game.WaitForPixel(600, 330, pixel => pixel != sky);
        }

        // OfType drops the null starts of requests without a range. What remains shows one
        // download from the beginning and one resumption, not a second full download.
        Assert.Equal([0, 5000], Server.Requests.Select(request => request.RangeStart).OfType<int>());
        // With the server answering only 503, the patched title can come only from what is already
        // installed.
        Server.Answer = _ => new ServerReply(503);
        Assert.Contains(UpdateServer.PatchRuns, PlayUntil(PatchedTitle, _data.Path));
    }

    [Theory]
    [InlineData("tampered patch")]
    [InlineData("unsigned patch")]
    [InlineData("patch signed by another key")]
    [InlineData("patch changed after signing")]
    [InlineData("silence")]
    [InlineData("<html>Please log in to this network</html>")]
    [InlineData("""{"version": "1.0.002/../../x", "md5": "00"}""")]
    public void A_bad_server_leaves_the_shipped_game_running(string fault)
    {
        // The arms are tried in order. The tampered patch has one extra byte added to the download
        // itself, forgeries are offered as patches, and any fault not named before is sent as the
        // reply's text.
        Server.Answer = request => fault switch
        {
            "tampered patch" when request.RangeStart != null => ServerReply.File(request, [.. _updates.Patch, 0]),
            "tampered patch" => _updates.Answer(request),
            _ when _updates.Forgeries.TryGetValue(fault, out byte[]? forgery) => UpdateServer.Offer(request, forgery),
            "silence" => new ServerReply(200, "{}") { CutAfter = 0, Stalls = true },
            _ => new ServerReply(200, fault),
        };

        Assert.DoesNotContain(UpdateServer.PatchRuns, PlayUntil(ShippedTitle, _data.Path));
        // Only the patch faults may get as far as a ranged download; the other answers must be
        // turned down before that.
        Assert.Equal(
            fault.Contains("patch", StringComparison.Ordinal), Server.Requests.Any(request => request.RangeStart != null));
        Assert.False(Directory.Exists(_data["update"]));
    }

    /// <summary>ORVIN_KILLS sets how many; the long run is 200.</summary>
    [Fact]
    public void After_a_kill_at_any_moment_the_next_start_ends_up_as_an_undisturbed_one_does()
    {
        int kills = int.Parse(Environment.GetEnvironmentVariable("ORVIN_KILLS") ?? "6");
        PlayUntil(PatchedTitle, _data["undisturbed"]);
        // The files are listed by relative path and digest in sorted order, so installations in
        // different folders can be compared.
        string[] expected = InstalledFiles(_data["undisturbed"]);
        // Slowed down only after the undisturbed run, so that the stages last long enough for a
        // kill to land in them.
        Server.Answer = request => _updates.Answer(request) with { Pace = TimeSpan.FromMilliseconds(10) };

        Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = 3 }, seed =>
        {
            using var data = new TemporaryFolder();
            (string Name, Func<bool> HasBegun, int Milliseconds)[] stages =
            [
                ("unpack", () => Directory.Exists(data["data"]), 400),
                ("download", () => File.Exists(data["temp/patch-1.0.002.zip.temp"]) || Directory.Exists(data["update"]), 350),
                ("patching", () => Directory.Exists(data["update"]), 100),
            ];
            (string stage, Func<bool> hasBegun, int milliseconds) = stages[seed % stages.Length];
            // No Quit is called here: leaving the block ends the process wherever it has got to.
            // The seed picks the stage and fixes the delay, so six kills hit each of the three
            // stages twice.
            using (OrvinProcess doomed = Start(data.Path))
            {
                doomed.WaitUntil(hasBegun, $"the {stage} to begin");
                Thread.Sleep(new Random(seed).Next(milliseconds));
            }

            Assert.Contains(UpdateServer.PatchRuns, PlayUntil(PatchedTitle, data.Path));
            Assert.True(expected.SequenceEqual(InstalledFiles(data.Path)), $"Kill {seed}, during the {stage}, left other files.");
        });
    }

    /// <summary>The name and digest of every unpacked and updated file.</summary>
    private static string[] InstalledFiles(string data) =>
    [
        .. ((string[])["data", "update"])
            .SelectMany(folder => Directory.GetFiles(Path.Combine(data, folder), "*", SearchOption.AllDirectories))
            .Select(file => $"{Path.GetRelativePath(data, file)} {Content.Md5Helper.GetFileMd5(file)}")
            .Order(),
    ];

    private OrvinProcess Start(string data) => new(["play", "--headless", "--package", _updates.Package, "--data", data]);

    /// <summary>Plays until the log has the text, quits normally, and returns the log, which must hold no error.</summary>
    private string PlayUntil(string text, string data)
    {
        using OrvinProcess game = Start(data);
        // The text must appear before quitting, or the run could end before it reached the title.
        game.WaitFor(text);
        Assert.Equal(0, game.Quit());
        Assert.Empty(game.Errors);
        return game.Output;
    }
}
