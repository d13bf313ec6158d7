namespace Orvin.Core;

/// <summary>The base of every module, which names it after its class.</summary>
/// <typeparam name="T">The module class itself.</typeparam>
public abstract class ModuleBase<T> : IModuleBase
    where T : ModuleBase<T>
{
    /// <summary>
    /// The registered module. It is null only before the boot sequence has registered it: code that can run that early asks
    /// <see cref="Registered"/> instead.
    /// </summary>
    public static T Instance => Registered!;

    /// <summary>The module, or null until it is registered. Once found it is kept for the run, even past the shutdown.</summary>
    public static T? Registered => PerRun<Slot>.Value.Module ??= Framework.Instance.GetModule<T>();

    public string Name => GetType().Name;

    public string GetName() => Name;

    public virtual void Init()
    {
    }

    public virtual void Update(float dt)
    {
    }

    public virtual void FixedUpdate(float dt)
    {
    }

    public virtual void Dispose()
    {
    }

    private sealed class Slot
    {
        public T? Module;
    }
}
