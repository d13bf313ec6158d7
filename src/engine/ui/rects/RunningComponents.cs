namespace Orvin.Engine.UI;

/// <summary>
/// The running behaviours of one object that are a <typeparamref name="T"/>. Walking them allocates nothing, and survives
/// components being added or destroyed on the way.
/// </summary>
internal struct RunningComponents<T>(SceneObject owner) where T : class
{
    private int _index = -1;
    private Component? _visited;

    public readonly T Current => (T)(object)_visited!;

    public readonly RunningComponents<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        ReadOnlySpan<Component> components = owner.Components;
        if (_visited is not null && (_index >= components.Length || components[_index] != _visited))
        {
            _index--;
        }

        while (++_index < components.Length)
        {
            if (components[_index] is Behaviour { IsRunning: true } and T)
            {
                _visited = components[_index];
                return true;
            }
        }

        return false;
    }
}

internal static class RunningComponents
{
    public static RunningComponents<T> Running<T>(this SceneObject owner) where T : class => new(owner);

    public static T? FirstRunning<T>(this SceneObject owner) where T : class
    {
        var components = new RunningComponents<T>(owner);
        return components.MoveNext() ? components.Current : null;
    }
}
