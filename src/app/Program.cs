using Orvin.App;
using Orvin.Desktop;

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
    DllNotFoundException => $"A native library is missing; ./run installs them all. {error.Message.Split('\n')[0]}",
    TypeInitializationException or AggregateException => Explain(error.InnerException!),
    _ => null,
};
