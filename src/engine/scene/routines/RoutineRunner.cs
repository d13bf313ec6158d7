/*
 * Holds started routines in one list and advances those due in the given phase. Ended ones stay
 * until the sweep closing Run, so stopping never disturbs a loop over the list.
 */
namespace Orvin.Engine;

/// <summary>Steps the running routines, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public static RoutineRunner Current => PerRun<RoutineRunner>.Value;

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        // Listed before its first steps run, so a StopAll called from them finds it.
        routine.Advance();
    }

    public void StopAll(ScriptedBehaviour owner)
    {
        foreach (Routine routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void Run(RoutinePhase phase)
    {
        // Routines started during this pass have already run to their first wait and are left for
        // the next.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsDue(phase))
            {
                _routines[i].Advance();
            }
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
