namespace Orvin.Engine.UI;

/// <summary>Finds and calls the running event handlers of objects.</summary>
internal static class Handlers
{
    /// <summary>The nearest object at or above <paramref name="start"/> that has such a handler.</summary>
    public static SceneObject? Nearest<THandler>(SceneObject? start) where THandler : class
    {
        Transform? node = start.IsAlive() ? start.Transform : null;
        while (node is not null && node.SceneObject.FirstRunning<THandler>() is null)
        {
            node = node.Parent;
        }

        return node?.SceneObject;
    }

    /// <summary>Calls every such handler of one object; one that throws is logged and the others still run.</summary>
    public static void Send<THandler, TEvent>(SceneObject? target, TEvent eventData, Action<THandler, TEvent> call)
        where THandler : class
    {
        if (!target.IsAlive())
        {
            return;
        }

        foreach (THandler handler in target.Running<THandler>())
        {
            try
            {
                call(handler, eventData);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
