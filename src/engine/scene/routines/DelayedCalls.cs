/*
 * Keeps pending actions in one list and fires those whose scaled due time has come at each Run.
 * Cancelling or using up a call only clears its action; the sweep ending Run removes it, so
 * indices hold while actions add or cancel calls.
 */
using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Calls that fall due by scaled time and end with their owner.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> _calls = [];

    public static DelayedCalls Current => PerRun<DelayedCalls>.Value;

    /// <summary>Schedules a call; an interval of 0 means once.</summary>
    public void Add(EngineObject owner, Action action, float delay, float interval, bool cancellable = true) =>
        _calls.Add(new Call(owner, action, Time.Now() + delay, interval, cancellable));

    public void Cancel(EngineObject owner, Action? action)
    {
        // By reference, since clearing a copy of the struct would leave the listed call live.
        foreach (ref Call call in CollectionsMarshal.AsSpan(_calls))
        {
            if (call.Owner == owner && call.Cancellable && (action is null || action == call.Action))
            {
                call.Action = null;
            }
        }
    }

    public void Run()
    {
        // The count is fixed first, so calls added by an action wait for the next Run.
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            Call call = _calls[i];
            if (call.Action is null || call.Owner.IsDestroyed || !Time.HasReached(call.DueTime))
            {
                continue;
            }

            // Stored before the action runs, so a cancel from inside it lasts. With interval 1, a
            // call due at 10 but run at 13.5 is next due at 13.5, not 11.
            _calls[i] = call.Interval > 0
                ? call with { DueTime = Math.Max(call.DueTime + call.Interval, Time.Now()) }
                : call with { Action = null };
            Log.Guard(call.Action);
        }

        _calls.RemoveAll(static call => call.Action is null || call.Owner.IsDestroyed);
    }

    private record struct Call(EngineObject Owner, Action? Action, double DueTime, float Interval, bool Cancellable);
}
