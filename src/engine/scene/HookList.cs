namespace Orvin.Engine;

/// <summary>The hooks that the engine calls on every running behaviour that overrides them.</summary>
internal enum Hook
{
    FixedStep,
    Frame,
    AfterFrame,
    FirstFrame,
    FocusChanged,
    PauseChanged,
    Quit,
    ImmediateGui,
    DrawGizmos,
}

/// <summary>
/// The behaviours on one hook, in the order they joined. Leaving makes a hole that is closed between passes, so hooks may
/// enable and disable anything.
/// </summary>
internal sealed class HookList(Hook hook)
{
    public const int HookCount = (int)Hook.DrawGizmos + 1;

    private readonly List<Behaviour?> _members = [];
    private int _holes;
    private int _passes;

    public bool IsEmpty => _members.Count == _holes;

    public static HookList Of(Hook hook) => PerRun<All>.Value.Lists[(int)hook];

    public void Add(Behaviour behaviour)
    {
        if (behaviour.HookSlots[(int)hook] != 0)
        {
            return;
        }

        if (_holes > _members.Count / 2)
        {
            CloseHoles();
        }

        _members.Add(behaviour);
        behaviour.HookSlots[(int)hook] = _members.Count;
    }

    public void Remove(Behaviour behaviour)
    {
        ref int slot = ref behaviour.HookSlots[(int)hook];
        if (slot != 0)
        {
            _members[slot - 1] = null;
            _holes++;
            slot = 0;
        }
    }

    /// <summary>
    /// Calls the hook on its members. Those who join meanwhile wait for the next pass, except for their first frame.
    /// </summary>
    public void Run(bool argument = false)
    {
        CloseHoles();
        _passes++;
        int count = _members.Count;
        for (int i = 0; i < (hook == Hook.FirstFrame ? _members.Count : count); i++)
        {
            _members[i]?.Call(hook, argument);
        }

        _passes--;
    }

    private void CloseHoles()
    {
        if (_holes == 0 || _passes > 0)
        {
            return;
        }

        _members.RemoveAll(static member => member is null);
        _holes = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            _members[i]!.HookSlots[(int)hook] = i + 1;
        }
    }

    private sealed class All
    {
        public readonly HookList[] Lists = [.. Enum.GetValues<Hook>().Select(hook => new HookList(hook))];
    }
}
