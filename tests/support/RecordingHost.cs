using Orvin.Desktop;

namespace Orvin.Testing;

/// <summary>The desktop's native side, with a record of every call it got.</summary>
public sealed class RecordingHost : INativeHost
{
    public DesktopHost Desktop { get; } = new();

    public List<(string Method, object?[] Arguments)> Calls { get; } = [];

    /// <summary>The arguments of each call of one method.</summary>
    public object?[][] CallsOf(string method) => [.. Calls.Where(call => call.Method == method).Select(call => call.Arguments)];

    /// <summary>A method that throws, as a broken native side would.</summary>
    public string? Failing { get; set; }

    public object? Call(string target, string method, object?[] arguments)
    {
        Calls.Add((method, arguments));
        return method == Failing ? throw new InvalidOperationException("the native side broke") : Desktop.Call(target, method, arguments);
    }

    public void Update() => Desktop.Update();
}
