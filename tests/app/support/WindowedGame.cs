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
    private readonly string _display;
    private readonly string _window;

    /// <summary>Opens a package in a window of 640 by 960, by default on a fresh data folder.</summary>
    public WindowedGame(string package, string[]? environment = null, string? data = null)
    {
        string[] server = ["-displayfd", "1", "-screen", "0", "800x1280x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset"];
        _server = System.Diagnostics.Process.Start(new ProcessStartInfo("Xvfb", server) { RedirectStandardOutput = true })!;
        _display = ":" + _server.StandardOutput.ReadLine();
        Process = new OrvinProcess(
            ["play", "--package", package, "--data", data ?? _folder["data"], "--size", "640x960"],
            [$"DISPLAY={_display}", .. environment ?? []]);

        // The window is open before the engine writes its first line.
        Process.WaitFor("\n");
        _window = Drive("search", "--sync", "--onlyvisible", "--name", "^Orvin$");
        Drive("windowmove", "--sync", _window, 0, 0, "windowfocus", "--sync", _window);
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

    public void Resize(int width, int height) => Drive("windowsize", "--sync", _window, width, height);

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

        // Asked rather than killed, the server removes its socket.
        Tool.Run("bash", ["-c", $"kill {_server.Id}"]);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private string Drive(params object[] commands) => Tool.Run("xdotool", commands.Select(each => $"{each}"), _display);
}
