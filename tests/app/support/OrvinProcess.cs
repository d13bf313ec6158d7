using System.Diagnostics;
using System.Text;

namespace Orvin.App.Tests;

/// <summary>The published program, running as a user would start it, with its output collected.</summary>
internal sealed class OrvinProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private static readonly Lazy<string> Published = new(Publish);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private int _readUpTo;

    /// <param name="environment">Variables to set, as "NAME=value". There is no display unless they name one.</param>
    public OrvinProcess(IEnumerable<string> arguments, params string[] environment)
    {
        var start = new ProcessStartInfo(Published.Value, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] defaults = ["DISPLAY=", "WAYLAND_DISPLAY=", "SAMPLE_SCREEN=", "SAMPLE_LANGUAGE=", "SDL_AUDIO_DRIVER=dummy"];
        foreach (string[] pair in defaults.Concat(environment).Select(variable => variable.Split('=', 2)))
        {
            start.Environment[pair[0]] = pair[1] == "" ? null : pair[1];
        }

        _process = Process.Start(start)!;
        _process.OutputDataReceived += Collect;
        _process.ErrorDataReceived += Collect;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The sample, packed once for all tests.</summary>
    public static string SamplePackage => field ??= Pack(Repository.Sample, Path.Combine(Repository.Root, "artifacts", "sample"));

    public bool HasExited => _process.HasExited;

    /// <summary>Standard output and standard error so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>The lines of the engine log that report an error or an exception.</summary>
    public string[] Errors => Array.FindAll(
        Output.Split('\n'),
        line => line.StartsWith("Error: ", StringComparison.Ordinal) || line.StartsWith("Exception: ", StringComparison.Ordinal));

    /// <summary>Runs the program to its end.</summary>
    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        using var process = new OrvinProcess(arguments);
        return (process.WaitForExit(), process.Output);
    }

    /// <summary>Packs a content folder and returns the package's path.</summary>
    public static string Pack(string content, string package)
    {
        (int exitCode, string output) = Run("pack", "--content", content, "--out", package);
        Assert.True(exitCode == 0, output);
        return package;
    }

    /// <summary>Waits for a text in the output, after the one last waited for.</summary>
    public void WaitFor(string text)
    {
        WaitUntil(() => Output.IndexOf(text, _readUpTo, StringComparison.Ordinal) >= 0, $"'{text}' in the output");
        _readUpTo = Output.IndexOf(text, _readUpTo, StringComparison.Ordinal) + text.Length;
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (_process.HasExited)
            {
                // This also drains the output, which may yet meet the condition.
                _process.WaitForExit();
            }

            if ((_process.HasExited || watch.Elapsed > Patience) && !condition())
            {
                Assert.Fail($"Waited in vain for {what}. The output:\n{Output}");
            }
        }
    }

    public int WaitForExit()
    {
        WaitUntil(() => _process.HasExited, "the program to end");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the program to quit, as a terminal or a session manager would, and returns its exit code.</summary>
    public int Quit()
    {
        Tool.Run("bash", ["-c", $"kill {_process.Id}"]);
        return WaitForExit();
    }

    /// <summary>Kills the program wherever it is.</summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static string Publish()
    {
        Tool.Run(Path.Combine(Repository.Root, "tools", "publish"), []);
        return Repository.Program;
    }

    private void Collect(object sender, DataReceivedEventArgs line)
    {
        lock (_output)
        {
            _output.Append(line.Data).Append(line.Data is null ? "" : "\n");
        }
    }
}
