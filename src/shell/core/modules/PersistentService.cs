namespace Orvin.Core;

/// <summary>Keeps the one component of a service, on a scene object of its own that survives scene loads.</summary>
internal static class PersistentService<T>
    where T : Component, new()
{
    /// <summary>The service, or null when it was not started or has been destroyed.</summary>
    public static T? Existing => PerRun<Slot>.Value.Service is { } service && service.IsAlive() ? service : null;

    /// <summary>The service, created first if there is none.</summary>
    public static T Start(string objectName)
    {
        if (Existing is { } service)
        {
            return service;
        }

        var host = new SceneObject(objectName) { KeptAcrossScenes = true };
        return PerRun<Slot>.Value.Service = host.AddComponent<T>();
    }

    private sealed class Slot
    {
        public T? Service;
    }
}
