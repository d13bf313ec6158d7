namespace WorldBattle;

/// <summary>
/// The formations whose soldiers step once the timer pass under way ends, all together, and from a size on in parts on the
/// frame's helpers. Nothing else that the timers call draws from the shared random source or touches a formation's living
/// soldiers, so the soldiers end the frame as they would have stepping at their formations' own timers.
/// </summary>
internal sealed class FormationSteps : IFrameParts
{
    /// <summary>Fewer soldiers than this step on the main thread alone, where helpers would cost more than they save.</summary>
    private const int LeastToShare = 8192;

    /// <summary>Parts for each thread, so that one that a busy core holds up leaves the others parts to take.</summary>
    private const int PartsAThread = 4;

    private readonly List<NSoldierGroup> _groups = [];
    private readonly Action _finish;
    private int _soldiers;
    private int _parts;

    public FormationSteps() => _finish = Finish;

    /// <summary>The formations of the battle under way.</summary>
    public static FormationSteps Current => PerRun<FormationSteps>.Value;

    /// <summary>Has the group's soldiers step when the timer pass ends, after those of the groups added before it.</summary>
    public void Add(NSoldierGroup group)
    {
        _groups.Add(group);
        _soldiers += group.RemainCount();
        if (_groups.Count == 1)
        {
            BriskoTimer.WhenPassEnds(_finish);
        }
    }

    /// <summary>Steps a run of the formations, touching nothing but their soldiers, transforms and renderers.</summary>
    public void RunPart(int part)
    {
        int count = _groups.Count;
        for (int i = part * count / _parts, end = (part + 1) * count / _parts; i < end; i++)
        {
            _groups[i].StepLiving();
        }
    }

    private void Finish()
    {
        try
        {
            bool shared = _soldiers >= LeastToShare && FrameHelpers.Count > 0;
            if (shared)
            {
                _parts = Math.Min(_groups.Count, (FrameHelpers.Count + 1) * PartsAThread);
                Log.Guard(static steps => FrameHelpers.Run(steps, steps._parts), this);
            }

            // The soldiers left for the main thread finish in the order of the formations, as the pass stepped them.
            foreach (NSoldierGroup group in _groups)
            {
                Log.Guard(shared ? static group => group.FinishLiving() : static group => group.StepAll(), group);
            }
        }
        finally
        {
            _groups.Clear();
            _soldiers = 0;
        }
    }
}
