namespace WorldBattle;

/// <summary>The idle units of one template, last in, first out. They stay in the scene, hidden, under their last parent.</summary>
public sealed class NBattlePool<T> where T : UnitBase
{
    private readonly Stack<T> pool = new();
    private SceneObject m_SoldierPrefab = null!;
    private bool m_IsUI;

    /// <summary>The pool of this kind that was set up last.</summary>
    public static NBattlePool<T>? Instance => PerRun<Slot>.Value.Pool;

    public int Count => pool.Count;

    /// <param name="isUI">Whether units hide by their scale, and stay active.</param>
    public void Init(SceneObject prefab, bool isUI)
    {
        PerRun<Slot>.Value.Pool = this;
        (m_SoldierPrefab, m_IsUI) = (prefab, isUI);
    }

    public T Create(Transform? parent)
    {
        T unit = TakeIdle() ?? Instantiate();
        unit.IsIdle = false;
        unit.CreateInit();
        if (parent is not null)
        {
            unit.SetParent(parent);
        }

        if (m_IsUI)
        {
            unit.Transform.LocalScale = Vector3.One;
        }
        else
        {
            unit.Transform.LocalPosition = Vector3.Zero;
            unit.SceneObject.Active = true;
        }

        return unit;
    }

    /// <summary>Does nothing to a unit that is idle already, which would otherwise be handed out twice.</summary>
    public void Recycle(T unit)
    {
        if (unit.IsIdle)
        {
            return;
        }

        unit.IsIdle = true;
        if (m_IsUI)
        {
            unit.Transform.LocalScale = Vector3.Zero;
        }
        else
        {
            unit.SceneObject.Active = false;
        }

        pool.Push(unit);
    }

    /// <summary>Makes idle units ahead of need.</summary>
    public void Prepare(int count)
    {
        for (int i = 0; i < count; i++)
        {
            T unit = Instantiate();
            unit.SetParent(NBattleManager.Current.Transform);
            if (m_IsUI)
            {
                unit.SceneObject.Active = true;
            }

            Recycle(unit);
        }
    }

    /// <summary>Passes over the units of an earlier stage, which can come in while that stage awaits its destruction.</summary>
    private T? TakeIdle()
    {
        while (pool.TryPop(out T? unit))
        {
            if (unit.IsAlive())
            {
                return unit;
            }
        }

        return null;
    }

    private T Instantiate() => EngineObject.Copy(m_SoldierPrefab).GetOrAddComponent<T>();

    private sealed class Slot
    {
        public NBattlePool<T>? Pool;
    }
}
