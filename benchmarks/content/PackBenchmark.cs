/*
 * Copies the sample into a temporary folder and packs that copy again and again into one output
 * folder. The order matters: the first pack finds no output, the repeats find their own result in
 * place, and the last follows an edit.
 */
using Orvin.Packer;

namespace Orvin.Benchmarks;

/// <summary>Packing a copy of the sample: from nothing, unchanged, and after one script was edited.</summary>
internal sealed class PackBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        string[] files = Directory.GetFiles(Repository.Sample, "*", SearchOption.AllDirectories);
        foreach (string file in files)
        {
            folder.Write($"content/{Path.GetRelativePath(Repository.Sample, file)}", File.ReadAllBytes(file));
        }

        void Pack() => PackageBuilder.Pack(folder["content"], folder["package"]);

        yield return new Figure($"Packing the sample ({files.Length} files) from nothing", Measure.Once(Pack), "ms");
        // With 21 sorted runs the median is the one at index 10.
        Timing unchanged = Measure.Runs(Pack, runs: 21, warmUpSeconds: 0);
        yield return new Figure("Packing it unchanged", unchanged.Median, "ms") { AtMost = 500 };
        // The edit goes to the copy, so the sample stays as it was.
        File.AppendAllText(folder["content/lua/main.lua"], "\n");
        yield return new Figure("Packing it after one script changed", Measure.Once(Pack), "ms");
    }
}
