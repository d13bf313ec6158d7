using System.Diagnostics.CodeAnalysis;

namespace Orvin.Engine;

/// <summary>The base of everything the engine keeps until it is destroyed: scene objects, components and assets.</summary>
public abstract partial class EngineObject
{
    protected EngineObject() => InstanceId = ObjectRegistry.Current.Add(this);

    public virtual string Name { get; set; } = "";

    /// <summary>A number that no other object of this run has.</summary>
    public int InstanceId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The bytes of bulk data (pixels, vertices, samples) that the object holds.</summary>
    public virtual long MemorySize => 0;

    /// <summary>True from the moment destruction begins, while the hooks still see the object alive.</summary>
    internal bool IsBeingDestroyed { get; private set; }

    internal int RegistrySlot { get; set; }

    /// <summary>
    /// Destroys the object at the end of the frame in which <paramref name="delay"/> scaled seconds have passed.
    /// </summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (!target.IsAlive())
        {
            return;
        }

        if (delay > 0)
        {
            DelayedCalls.Current.Add(target, () => Destroy(target), delay, interval: 0, cancellable: false);
        }
        else
        {
            ObjectRegistry.Current.DestroyLater(target);
        }
    }

    /// <summary>Destroys the object before returning.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target is null || target.IsBeingDestroyed)
        {
            return;
        }

        if (target is Transform { SceneObject.IsBeingDestroyed: false } transform && transform.SceneObject.Transform == transform)
        {
            Log.Error($"The transform of '{target.Name}' cannot be destroyed without its object.");
            return;
        }

        target.IsBeingDestroyed = true;
        target.TearDown();
        target.IsDestroyed = true;
        ObjectRegistry.Current.Remove(target);
    }

    /// <summary>Every object of the type that has not been destroyed, templates and inactive objects included.</summary>
    public static List<T> FindAll<T>() where T : EngineObject => ObjectRegistry.Current.FindAll<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Releases what the object owns. A component gets this only if it got <c>OnCreated</c>.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private protected virtual void TearDown()
    {
        try
        {
            OnDestroyed();
        }
        catch (Exception error) when (Log.CanGoOnAfter(error))
        {
            Log.Exception(error);
        }
    }
}

/// <summary>The one test for absent objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True unless the object is null or destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
