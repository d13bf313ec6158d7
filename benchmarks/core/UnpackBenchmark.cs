using System.Text;
using Orvin.Content;
using Orvin.Core;

namespace Orvin.Benchmarks;

/// <summary>The first-run unpack, beside xz decoding the same files one after another.</summary>
internal sealed class UnpackBenchmark : IBenchmark
{
    private const int Archives = 64;
    private const int ArchiveSize = 2 * 1024 * 1024;

    public IEnumerable<Figure> Run()
    {
        using var game = new PacedGame();
        new Config { config = new ConfigData() }.Init();
        Framework.Instance.AddModule(new LoadManager());
        Framework.Instance.AddModule(new UpdateManager());
        LoadManager.Instance.BundleNames.AddRange(Enumerable.Range(0, Archives).Select(i => $"archive{i}.bndl"));
        string[] files = [.. LoadManager.Instance.BundleNames.Select(name => $"{Config.STREAMING_ASSETS_PATH}/{name}")];
        Parallel.For(0, Archives, i => LzmaHelper.Compress(game.Folder.Write($"plain/{i}", MixedContent(i)), files[i]));

        // The shell is compiled ahead of time when it ships, so the run that compiles it here is not the one that counts.
        game.TimeJob(done => UpdateManager.StartUnpack(null, null, done, force: true));
        UpdateManager.CheckUnpackData(force: true);
        double ours = game.TimeJob(done => UpdateManager.StartUnpack(null, null, done, force: true)).Seconds;
        const string EachInTurn = """for file; do xz --format=lzma -d < "$file" > "$file.plain" || exit; done""";
        double xz = PacedGame.TimeCommand("sh", ["-c", EachInTurn, "sh", .. files]);

        yield return new Figure($"First-run unpack of {Archives} archives of 2 MB, against xz", xz / ours, "×")
        {
            AtLeast = 3,
            Peer = $"{ours:F2} s on {Environment.ProcessorCount} cores; xz {xz:F2} s",
        };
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
