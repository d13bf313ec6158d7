using System.Diagnostics;

namespace Orvin.Benchmarks;

/// <summary>Starts the published program headless on a package, as a player does, and times it from outside.</summary>
internal static class ProgramStart
{
    /// <summary>Logged by the sample once its title is up and the first-run unpack is done.</summary>
    public const string TitleScreen = "Title screen";

    /// <summary>Reported as the scripts' main begins; their first frame follows it.</summary>
    public const string ScriptsStart = "Milestone 1002090";

    /// <summary>Packs a content folder into a package, and returns the package's folder.</summary>
    public static string Pack(string content, string package)
    {
        PacedGame.TimeCommand("sh", "-c", "\"$0\" pack --content \"$1\" --out \"$2\" >&2", Repository.Program, content, package);
        return package;
    }

    /// <summary>Starts the program and returns the milliseconds until it writes the text.</summary>
    public static double TimeTo(string text, string package, string data)
    {
        var start = new ProcessStartInfo(Repository.Program, ["play", "--headless", "--package", package, "--data", data])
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

    /// <summary>The milliseconds that the program takes to start, print its help and end: the run time's own start.</summary>
    public static double TimeHelp() => PacedGame.TimeCommand("sh", "-c", "\"$0\" --help > /dev/null", Repository.Program) * 1000;
}
