using System.Diagnostics;

namespace Orvin.Engine;

/// <summary>
/// Holds the frame rate by waiting to a running deadline, so that a frame wins back the last one's oversleep. The wait runs
/// finished background work as it arrives.
/// </summary>
internal sealed class FramePacer
{
    private long _deadline;

    /// <summary>Whether the frame has ended before its deadline, so that <see cref="Wait"/> will sleep.</summary>
    public bool IsAhead(int framesPerSecond) =>
        framesPerSecond > 0 && NextDeadline(Stopwatch.GetTimestamp(), framesPerSecond) > Stopwatch.GetTimestamp();

    /// <summary>Waits for the end of the frame's share of a second; a cap of 0 or less waits for nothing.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            return;
        }

        long now = Stopwatch.GetTimestamp();
        _deadline = NextDeadline(now, framesPerSecond);
        if (_deadline > now)
        {
            MainThread.WaitUntil(_deadline);
        }
    }

    private long NextDeadline(long now, int framesPerSecond)
    {
        long period = Stopwatch.Frequency / framesPerSecond;

        // After a stall the schedule starts afresh instead of racing to catch up.
        return now - _deadline > 2 * period ? now : _deadline + period;
    }
}
