using System.Diagnostics;

namespace Orvin.Benchmarks;

/// <summary>Starts the published program on the packed sample, as a player does, and times it to the scripts' start.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int WarmStarts = 7;

    /// <summary>Reported as the scripts' main begins; their first frame follows it.</summary>
    private const string ScriptsStart = "Milestone 1002090";

    private const string TitleScreen = "Title screen";

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        PacedGame.TimeCommand(
            "sh", "-c", "\"$0\" pack --content \"$1\" --out \"$2\" >&2", Repository.Program, Repository.Sample, folder["package"]);

        // The first start unpacks the shipped archives; the later ones find them in place, with the files in the cache.
        double first = TimeTo(TitleScreen, folder);
        double[] warm = [.. Enumerable.Range(0, WarmStarts).Select(_ => TimeTo(ScriptsStart, folder)).Order()];
        return
        [
            new("First start of the sample, through the unpack to its title screen", first, "ms"),
            new("Warm start, to its scripts' main: median", warm[WarmStarts / 2], "ms")
            {
                AtMost = 1000, Peer = $"fastest {warm[0]:F0} ms, slowest {warm[^1]:F0} ms",
            },
        ];
    }

    /// <summary>Starts the program and returns the milliseconds until it writes the text.</summary>
    private static double TimeTo(string text, TemporaryFolder folder)
    {
        var start = new ProcessStartInfo(
            Repository.Program, ["play", "--headless", "--package", folder["package"], "--data", folder["data"]])
        {
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                {
                    return watch.Elapsed.TotalMilliseconds;
                }
            }

            throw new InvalidOperationException($"The program ended before it wrote '{text}'.");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
