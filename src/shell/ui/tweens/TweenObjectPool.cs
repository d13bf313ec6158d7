namespace Tavik.Tween;

/// <summary>Idle objects, last in, first out, without a cap.</summary>
public sealed class TweenObjectPool<T> where T : new()
{
    private readonly List<T> pool = [];

    public int Count => pool.Count;

    public T Create()
    {
        if (pool.Count == 0)
        {
            return new T();
        }

        T idle = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return idle;
    }

    public void Recycle(T idle) => pool.Add(idle);
}
