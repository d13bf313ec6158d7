/*
 * Serves random bytes from memory over loopback and fetches them twice, first with curl and then
 * with the update manager inside a game paced at 60 frames a second. The time of curl sets the
 * speed target for the second download, while counters read around that download give its
 * allocation and its peak memory.
 */
using Orvin.Content;

namespace Orvin.Benchmarks;

/// <summary>A large download into a file over loopback, beside curl fetching the same.</summary>
internal sealed class DownloadBenchmark : IBenchmark
{
    private const int Megabyte = 1_000_000;
    private const int Megabytes = 500;

    public IEnumerable<Figure> Run()
    {
        byte[] file = new byte[Megabytes * Megabyte];
        Random.Shared.NextBytes(file);
        using var server = new LoopbackServer(request => ServerReply.File(request, file));
        using var game = new PacedGame();
        var updates = new UpdateManager();

        double curl =
            PacedGame.TimeCommand("curl", "--silent", "--noproxy", "*", "--output", game.Folder["curl"], server.Address);
        File.Delete(game.Folder["curl"]);
        // This counts the whole process, so what the server allocates while it replies is
        // included.
        long allocated = GC.GetTotalAllocatedBytes();
        long held = Environment.WorkingSet;
        // Starting from the held amount keeps the growth from falling below zero.
        long mostHeld = held;
        (double seconds, int frames) = game.TimeJob(
            done => updates.DownloadFile(server.Address, game.Folder["ours"], null, done),
            () => mostHeld = Math.Max(mostHeld, Environment.WorkingSet));
        allocated = GC.GetTotalAllocatedBytes() - allocated;

        // The target is a quarter of curl's speed: had curl taken 0.5 s, its 1,000 MB/s would ask
        // for at least 250.
        yield return new Figure($"{Megabytes} MB download at 60 frames a second", Megabytes / seconds, "MB/s")
        {
            AtLeast = Megabytes / curl / 4,
            Peer = $"curl {Megabytes / curl:N0} MB/s; the loop kept {frames / seconds:N0} frames a second",
        };
        yield return new Figure($"{Megabytes} MB download: allocated in all", (double)allocated / Megabyte, "MB")
        {
            AtMost = Megabytes / 10,
        };

        // Sampled once a frame: memory that grew with the file would show however the frames fell.
        double grown = (double)(mostHeld - held) / Megabyte;
        yield return new Figure($"{Megabytes} MB download: most memory held beyond the start", grown, "MB")
        {
            AtMost = Megabytes / 10,
            Peer = "the process's working set",
        };
    }
}
