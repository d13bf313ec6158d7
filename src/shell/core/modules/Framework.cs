/*
 * Holds the modules in one list and those that want stepping in two more, one for Update and one
 * for FixedUpdate. AddModule does not enter a module for stepping; AddUpdate and AddFixedUpdate do
 * that separately. The owner registers modules, calls InitModule, then drives Update and
 * FixedUpdate, and ends with Shutdown, which disposes the modules.
 */
namespace Orvin.Core;

/// <summary>The registry of the shell's modules, and its event bus. Modules are told apart by name.</summary>
public sealed partial class Framework
{
    private readonly List<IModuleBase> m_modules = [];
    private readonly List<IModuleBase> m_updateModules = [];
    private readonly List<IModuleBase> m_fixedUpdateModules = [];

    public static Framework Instance => PerRun<Framework>.Value;

    /// <summary>Seconds of real time since the start.</summary>
    public float CurrentTime => Time.RealTime;

    public bool AddModule(IModuleBase module) => AddTo(m_modules, module);

    public IModuleBase? GetModule(string name) => IndexIn(m_modules, name) is >= 0 and int index ? m_modules[index] : null;

    /// <summary>
    /// Looks for the type's short name, so a module is found only if its GetName returns exactly
    /// that. A module of another type under that name gives null.
    /// </summary>
    public T? GetModule<T>()
        where T : class, IModuleBase => GetModule(typeof(T).Name) as T;

    /// <summary>
    /// Takes the module off the step lists as well, so it is no longer stepped. It does not dispose
    /// it; that is left to the caller.
    /// </summary>
    public bool RemoveModule(IModuleBase module)
    {
        RemoveUpdate(module);
        RemoveFixedUpdate(module);
        return RemoveFrom(m_modules, module);
    }

    public bool AddUpdate(IModuleBase module) => AddTo(m_updateModules, module);

    public bool RemoveUpdate(IModuleBase module) => RemoveFrom(m_updateModules, module);

    public bool AddFixedUpdate(IModuleBase module) => AddTo(m_fixedUpdateModules, module);

    public bool RemoveFixedUpdate(IModuleBase module) => RemoveFrom(m_fixedUpdateModules, module);

    /// <summary>Initialises every module in registration order, those registered meanwhile included.</summary>
    public void InitModule()
    {
        for (int i = 0; i < m_modules.Count; i++)
        {
            m_modules[i].Init();
        }
    }

    /// <summary>
    /// Steps the modules that were on the update list when the frame began, then sends the events that are due.
    /// </summary>
    public void Update()
    {
        int count = m_updateModules.Count;
        // The second test guards against removals: if three modules were counted and one leaves
        // during its step, index 2 no longer exists.
        for (int i = 0; i < count && i < m_updateModules.Count; i++)
        {
            m_updateModules[i].Update(Time.UnscaledFrameTime);
        }

        // Sent after the modules have stepped, so an event that a module posts without delay goes
        // out in the same frame.
        SendDueEvents();
    }

    public void FixedUpdate()
    {
        // The count is read afresh, so unlike in Update, a module added during the step is stepped
        // in this same pass.
        for (int i = 0; i < m_fixedUpdateModules.Count; i++)
        {
            m_fixedUpdateModules[i].FixedUpdate(Time.FixedStep);
        }
    }

    public void Shutdown()
    {
        // Cleared before the modules are disposed, so an event sent from a Dispose does not reach
        // the handlers registered until now.
        m_events.Clear();
        m_asynEventInfos.Clear();
        m_updateModules.Clear();
        for (int i = 0; i < m_modules.Count; i++)
        {
            m_modules[i].Dispose();
        }

        // Cleared last, so a module can still look up the others while it is being disposed.
        m_modules.Clear();
    }

    private static int IndexIn(List<IModuleBase> modules, string name)
    {
        for (int i = 0; i < modules.Count; i++)
        {
            if (modules[i].GetName() == name)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool AddTo(List<IModuleBase> modules, IModuleBase module)
    {
        // The first module under a name keeps it; a second is refused, even if it is a different
        // object.
        if (IndexIn(modules, module.GetName()) >= 0)
        {
            return false;
        }

        modules.Add(module);
        return true;
    }

    /// <summary>
    /// Matches by name and not by reference. The result is true even when nothing was found, so it
    /// does not tell whether a module was removed.
    /// </summary>
    private static bool RemoveFrom(List<IModuleBase> modules, IModuleBase module)
    {
        if (IndexIn(modules, module.GetName()) is >= 0 and int index)
        {
            modules.RemoveAt(index);
        }

        return true;
    }
}
