/*
 * Runs UpdateManager downloads against a loopback server whose Answer each test sets to serve,
 * cut, stall or falsify the reply. Start begins a download and records its callbacks; Finish steps
 * the game and updates the Framework until a completion arrives, and Download does both. A path
 * stages its bytes in a file beside the target, which a later try can resume, while an empty path
 * delivers them in memory. The target itself may change only when the whole file has come.
 */
using System.Security.Cryptography;
using Orvin.Content;
using Orvin.Core;

namespace Orvin.Shell.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// All tests share these bytes, and the hand-written content ranges below rely on the length of
    /// 600,000.
    /// </summary>
    private static readonly byte[] Patch = RandomNumberGenerator.GetBytes(600_000);

    private readonly HeadlessGame _game = new();
    private readonly LoopbackServer _server = new(request => ServerReply.File(request, Patch));
    private readonly UpdateManager _updates = new();
    private readonly List<(int Done, int Total)> _progress = [];
    private readonly List<float> _shares = [];
    private readonly List<(ErrorCode Code, string Message, byte[]? Bytes)> _completions = [];

    private string Target => _game.Folder["patch.zip"];

    /// <summary>
    /// This has to be the name UpdateManager gives its staging file, because the tests both plant
    /// partial data there and look for it.
    /// </summary>
    private string Staging => Target + ".temp";

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_download_that_was_cut_resumes_even_from_within_its_own_completion()
    {
        File.WriteAllText(Target, "the old file");
        // The first request starts at 0 and breaks off after 1000 bytes; the second asks from 1000
        // and is served to the end.
        _server.Answer = request => ServerReply.File(request, Patch) with { CutAfter = request.RangeStart == 0 ? 1000 : null };
        _updates.DownloadFile(_server.Address, Target, null, (code, _, _) =>
        {
            Assert.Equal((ErrorCode.ERROR, "the old file"), (code, File.ReadAllText(Target)));
            // The retry begins while the failed download is still reporting, so the manager must
            // have let go of the target and its staging file by then. Start also clears the
            // records, which leaves Finish to see only the second completion.
            Start(Target);
        });

        Assert.Equal((ErrorCode.SUCCESS, "", null), Finish());
        Assert.Equal([0, 1000], _server.Requests.Select(request => request.RangeStart));
        Assert.Equal(Patch, File.ReadAllBytes(Target));
        Assert.False(File.Exists(Staging));
        // Only the retry records progress. Its steps count the 1000 bytes already staged, and the
        // total is that of the whole file, not of the remainder.
        Assert.All(_progress, step => Assert.True(step.Done > 1000 && step.Total == Patch.Length));
    }

    [Theory]
    [InlineData("error page", "ResponseCode Failed: 404", 1000)]
    [InlineData("no such range", "ResponseCode Failed: 416", null)]
    [InlineData("wrong range", "Content range mismatch", null)]
    [InlineData("short range", "Content is incomplete", 1500)]
    [InlineData("empty", "Content length is zero", 1000)]
    [InlineData("no length", "The receiver refused the data", 1000)]
    public void After_a_bad_reply_the_target_is_untouched_and_the_next_try_succeeds(string reply, string message, int? staged)
    {
        // Each case starts with 1000 good bytes staged. A 416 or a range that starts elsewhere
        // discards them, so the next try begins anew; a short but fitting range adds its 500 to
        // make 1500; the other replies leave them as they were.
        File.WriteAllBytes(Staging, Patch[..1000]);
        _server.Answer = _ => reply switch
        {
            "error page" => new ServerReply(404, "Not found"),
            "no such range" => new ServerReply(416, "Too far"),
            "wrong range" => new ServerReply(206, Patch.AsMemory(500)) { ContentRange = "bytes 500-599999/600000" },
            "short range" => new ServerReply(206, Patch.AsMemory(1000, 500)) { ContentRange = "bytes 1000-1499/600000" },
            "empty" => new ServerReply(200),
            _ => new ServerReply(200, Patch) { NamesLength = false },
        };

        Assert.Equal((ErrorCode.ERROR, message, null), Download(Target));
        Assert.Equal((false, staged), (File.Exists(Target), File.Exists(Staging) ? (int?)new FileInfo(Staging).Length : null));

        _server.Answer = request => ServerReply.File(request, Patch);
        Assert.Equal(ErrorCode.SUCCESS, Download(Target).Code);
        Assert.Equal(Patch, File.ReadAllBytes(Target));
    }

    [Fact]
    public void A_server_that_ignores_the_range_replaces_what_was_staged()
    {
        // The staged file is 5 bytes longer than the patch, so those bytes would remain at its end
        // if a full reply were written over it without emptying it first.
        File.WriteAllBytes(Staging, new byte[Patch.Length + 5]);
        _server.Answer = _ => new ServerReply(200, Patch);

        Assert.Equal(ErrorCode.SUCCESS, Download(Target).Code);
        Assert.Equal(Patch, File.ReadAllBytes(Target));
    }

    [Theory]
    [InlineData(200, "")]
    [InlineData(206, "ResponseCode Failed: 206")]
    [InlineData(500, "ResponseCode Failed: 500")]
    public void A_download_into_memory_succeeds_only_with_the_whole_file(int status, string message)
    {
        // The body is complete in each case, so the status alone decides, and even a 206 counts as
        // a failure.
        _server.Answer = _ => new ServerReply(status, Patch);

        (ErrorCode code, string said, byte[]? bytes) = Download("");

        Assert.Equal((status == 200 ? ErrorCode.SUCCESS : ErrorCode.ERROR, message), (code, said));
        Assert.Equal(status == 200 ? Patch : null, bytes);
    }

    [Fact]
    public void A_download_into_memory_reports_its_share_as_one_part_of_one()
    {
        // Half of the 600,000 bytes arrive and then the connection stalls, so the share settles
        // near 0.5 and no completion can follow.
        _server.Answer = request => ServerReply.File(request, Patch) with { CutAfter = 300_000, Stalls = true };
        Start("");
        _game.StepUntil(
            () =>
            {
                Framework.Instance.Update();
                return _shares.Count > 0 && _shares[^1] >= 0.49f;
            },
            timeoutSeconds: 20);

        // The counts stay at 0 of 1 throughout; only the share moves, and it may never go back.
        Assert.All(_progress, each => Assert.Equal((0, 1), each));
        Assert.Equal(0.5f, _shares[^1], 0.01f);
        Assert.Equal(_shares.Order(), _shares);
        Assert.Empty(_completions);
    }

    [Fact]
    public void A_restart_drops_a_download_silently_and_keeps_what_it_had_staged()
    {
        _server.Answer = request => ServerReply.File(request, Patch) with { CutAfter = 1000, Stalls = true };
        Start(Target);
        _game.StepUntil(() => _progress.Contains((1000, Patch.Length)));

        EventBase.SendBase(EventID.START_GAME);
        // One more frame and update give a completion the chance to show itself if the restart had
        // not dropped it.
        _game.Step();
        Framework.Instance.Update();

        Assert.Empty(_completions);
        Assert.Equal(Patch[..1000], File.ReadAllBytes(Staging));
    }

    private (ErrorCode Code, string Message, byte[]? Bytes) Download(string path)
    {
        Start(path);
        return Finish();
    }

    private void Start(string path)
    {
        // Only the completions are cleared. Progress and shares pile up over several starts within
        // one test.
        _completions.Clear();
        _updates.DownloadFile(
            _server.Address,
            path,
            (share, done, total) =>
            {
                _progress.Add((done, total));
                _shares.Add(share);
            },
            (code, text, bytes) => _completions.Add((code, text, bytes)));
    }

    private (ErrorCode Code, string Message, byte[]? Bytes) Finish()
    {
        _game.StepUntil(() =>
        {
            Framework.Instance.Update();
            return _completions.Count > 0;
        });

        // One more frame, to catch a second completion.
        _game.Step();
        Framework.Instance.Update();
        // Fails on a second completion as well as on none, so each download must report its end
        // exactly once.
        return Assert.Single(_completions);
    }
}
