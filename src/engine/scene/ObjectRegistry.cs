namespace Orvin.Engine;

/// <summary>Holds every live object, and those waiting to be destroyed at the end of the frame.</summary>
internal sealed class ObjectRegistry
{
    // Assets may be constructed by background loads.
    private readonly Lock _lock = new();
    private readonly List<EngineObject> _objects = [];
    private readonly Queue<EngineObject> _doomed = new();
    private int _lastId;

    public static ObjectRegistry Current => PerRun<ObjectRegistry>.Value;

    /// <summary>Registers the object and returns its id.</summary>
    public int Add(EngineObject target)
    {
        lock (_lock)
        {
            target.RegistrySlot = _objects.Count;
            _objects.Add(target);
            return ++_lastId;
        }
    }

    public void Remove(EngineObject target)
    {
        lock (_lock)
        {
            int slot = target.RegistrySlot;
            if (slot < _objects.Count && _objects[slot] == target)
            {
                _objects[slot] = _objects[^1];
                _objects[slot].RegistrySlot = slot;
                _objects.RemoveAt(_objects.Count - 1);
            }
        }
    }

    public List<T> FindAll<T>()
    {
        lock (_lock)
        {
            return [.. _objects.OfType<T>()];
        }
    }

    /// <summary>Hands the list itself to the action, which must leave it as it found it.</summary>
    public void Lend(Action<List<EngineObject>> action)
    {
        lock (_lock)
        {
            action(_objects);
        }
    }

    public void DestroyLater(EngineObject target) => _doomed.Enqueue(target);

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out EngineObject? target))
        {
            EngineObject.DestroyNow(target);
        }
    }

    /// <summary>Destroys the scene first, as its hooks may still use the assets.</summary>
    public void DestroyAll()
    {
        FindAll<SceneObject>().FindAll(each => each.Transform.Parent is null).ForEach(EngineObject.DestroyNow);
        FindAll<EngineObject>().FindAll(each => each is not Component).ForEach(EngineObject.DestroyNow);
    }
}
