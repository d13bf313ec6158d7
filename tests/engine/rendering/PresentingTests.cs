namespace Orvin.Engine.Tests;

/// <summary>When a finished frame reaches the window: at once with time to spare, otherwise as the next frame draws.</summary>
public sealed class PresentingTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void Without_a_cap_a_frame_is_shown_as_the_next_one_starts_to_draw()
    {
        using var game = Boot(fixedStep: true);
        game.Step();
        Runtime.Current.Present();
        Graphics.CaptureScreen();
        Assert.Equal(["clear", "flush", "read"], _log);

        game.Step();
        Assert.Equal(["clear", "flush", "read", "show", "clear"], _log);

        // A clear has to wait for the frame to be shown; reading the screen back after it shows the frame first.
        _log.Clear();
        Runtime.Current.Present();
        Graphics.Clear(null, Colour.Red);
        Assert.Equal(["flush"], _log);
        Graphics.CaptureScreen();
        Assert.Equal(["flush", "show", "clear", "read"], _log);
    }

    [Fact]
    public void Under_a_cap_a_frame_with_time_to_spare_is_shown_at_once_and_a_late_one_waits_to_be_shown_once()
    {
        using var game = Boot(fixedStep: false);
        Application.FrameRateCap = 5;

        // The first frame has no schedule to be ahead of.
        Frame();
        Frame();
        _log.Clear();
        Frame();
        Assert.Equal(["clear", "show"], _log);

        _log.Clear();
        Thread.Sleep(300);
        Frame();
        Assert.Equal(["clear", "flush"], _log);

        // A frame that draws nothing onto the screen shows the waiting one, once: the next frame does not show it again.
        _log.Clear();
        Runtime.Current.Present();
        Assert.Equal(["show"], _log);
        game.Step();
        Assert.Equal(["show", "clear"], _log);

        void Frame()
        {
            game.Step();
            Runtime.Current.Present();
        }
    }

    private HeadlessGame Boot(bool fixedStep) => new(platform => platform with
    {
        Window = new LoggingWindow(_log),
        Graphics = new LoggingDevice(_log),
        FixedFrameTime = fixedStep ? platform.FixedFrameTime : null,
    });

    private sealed class LoggingWindow(List<string> log) : IWindow
    {
        public int Width => 640;

        public int Height => 960;

        public DisplayInfo Display => new(Width, Height, 0, 0);

        public IReadOnlyList<DisplayInfo> DisplayModes => [];

        public WindowTraits Traits => default;

        public string Clipboard { get; set; } = "";

        public bool KeepsDisplayAwake { get; set; }

        public bool Poll(out WindowEvent next)
        {
            next = default;
            return false;
        }

        public void SetTextCaret(Rectangle? caret)
        {
        }

        public void Present() => log.Add("show");
    }

    /// <summary>Logs only what a frame does to the screen: clearing it, reading it back and flushing.</summary>
    private sealed class LoggingDevice(List<string> log) : IGraphicsDevice
    {
        private readonly HeadlessGraphicsDevice _inner = new();
        private bool _onScreen;

        public GraphicsInformation Information => _inner.Information;

        public IDeviceTexture CreateTexture(int width, int height, TextureFormat format) => _inner.CreateTexture(width, height, format);

        public IDeviceTexture CreateTarget(int width, int height, bool withDepth) => _inner.CreateTarget(width, height, withDepth);

        public IDeviceGeometry CreateGeometry() => _inner.CreateGeometry();

        public IDeviceProgram? Compile(string vertex, string fragment, IReadOnlyList<string> samplers, out string error) =>
            _inner.Compile(vertex, fragment, samplers, out error);

        public void SetTarget(IDeviceTexture? target, int width, int height) => _onScreen = target is null;

        public void Clear(Colour? colour, float? depth) => LogOnScreen("clear");

        public void Draw(in DrawCall draw)
        {
        }

        public void ReadPixels(Span<byte> pixels) => LogOnScreen("read");

        public void Flush() => log.Add("flush");

        public void Dispose() => _inner.Dispose();

        private void LogOnScreen(string what)
        {
            if (_onScreen)
            {
                log.Add(what);
            }
        }
    }
}
