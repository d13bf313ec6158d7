/*
 * Plays a package from checked options to written outputs. Play validates the paths, then chooses
 * a headless window, a visible one or an off-screen one, and hands a Platform to Run. Run builds a
 * host and runtime, loads the boot scene and lets RunFrames loop, and does so again whenever the
 * host asks for a restart. The frame count, the statistics and the interrupt flag belong to the
 * Player, so they carry over from one runtime to the next.
 */
using System.Runtime.InteropServices;
using Orvin.Core;
using Orvin.Desktop;

namespace Orvin.App;

/// <summary>Wires the devices to the engine and runs a package's frames until the game, the user or the options end it.</summary>
internal sealed class Player(PlayOptions options, double secondsAllowed)
{
    private const int OffScreenSeconds = 10;

    private readonly FrameStatistics? _statistics = options.Stats is null ? null : new();
    /// <summary>
    /// Counts across restarts, so the frame limit covers the whole session and not each runtime.
    /// </summary>
    private int _frames;
    /// <summary>
    /// Volatile because the signal handler sets it on another thread while the frame loop reads it.
    /// </summary>
    private volatile bool _interrupted;

    public static void Play(PlayOptions options)
    {
        CheckOutput("--screenshot", options.Screenshot);
        CheckOutput("--stats", options.Stats);
        if (File.Exists(options.Data))
        {
            throw new UsageException($"--data takes a folder, and {options.Data} is a file.");
        }

        // Checked before the data folder is created, so a wrong package path does not leave an
        // empty one behind.
        if (!Directory.Exists(Path.Combine(options.Package, "assets", "data")))
        {
            throw new UsageException($"{options.Package} is not an application package; 'orvin pack' makes one.");
        }

        Directory.CreateDirectory(options.Data);
        var platform = new Platform { DataFolder = options.Data, PackageFolder = options.Package, FixedFrameTime = options.FixedStep };
        if (options.Headless)
        {
            (int width, int height) = options.Size ?? (640, 960);
            new Player(options, double.PositiveInfinity).Run(platform with { Window = new HeadlessWindow(width, height) });
        }
        else if (DesktopWindow.HasDisplay)
        {
            new Player(options, double.PositiveInfinity).RunInWindow(platform, offScreen: false);
        }
        else
        {
            PlayOffScreen(options, platform);
        }
    }

    /// <summary>Nobody can close a window that is not shown, so the game stops by itself and leaves a picture.</summary>
    private static void PlayOffScreen(PlayOptions options, Platform platform)
    {
        // Without a frame limit the run gets ten seconds and a default picture. With a limit of 5,
        // say, it gets five frames, no time limit, and a picture only if one was asked for.
        bool isOpenEnded = options.Frames is null;
        // With the default data folder the picture goes beside that folder; with a chosen one it
        // goes inside.
        string screenshot = options.Data == UserFolders.Data ? UserFolders.Screenshot : Path.Combine(options.Data, "screenshot.png");
        options = options with { Screenshot = options.Screenshot ?? (isOpenEnded ? screenshot : null) };
        Console.WriteLine($"There is no display, so Orvin plays off-screen{(isOpenEnded ? " for ten seconds" : "")}.");
        new Player(options, isOpenEnded ? OffScreenSeconds : double.PositiveInfinity).RunInWindow(platform, offScreen: true);
        if (options.Screenshot is not null)
        {
            Console.WriteLine($"The last frame is saved as {options.Screenshot}");
        }
    }

    /// <summary>Finds what would stop an output being written before the game is played, not after.</summary>
    private static void CheckOutput(string option, string? path)
    {
        if (path is null)
        {
            return;
        }

        if (Directory.Exists(path))
        {
            throw new UsageException($"{option} takes a file, and {path} is a folder.");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        bool existed = File.Exists(path);
        // Opening for writing proves the access. OpenOrCreate leaves the contents of an existing
        // file alone, and a file that only this check made is deleted again below.
        using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
        {
        }

        if (!existed)
        {
            File.Delete(path);
        }
    }

    /// <summary>Writes in place, not beside and renaming: the path may be a link or a device such as /dev/stdout.</summary>
    private static FileStream CreateOutput(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
    }

    private void RunInWindow(Platform platform, bool offScreen)
    {
        // A fixed step does not wait for the display, so such a run goes as fast as it can. The
        // three objects are released in reverse order, the window last.
        using var window = new DesktopWindow(options.Size, offScreen, waitForDisplay: options.FixedStep is null);
        using var graphics = new OpenGLDevice(DesktopWindow.FindFunction);
        using IAudioOutput audio = SdlAudioOutput.Open();
        Run(platform with { Window = window, Graphics = graphics, AudioOutput = audio });
    }

    private void Run(Platform platform)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        DesktopHost host;
        // Each round disposes its runtime before the condition is tested; the host is declared
        // outside so that the condition can read it. A reached frame limit must end the loop here,
        // because another round would count past it and the equality test in RunFrames would never
        // match.
        do
        {
            host = new DesktopHost();
            using var runtime = new Runtime(platform with { NativeHost = host });
            Gizmos.Enabled = options.Gizmos;

            // Start-up needs this folder too, but its failure there would only be logged, and leave an empty window.
            Directory.CreateDirectory(Config.TEMP_PATH);
            if (!Scenes.Load(Scenes.Boot))
            {
                throw new UsageException($"The package {options.Package} is damaged; pack it again.");
            }

            RunFrames(runtime);
        }
        while (host.RestartRequested && !_interrupted && _frames != options.Frames);

        // Written once, after the last round, so the figures cover the frames of all restarts
        // together.
        if (_statistics is not null)
        {
            using FileStream file = CreateOutput(options.Stats!);
            _statistics.WriteTo(file);
        }
    }

    private void RunFrames(Runtime runtime)
    {
        while (true)
        {
            if (_statistics is null)
            {
                runtime.RunFrame();
            }
            else
            {
                _statistics.RunFrame(runtime);
            }

            // A null frame limit never equals the count, and an infinite time allowance is never
            // reached, so either one switches its condition off.
            if (++_frames == options.Frames || Application.IsQuitting || _interrupted || Time.RealTime >= secondsAllowed)
            {
                break;
            }

            runtime.Present();
        }

        // The loop breaks before Present, so the capture reads the last frame while it is still
        // unpresented. Each round writes the picture, over that of the round before.
        if (options.Screenshot is { } path)
        {
            using FileStream file = CreateOutput(path);
            file.Write(Graphics.CaptureScreen().EncodePng());
        }
    }

    /// <summary>The first signal quits normally; a second gets the default, for a script that never ends its frame.</summary>
    private void Interrupt(PosixSignalContext signal)
    {
        // The flag is read before it is set: the first signal is cancelled and the loop ends after
        // its frame, while the second is let through.
        signal.Cancel = !_interrupted;
        _interrupted = true;
    }
}
