namespace Orvin.Engine;

/// <summary>Work of a frame hook split into parts that touch nothing in common, so that they may run at once in any order.</summary>
public interface IFrameParts
{
    void RunPart(int part);
}

/// <summary>
/// Lends frame hooks the worker threads that help the main thread to prepare each frame's drawing, between the drawing's own
/// stages. The main thread takes parts too and returns once every part has run, so what follows sees all of their results.
/// Called on the main thread only; a run allocates nothing.
/// </summary>
public static class FrameHelpers
{
    private static readonly Parts s_parts = new();

    /// <summary>How many helpers a run takes beside the main thread: as many as <see cref="Graphics.HelperThreads"/>.</summary>
    public static int Count => Graphics.HelperThreads;

    /// <summary>Runs every part, on the main thread alone when there are no helpers or only one part.</summary>
    /// <remarks>The first exception that a part throws is thrown here once all parts have ended.</remarks>
    public static void Run(IFrameParts work, int parts)
    {
        // A part that runs work of its own runs it on its own thread: the helpers are busy with this run.
        int helpers = Count;
        if (helpers == 0 || parts <= 1 || s_parts.Work is not null)
        {
            for (int part = 0; part < parts; part++)
            {
                work.RunPart(part);
            }

            return;
        }

        s_parts.Work = work;
        try
        {
            FrameWorkers.Shared.Run(s_parts, parts, helpers);
        }
        finally
        {
            s_parts.Work = null;
        }
    }

    private sealed class Parts : IPartedWork
    {
        public IFrameParts? Work;

        public void RunPart(int part) => Work!.RunPart(part);
    }
}
