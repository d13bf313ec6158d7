using System.Buffers.Binary;
using System.Diagnostics;

namespace Orvin.App.Tests;

/// <summary>
/// The program in a real window on a virtual display of its own, driven by real input events. Places are in pixels from the
/// window's top-left corner, as on a screenshot.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly Process _server;
    private readonly Process? _windowManager;
    private readonly string _display;
    private readonly string _window;

    /// <summary>Opens a package in a window of 640 by 960, by default on a fresh data folder.</summary>
    /// <param name="screen">The display's size; it is 800 by 1280 unless given.</param>
    /// <param name="framed">Whether a window manager frames, places and resizes the window; it is placed at the top left unless so.</param>
    /// <param name="size">The size asked for on the command line; none lets the program choose.</param>
    public WindowedGame(
        string package, string[]? environment = null, string? data = null, string screen = "800x1280", bool framed = false,
        string? size = "640x960")
    {
        string[] server = ["-displayfd", "1", "-screen", "0", $"{screen}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset"];
        _server = System.Diagnostics.Process.Start(new ProcessStartInfo("Xvfb", server) { RedirectStandardOutput = true })!;
        _display = ":" + _server.StandardOutput.ReadLine();
        if (framed)
        {
            _windowManager = System.Diagnostics.Process.Start(
                new ProcessStartInfo("openbox", ["--sm-disable"]) { Environment = { ["DISPLAY"] = _display } })!;
            Tool.Run("bash", ["-c", "until xprop -root _NET_SUPPORTING_WM_CHECK | grep -q window; do sleep 0.05; done"], _display);
        }

        Process = new OrvinProcess(
            ["play", "--package", package, "--data", data ?? _folder["data"], .. size is null ? (string[])[] : ["--size", size]],
            [$"DISPLAY={_display}", .. environment ?? []]);

        // The window is open before the engine writes its first line.
        Process.WaitFor("\n");
        _window = Drive("search", "--sync", "--onlyvisible", "--name", "^Orvin$");
        if (!framed)
        {
            Drive("windowmove", "--sync", _window, 0, 0);
        }

        Drive("windowfocus", "--sync", _window);
    }

    /// <summary>The place and size of the window's drawing area on the display, in pixels.</summary>
    public (int X, int Y, int Width, int Height) Area
    {
        get
        {
            string[] lines = Tool.Run("xwininfo", ["-id", _window], _display).Split('\n');
            return (Read("Absolute upper-left X"), Read("Absolute upper-left Y"), Read("Width"), Read("Height"));

            int Read(string name) => int.Parse(lines.Single(line => line.Trim().StartsWith(name, StringComparison.Ordinal)).Split(':')[1]);
        }
    }

    public OrvinProcess Process { get; }

    public void Click(int x, int y) => Drive("mousemove", x, y, "click", 1);

    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        const int Steps = 8;
        Drive("mousemove", fromX, fromY, "mousedown", 1);
        for (int i = 1; i <= Steps; i++)
        {
            Drive("sleep", "0.02", "mousemove", fromX + (toX - fromX) * i / Steps, fromY + (toY - fromY) * i / Steps);
        }

        Drive("mouseup", 1);
    }

    public void Type(string text) => Drive("type", text);

    /// <summary>Presses a key or a chord by its X name, such as "Escape" or "ctrl+a".</summary>
    public void Press(string key) => Drive("key", key);

    /// <param name="wait">Wait for the size to change; a window manager may give the window another size than asked.</param>
    public void Resize(int width, int height, bool wait = true) =>
        Drive(["windowsize", .. wait ? (object[])["--sync"] : [], _window, width, height]);

    /// <summary>Reads a pixel from the display's frame buffer, a file in the X window dump format.</summary>
    public Colour32 PixelAt(int x, int y)
    {
        using var file = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        var header = new byte[100];
        RandomAccess.Read(file, header, 0);
        (int headerSize, int bytesPerLine, int colourCount) = (Field(0), Field(12), Field(19));
        var pixel = new byte[4];
        RandomAccess.Read(file, pixel, headerSize + 12 * colourCount + y * bytesPerLine + 4 * x);
        return new Colour32(pixel[2], pixel[1], pixel[0]);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4 * index));
    }

    public void WaitForPixel(int x, int y, Func<Colour32, bool> matches) =>
        Process.WaitUntil(() => matches(PixelAt(x, y)), $"the pixel at ({x}, {y}) to change from {PixelAt(x, y)}");

    public void Dispose()
    {
        Process.Dispose();
        _windowManager?.Kill();
        _windowManager?.WaitForExit();
        _windowManager?.Dispose();

        // Asked rather than killed, the server removes its socket.
        Tool.Run("bash", ["-c", $"kill {_server.Id}"]);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private string Drive(params object[] commands) => Tool.Run("xdotool", commands.Select(each => $"{each}"), _display);
}
