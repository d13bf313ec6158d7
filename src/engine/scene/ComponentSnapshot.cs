namespace Orvin.Engine;

/// <summary>
/// Components set aside to be notified, so that their hooks are free to change the scene. Snapshots nest like a stack on one
/// shared list and so allocate nothing.
/// </summary>
internal readonly ref struct ComponentSnapshot
{
    [ThreadStatic]
    private static List<Component>? t_shared;

    private readonly List<Component> _stack;
    private readonly int _start;

    public ComponentSnapshot()
    {
        _stack = t_shared ??= [];
        _start = _stack.Count;
    }

    public void Add(ReadOnlySpan<Component> components) => _stack.AddRange(components);

    public void AddSubtree(Transform root)
    {
        Add(root.SceneObject.Components);
        foreach (Transform child in root.Children)
        {
            AddSubtree(child);
        }
    }

    public void ForEach(Action<Component> action)
    {
        for (int i = _start, end = _stack.Count; i < end; i++)
        {
            action(_stack[i]);
        }
    }

    public void Dispose() => _stack.RemoveRange(_start, _stack.Count - _start);
}
