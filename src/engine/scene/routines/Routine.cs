/*
 * Drives an iterator, and any iterators it yields, from one wait to the next. Advance steps the
 * innermost one until it yields something else, which Await records; IsDue then tells the runner
 * in which phase to go on. Null steps mark the end, whether the steps ran out, threw or were
 * stopped.
 */
using System.Collections;

namespace Orvin.Engine;

/// <summary>The points of a frame at which routines go on.</summary>
internal enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}

/// <summary>A sequence of steps spread over frames; see <see cref="ScriptedBehaviour.StartRoutine"/>.</summary>
public sealed class Routine : Wait
{
    private IEnumerator? _steps;
    private Stack<IEnumerator>? _callers;
    private object? _awaited;
    private double _dueTime;
    private int _yieldFrame;

    internal Routine(ScriptedBehaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        Owner = owner;
        _steps = steps;
        // Balanced by the one decrement in Stop, which its null check keeps from happening twice.
        owner.RoutineCount++;
    }

    public override bool IsDone => _steps is null;

    internal ScriptedBehaviour Owner { get; }

    public void Stop()
    {
        if (_steps is not null)
        {
            (_steps, _callers, _awaited) = (null, null, null);
            Owner.RoutineCount--;
        }
    }

    /// <summary>
    /// The order of the cases matters: the first two waits answer to their own phase alone, the
    /// rest only to Frame and never in the frame that yielded. So a wait of 0 seconds yielded in
    /// frame 7 goes on in frame 8 at the earliest.
    /// </summary>
    internal bool IsDue(RoutinePhase phase) => !IsDone && _awaited switch
    {
        FixedStepWait => phase == RoutinePhase.FixedStep,
        EndOfFrameWait => phase == RoutinePhase.EndOfFrame,
        _ when phase != RoutinePhase.Frame || _yieldFrame == Time.FrameCount => false,
        SecondsWait wait => Time.HasReached(_dueTime, wait.Unscaled),
        Wait wait => wait.IsDone,
        _ => true,
    };

    /// <summary>Runs to the next wait. An exception is logged and ends the routine.</summary>
    internal void Advance()
    {
        try
        {
            while (_steps is { } steps)
            {
                bool yielded = steps.MoveNext();
                // The step may have stopped its own routine; going on would store a new wait or
                // iterator in it and could revive it.
                if (IsDone)
                {
                    return;
                }

                // The inner iterator starts in this same loop, without losing a frame, and its
                // caller resumes likewise. A yielded Routine is no iterator, so it is awaited
                // instead.
                if (yielded && steps.Current is IEnumerator inner)
                {
                    (_callers ??= new()).Push(steps);
                    _steps = inner;
                }
                else if (yielded)
                {
                    Await(steps.Current);
                    return;
                }
                else if (_callers is { Count: > 0 })
                {
                    _steps = _callers.Pop();
                }
                else
                {
                    Stop();
                }
            }
        }
        catch (Exception error) when (Log.CanGoOnAfter(error))
        {
            Stop();
            Log.Exception(error);
        }
    }

    private void Await(object? awaited)
    {
        _awaited = awaited;
        _yieldFrame = Time.FrameCount;
        if (awaited is SecondsWait wait)
        {
            // Kept here because the wait object may be shared by several routines.
            _dueTime = Time.Now(wait.Unscaled) + wait.Seconds;
        }
    }
}
