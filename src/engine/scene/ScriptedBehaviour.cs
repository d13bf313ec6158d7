using System.Collections;

namespace Orvin.Engine;

/// <summary>The base of the game's own components: a behaviour that can also run routines and delayed calls.</summary>
public abstract class ScriptedBehaviour : Behaviour
{
    /// <summary>How many routines the behaviour has running; saves a search for the many that have none.</summary>
    internal int RoutineCount { get; set; }

    /// <summary>
    /// Runs the steps up to their first wait, and the rest over the following frames. A step yields null (the next frame),
    /// a <see cref="Wait"/>, one of the timed waits, or further steps to run in place. Routines end when the object becomes
    /// inactive, but not when the behaviour is merely disabled; on an inactive object none starts.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (SceneObject.IsActiveInScene && !IsBeingDestroyed)
        {
            RoutineRunner.Current.Start(routine);
        }
        else
        {
            routine.Stop();
            Log.Warning($"A routine of {this} was not started, as the object is inactive.");
        }

        return routine;
    }

    public void StopAllRoutines()
    {
        if (RoutineCount > 0)
        {
            RoutineRunner.Current.StopAll(this);
        }
    }

    /// <summary>Calls the action once after scaled seconds, unless the behaviour is destroyed first.</summary>
    public void CallAfter(float delay, Action action) => DelayedCalls.Current.Add(this, action, delay, interval: 0);

    /// <summary>Calls the action after the delay and then at every interval, at most once a frame.</summary>
    public void CallRepeatedly(float delay, float interval, Action action) =>
        DelayedCalls.Current.Add(this, action, delay, interval);

    /// <summary>Cancels the behaviour's delayed and repeating calls of one action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Current.Cancel(this, action);

    internal override void Reconcile()
    {
        base.Reconcile();
        if (!SceneObject.IsActiveInScene || IsBeingDestroyed)
        {
            StopAllRoutines();
        }
    }
}
