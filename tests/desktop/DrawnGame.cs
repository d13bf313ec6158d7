namespace Orvin.Desktop.Tests;

/// <summary>
/// A stepped game that draws on the real device, off-screen. Its screen can be made smaller through <c>Window</c>.
/// </summary>
public class DrawnGame : HeadlessGame
{
    private readonly DesktopWindow _context;

    public DrawnGame(Func<Platform, Platform>? configure = null)
        : this(new DesktopWindow((640, 960), offScreen: true, waitForDisplay: false), configure ?? (platform => platform))
    {
    }

    private DrawnGame(DesktopWindow context, Func<Platform, Platform> configure)
        : base(platform => configure(platform with { Graphics = new OpenGLDevice(DesktopWindow.FindFunction) })) =>
        _context = context;

    public OpenGLDevice Device => (OpenGLDevice)Platform.Graphics;

    /// <summary>Runs a frame and returns what it drew.</summary>
    public Picture Look()
    {
        Step();
        return Graphics.CaptureScreen();
    }

    public override void Dispose()
    {
        using (_context)
        using (Device)
        {
            base.Dispose();
        }
    }
}

/// <summary>Assertions on pixels, loose enough to hold across drivers.</summary>
public static class PictureAssertions
{
    public static Picture Shows(this Picture picture, Colour32 expected, int x, int y, int tolerance = 3)
    {
        var actual = picture[x, y];
        var difference = Vector4.Abs((Colour)actual - (Colour)expected) * 255;
        Assert.True(
            Vector4.LessThanOrEqualAll(difference, new Vector4(tolerance + 0.5f)), $"({x}, {y}) is {actual}, not {expected}");
        return picture;
    }
}
