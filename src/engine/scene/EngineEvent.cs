/*
 * Listeners sit in an array that is replaced, not edited, on each change; the typed events add
 * only their own delegate type, so Invoke's casts hold.
 */
namespace Orvin.Engine;

/// <summary>A list of listeners. Changes made while it is being invoked count from the next invocation.</summary>
public abstract class EngineEventBase
{
    private protected Delegate[] Listeners { get; private set; } = [];

    public int ListenerCount => Listeners.Length;

    public void RemoveAllListeners() => Listeners = [];

    private protected void Add(Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Listeners = [.. Listeners, listener];
    }

    /// <summary>
    /// Delegates match by target and method, so one call drops every copy of a listener added
    /// twice.
    /// </summary>
    private protected void Remove(Delegate listener) => Listeners = Array.FindAll(Listeners, each => !each.Equals(listener));
}

/// <summary>An event without arguments.</summary>
public class EngineEvent : EngineEventBase
{
    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke()
    {
        // The loop reads Listeners once, so it finishes on the old array whatever a listener adds
        // or removes.
        foreach (Delegate listener in Listeners)
        {
            ((Action)listener)();
        }
    }
}

/// <summary>An event with one argument.</summary>
public class EngineEvent<T> : EngineEventBase
{
    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T value)
    {
        // A listener that throws ends the loop, and those after it are not called.
        foreach (Delegate listener in Listeners)
        {
            ((Action<T>)listener)(value);
        }
    }
}
