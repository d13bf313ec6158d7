namespace Orvin.Engine;

/// <summary>The roots of everything that is in the scene.</summary>
internal sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = [];

    public static SceneGraph Current => PerRun<SceneGraph>.Value;

    /// <summary>The root objects, in no particular order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    public void AddRoot(SceneObject root)
    {
        if (root.RootSlot < 0)
        {
            root.RootSlot = _roots.Count;
            _roots.Add(root);
        }
    }

    public void RemoveRoot(SceneObject root)
    {
        int slot = root.RootSlot;
        if (slot >= 0)
        {
            _roots[slot] = _roots[^1];
            _roots[slot].RootSlot = slot;
            _roots.RemoveAt(_roots.Count - 1);
            root.RootSlot = -1;
        }
    }

    /// <summary>Destroys everything that is not kept across scenes.</summary>
    public void Clear() => _roots.FindAll(root => !root.KeptAcrossScenes).ForEach(EngineObject.DestroyNow);

    /// <summary>Every active object, level by level, so that one near a root is met first.</summary>
    public IEnumerable<SceneObject> ActiveObjects()
    {
        var waiting = new Queue<SceneObject>(_roots);
        while (waiting.TryDequeue(out SceneObject? next))
        {
            if (next.IsActiveInScene)
            {
                yield return next;
                for (int i = 0; i < next.Transform.ChildCount; i++)
                {
                    waiting.Enqueue(next.Transform.GetChild(i).SceneObject);
                }
            }
        }
    }
}
