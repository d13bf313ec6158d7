using System.Diagnostics;
using Orvin.Packer;

namespace Orvin.Benchmarks;

/// <summary>The published program and Debian's love, each in a real window, moving the same sprites from Lua.</summary>
internal sealed class ScriptSpritesBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        string games = Path.Combine(Repository.Root, "benchmarks", "script", "sprites");
        PackageBuilder.Pack(Path.Combine(games, "orvin"), folder["package"]);

        string[] play =
            ["play", "--package", folder["package"], "--data", folder["data"], "--size", "640x960", "--fixed-step", "0.016"];

        // They take turns, and each counts with its best round, so that a busy moment of the machine hits neither.
        double ours = 0, peer = 0;
        for (int round = 0; round < 3; round++)
        {
            ours = Math.Max(ours, FramesPerSecond([Repository.Program, .. play]));
            peer = Math.Max(peer, FramesPerSecond("love", Path.Combine(games, "love")));
        }

        string both = $"{ours:F0} against {peer:F0} fps";
        return [new("5,000 sprites moved from Lua: frame rate", ours / peer, "× love") { AtLeast = 0.9, Peer = both }];
    }

    private static double FramesPerSecond(params string[] command)
    {
        string[] arguments = ["-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "\"$@\" 2>&1", "sh", .. command];
        var start = new ProcessStartInfo("xvfb-run", arguments) { RedirectStandardOutput = true };
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n').FirstOrDefault(line => line.StartsWith("fps ", StringComparison.Ordinal)) is { } result
            ? double.Parse(result[4..])
            : throw new InvalidOperationException($"{command[0]} gave no frame rate:\n{output}");
    }
}
