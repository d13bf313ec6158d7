/*
 * Hands out the timer recycled last, or a new one when none waits.
 */
namespace Orvin.Core;

/// <summary>Timers waiting to be used again.</summary>
public sealed class BriskoTimerPool
{
    private readonly Stack<BriskoTimerImplement> pool = new();

    public BriskoTimerImplement Create() => pool.TryPop(out BriskoTimerImplement? timer) ? timer : new BriskoTimerImplement();

    public void Recycle(BriskoTimerImplement timer)
    {
        // Lets go of callback and owner, so a waiting timer keeps neither alive.
        timer.Dispose();
        pool.Push(timer);
    }
}
