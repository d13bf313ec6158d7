using System.Diagnostics;

namespace Orvin.Testing;

/// <summary>
/// A run of the engine with no window and a stepped clock. An error that was logged and not taken with
/// <see cref="TakeErrors"/> fails the test when the game is disposed.
/// </summary>
public class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly Runtime _runtime;
    private readonly StringWriter _output = new();
    private readonly List<(string Message, string StackTrace)> _errors = [];

    /// <summary>Boots the engine; <paramref name="configure"/> may replace devices, folders or the frame time.</summary>
    public HeadlessGame(Func<Platform, Platform>? configure = null)
    {
        var platform = new Platform
        {
            DataFolder = Directory.CreateDirectory(Folder["data"]).FullName,
            PackageFolder = Folder["package"],
            Window = Window,
            NativeHost = Host,
            LogOutput = _output,
            FixedFrameTime = 1.0 / 60,
        };
        _runtime = new Runtime(configure?.Invoke(platform) ?? platform);
        Log.Received += (message, stackTrace, type) =>
        {
            if (type is LogType.Error or LogType.Exception or LogType.Assert)
            {
                _errors.Add((message, stackTrace));
            }
        };
    }

    /// <summary>Holds the data folder and the package, and has room for whatever else a test writes.</summary>
    public TemporaryFolder Folder { get; } = new();

    public HeadlessWindow Window { get; } = new(640, 960);

    public RecordingHost Host { get; } = new();

    public Platform Platform => _runtime.Platform;

    /// <summary>Everything written to the engine log so far.</summary>
    public string Output => _output.ToString();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _runtime.RunFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)Math.Round(seconds / Platform.FixedFrameTime!.Value));

    /// <summary>Steps until the condition holds, giving background work real time to finish.</summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds = 60)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > timeoutSeconds)
            {
                throw new TimeoutException($"The condition never held. The log:\n{Output}");
            }

            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Sends a window event and runs the frame that sees it.</summary>
    public void Send(WindowEvent next)
    {
        Window.Send(next);
        Step();
    }

    public void MoveMouse(Vector2 position) => Send(new WindowEvent(WindowEventKind.MouseMoved) { Position = position });

    public void Press(Vector2 position) => Send(new WindowEvent(WindowEventKind.MouseDown) { Position = position });

    public void Release(Vector2 position) => Send(new WindowEvent(WindowEventKind.MouseUp) { Position = position });

    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>Presses, moves in equal steps over some frames, and lets go unless told to hold on.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
        }

        if (release)
        {
            Release(to);
        }
    }

    public void TurnWheel(float notches) => Send(new WindowEvent(WindowEventKind.Wheel) { Position = new Vector2(0, notches) });

    public void Type(string text) => Send(new WindowEvent(WindowEventKind.Text) { Text = text });

    /// <summary>Presses the keys in order, as a chord, and releases them in the next frame.</summary>
    public void PressKeys(params Key[] keys)
    {
        foreach (WindowEventKind kind in (WindowEventKind[])[WindowEventKind.KeyDown, WindowEventKind.KeyUp])
        {
            Array.ForEach(keys, key => Window.Send(new WindowEvent(kind) { Key = key }));
            Step();
        }
    }

    /// <summary>The messages of the errors and exceptions logged since the last call.</summary>
    public string[] TakeErrors()
    {
        string[] messages = [.. _errors.Select(error => error.Message)];
        _errors.Clear();
        return messages;
    }

    public virtual void Dispose()
    {
        _runtime.Dispose();
        Folder.Dispose();
        if (_errors.Count > 0)
        {
            IEnumerable<string> first = _errors.Take(3).Select(error => $"{error.Message}\n{error.StackTrace}");
            throw new InvalidOperationException($"{_errors.Count} unexpected errors were logged:\n{string.Join('\n', first)}");
        }
    }
}
