namespace Tavik.Tween;

/// <summary>Idle objects, last in, first out, without a cap.</summary>
public sealed class TweenObjectPool<T> where T : new()
{
    private readonly Stack<T> pool = new();

    public int Count => pool.Count;

    public T Create() => pool.TryPop(out T? idle) ? idle : new T();

    public void Recycle(T idle) => pool.Push(idle);
}
