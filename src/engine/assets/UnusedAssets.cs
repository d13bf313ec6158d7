using System.Runtime.CompilerServices;

namespace Orvin.Engine;

/// <summary>Destroys the assets and templates that nothing uses any more, and so frees what they hold on the devices.</summary>
public static class UnusedAssets
{
    /// <summary>
    /// Costs one full garbage collection. An asset whose archive is still open is read again when next asked for.
    /// </summary>
    public static void Unload()
    {
        List<LoadedAsset> loaded = AssetLibrary.Current.Loaded;
        List<EngineObject> unused = [];
        ObjectRegistry.Current.Lend(objects => FindUnused(objects, loaded, unused));

        // Components and children go with the object that they belong to.
        unused.RemoveAll(each => each is Component or SceneObject { Transform.Parent: not null });
        unused.ForEach(EngineObject.DestroyNow);
        AssetLibrary.Current.ForgetDestroyed();
    }

    /// <summary>
    /// Only the collector sees every holder (components, scripts, statics), so it is asked. The engine's own lists let go of
    /// everything, and a lifeboat that is itself garbage brings it all back once the weak references to the unused are cleared.
    /// </summary>
    private static void FindUnused(List<EngineObject> objects, List<LoadedAsset> loaded, List<EngineObject> unused)
    {
        var shore = new StrongBox<Passengers>();
        WeakReference[] inUse = Abandon(objects, loaded, shore);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        objects.AddRange(shore.Value!.Objects);
        for (int i = 0; i < loaded.Count; i++)
        {
            loaded[i].Asset = shore.Value.Assets[i];
        }

        unused.AddRange(objects.Where((_, i) => !inUse[i].IsAlive));
    }

    /// <summary>A method of its own, so that none of its variables outlives it and keeps an object reachable.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] Abandon(List<EngineObject> objects, List<LoadedAsset> loaded, StrongBox<Passengers> shore)
    {
        var passengers = new Passengers([.. objects], [.. loaded.Select(slot => slot.Asset)]);
        WeakReference[] references = Array.ConvertAll(passengers.Objects, each => new WeakReference(each));
        objects.Clear();
        loaded.ForEach(slot => slot.Asset = null);
        _ = new Lifeboat(passengers, shore);
        return references;
    }

    private sealed record Passengers(EngineObject[] Objects, EngineObject?[] Assets);

    private sealed class Lifeboat(Passengers passengers, StrongBox<Passengers> shore)
    {
        ~Lifeboat() => shore.Value = passengers;
    }
}
