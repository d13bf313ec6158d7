using System.Runtime.ExceptionServices;

namespace Orvin.Engine;

/// <summary>Work split into parts that touch nothing in common, so that they may run at once in any order.</summary>
internal interface IPartedWork
{
    void RunPart(int part);
}

/// <summary>
/// Threads that help the main thread through the independent stages of a frame. The main thread takes parts too and
/// returns once every part has run, so what follows sees all of their results. Nothing is allocated for a run.
/// </summary>
internal sealed class FrameWorkers
{
    /// <summary>More helpers than this seldom find memory bandwidth or parts left for them.</summary>
    public const int MostHelpers = 7;

    private static readonly Lazy<FrameWorkers> s_shared = new(() => new FrameWorkers(DefaultHelpers));

    private readonly SemaphoreSlim _wake = new(0);
    private readonly ManualResetEventSlim _finished = new(false);
    private IPartedWork? _work;
    private int _parts;
    private int _unfinished;

    // The run's number above, the next part to take below. A claim is a compare-and-swap of both, so that a helper woken
    // late for an earlier run can never take a part of a later one with what it read of the earlier.
    private long _claim;
    private ExceptionDispatchInfo? _failure;

    private FrameWorkers(int helpers)
    {
        Helpers = helpers;
        for (var i = 0; i < helpers; i++)
        {
            new Thread(Serve) { IsBackground = true, Name = $"Frame worker {i + 1}" }.Start();
        }
    }

    /// <summary>One for each core beyond the main thread's, up to <see cref="MostHelpers"/>.</summary>
    public static int DefaultHelpers => Math.Clamp(Environment.ProcessorCount - 1, 0, MostHelpers);

    /// <summary>The process's helpers, started on first use; they wait without spinning between frames.</summary>
    public static FrameWorkers Shared => s_shared.Value;

    public int Helpers { get; }

    /// <summary>Runs every part, with up to <paramref name="helpers"/> threads beside the calling one.</summary>
    /// <remarks>The first exception that a part throws is thrown here once all parts have ended.</remarks>
    public void Run(IPartedWork work, int parts, int helpers)
    {
        helpers = Math.Min(Math.Min(helpers, Helpers), parts - 1);
        if (helpers <= 0)
        {
            for (var part = 0; part < parts; part++)
            {
                work.RunPart(part);
            }

            return;
        }

        // Closed first, so that a claim made on what a late helper read before the new work was set fails.
        var run = (_claim >> 32) + 1;
        Volatile.Write(ref _claim, (run << 32) | int.MaxValue);
        (_work, _parts, _unfinished, _failure) = (work, parts, parts, null);
        _finished.Reset();
        Volatile.Write(ref _claim, (run + 1) << 32);
        _wake.Release(helpers);
        TakeParts();
        _finished.Wait();
        _work = null;
        _failure?.Throw();
    }

    private void Serve()
    {
        while (true)
        {
            _wake.Wait();
            TakeParts();
        }
    }

    private void TakeParts()
    {
        while (true)
        {
            var claim = Volatile.Read(ref _claim);
            var (work, part) = (_work, (int)claim);
            if (part >= _parts)
            {
                return;
            }

            if (Interlocked.CompareExchange(ref _claim, claim + 1, claim) != claim)
            {
                continue;
            }

            try
            {
                work!.RunPart(part);
            }
            catch (Exception failure)
            {
                Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(failure), null);
            }

            if (Interlocked.Decrement(ref _unfinished) == 0)
            {
                _finished.Set();
            }
        }
    }
}
