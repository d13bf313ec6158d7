using System.Text.RegularExpressions;
using Orvin.App;
using Orvin.Desktop;

// A game's start looks its component types up by name: the assemblies' names are read on a worker while the command line is.
if (args is [] or ["play", ..])
{
    TypeNames.ReadAhead();
}

try
{
    return Commands.Run(args);
}
catch (Exception error) when (Explain(error) is { } message)
{
    Console.Error.WriteLine($"orvin: {message}");
    return 1;
}

// What the user can put right gets one plain line; anything else is a fault of ours and keeps its stack trace.
static string? Explain(Exception error) => error switch
{
    UsageException or ContentException or DesktopException or IOException or UnauthorizedAccessException => error.Message,
    DllNotFoundException => $"{MissingLibrary(error.Message)} ./run installs the libraries that Orvin needs.",
    TypeInitializationException or AggregateException => Explain(error.InnerException!),
    _ => null,
};

// The run time's message quotes the library's name and goes on for lines of places searched.
static string MissingLibrary(string message) => Regex.Match(message, "'([^']+)'") is { Success: true } quoted
    ? $"The native library {quoted.Groups[1].Value} is missing."
    : message.Split('\n')[0];
