using System.Text;
using Orvin.Content;
using Orvin.Core;

namespace Orvin.Benchmarks;

/// <summary>
/// The first-run unpack as a player meets it, the time to the title on a fresh data folder less the same on a warm one, beside
/// xz decoding the same files with as many processes at once as the unpack has workers.
/// </summary>
internal sealed class UnpackBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const int BulkArchives = 48;
    private const int ArchiveSize = 2 * 1024 * 1024;

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        string sample = ProgramStart.Pack(Repository.Sample, folder["sample"]);
        string bulky = ProgramStart.Pack(WithBulk(folder["bulky-content"]), folder["bulky"]);
        yield return Compare("First-run unpack of the sample", sample, folder);
        yield return Compare($"... with {BulkArchives} archives of 2 MB added", bulky, folder);
    }

    private static Figure Compare(string name, string package, TemporaryFolder folder)
    {
        // The manifest's file besides the chains through the list, as far as the workers' limit allows.
        int workers = Math.Min(UpdateManager.UnpackChains + 1, Loom.maxThreads);
        string[] files = Directory.GetFiles(Path.Combine(package, "assets", "data"));
        string warmData = folder[$"warm-{Path.GetFileName(package)}"];
        ProgramStart.TimeTo(ProgramStart.TitleScreen, package, warmData);
        double[] fresh = new double[Rounds], warm = new double[Rounds], xz = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            // In turns, so that a busy spell of the machine falls on all three; whatever else it does only ever adds.
            string freshData = folder[$"fresh-{Path.GetFileName(package)}-{round}"];
            fresh[round] = ProgramStart.TimeTo(ProgramStart.TitleScreen, package, freshData);
            warm[round] = ProgramStart.TimeTo(ProgramStart.TitleScreen, package, warmData);
            xz[round] = TimeXz(files, workers, folder[$"xz-{Path.GetFileName(package)}-{round}"]);
            Directory.Delete(freshData, recursive: true);
        }

        long bytes = files.Sum(file => new FileInfo(file).Length);
        return new Figure($"{name} ({files.Length} archives, {bytes / 1e6:F1} MB): first start less warm start", fresh.Min() - warm.Min(), "ms")
        {
            AtMost = xz.Min(),
            Peer = $"xz, {workers} at once: {xz.Min():F0} ms; first start {fresh.Min():F0} ms, warm {warm.Min():F0} ms",
        };
    }

    /// <summary>The milliseconds that xz takes to decode copies of the files, one process a file and so many at once.</summary>
    private static double TimeXz(string[] files, int processes, string scratch)
    {
        // xz names what it decodes by dropping a suffix, which the manifest's file lacks.
        Directory.CreateDirectory(scratch);
        string[] copies = [.. files.Select(file => Path.Combine(scratch, Path.GetFileName(file) + ".packed"))];
        foreach ((string file, string copy) in files.Zip(copies))
        {
            File.Copy(file, copy);
        }

        const string EachAtOnce = """printf '%s\0' "$@" | xargs -0 -n 1 -P "$0" xz --format=lzma --decompress --suffix=.packed""";
        double seconds = PacedGame.TimeCommand("sh", ["-c", EachAtOnce, $"{processes}", .. copies]);
        Directory.Delete(scratch, recursive: true);
        return seconds * 1000;
    }

    /// <summary>A copy of the sample with archives of mixed content added.</summary>
    private static string WithBulk(string content)
    {
        CopyFolder(Repository.Sample, content);
        Parallel.For(0, BulkArchives, i => File.WriteAllBytes(Path.Combine(content, "bulk", $"part{i}.bytes"), MixedContent(i)));
        return content;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Directory.CreateDirectory(Path.Combine(to, "bulk"));
    }

    // Like real archives: stretches of text, which shrink well, between stretches of pictures and sound, which do not.
    private static byte[] MixedContent(int seed)
    {
        var random = new Random(seed);
        byte[] content = new byte[ArchiveSize];
        random.NextBytes(content);
        for (int start = 0; start < ArchiveSize; start += 64 * 1024)
        {
            string text = string.Concat(
                Enumerable.Range(0, 2500).Select(_ => $"\"unit{random.Next(90)}\": [{random.Next(640)}, {random.Next(9)}], "));
            Encoding.ASCII.GetBytes(text.AsSpan(0, 40 * 1024), content.AsSpan(start));
        }

        return content;
    }
}
