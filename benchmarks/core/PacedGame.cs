using System.Diagnostics;
using Orvin.Core;

namespace Orvin.Benchmarks;

/// <summary>A headless game whose loop is held at 60 frames a second by the real clock, as on a device.</summary>
internal sealed class PacedGame : HeadlessGame
{
    public PacedGame()
        : base(platform => platform with { FixedFrameTime = null }) => Application.FrameRateCap = Config.FrameRate;

    /// <summary>The seconds that another program takes.</summary>
    public static double TimeCommand(string program, params string[] arguments) => Measure.Once(() =>
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed with code {process.ExitCode}.");
        }
    }) / 1000;

    /// <summary>Starts a job and runs frames until it has succeeded.</summary>
    /// <param name="afterFrame">Runs after each frame, to watch the job.</param>
    public (double Seconds, int Frames) TimeJob(Action<GameDefine.CompletedHandler> start, Action? afterFrame = null)
    {
        (ErrorCode Code, string Message)? result = null;
        int frames = 0;
        double milliseconds = Measure.Once(() =>
        {
            start((code, message, _) => result = (code, message));
            for (; result == null; frames++)
            {
                Step();
                Framework.Instance.Update();
                Runtime.Current.Present();
                afterFrame?.Invoke();
            }
        });
        return result?.Code == ErrorCode.SUCCESS
            ? (milliseconds / 1000, frames)
            : throw new InvalidOperationException(result?.Message);
    }
}
