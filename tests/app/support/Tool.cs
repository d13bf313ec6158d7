/*
 * Starts a program, waits for it to end, fails the calling test unless the exit code is zero, and
 * returns the trimmed standard output.
 */
using System.Diagnostics;

namespace Orvin.App.Tests;

/// <summary>Runs another program that must succeed.</summary>
internal static class Tool
{
    /// <summary>Returns what the program printed.</summary>
    public static string Run(string program, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start)!;
        // Standard error is drained while standard output is read, since a program blocks once an
        // unread pipe is full.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed:\n{output}{errors.Result}");
        return output.Trim();
    }
}
