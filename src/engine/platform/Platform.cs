namespace Orvin.Engine;

/// <summary>
/// The machine as the engine sees it. Every device has a headless default; the owner disposes those it supplies.
/// </summary>
public sealed record Platform
{
    /// <summary>The folder that the game may write to.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The application package, whose read-only files lie under <c>assets</c>.</summary>
    public required string PackageFolder { get; init; }

    public IWindow Window { get; init; } = new HeadlessWindow(640, 960);

    public IGraphicsDevice Graphics { get; init; } = new HeadlessGraphicsDevice();

    public IAudioOutput AudioOutput { get; init; } = new HeadlessAudioOutput();

    public INativeHost NativeHost { get; init; } = new HeadlessNativeHost();

    /// <summary>The application package's identifier, in reverse-domain form.</summary>
    public string Identifier { get; init; } = "com.Zarvo.orvin";

    /// <summary>Null on a machine with real keys.</summary>
    public IOnScreenKeyboard? OnScreenKeyboard { get; init; }

    public TextWriter LogOutput { get; init; } = Console.Out;

    /// <summary>When set, every frame advances every clock by this many seconds, and nothing waits.</summary>
    public double? FixedFrameTime { get; init; }
}
