namespace Orvin.Core;

/// <summary>The base of a plain object that is created on first use.</summary>
/// <typeparam name="T">The singleton class itself.</typeparam>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance => GetInstance();

    public static bool HasInstance => m_Instance != null;

    private static ref T? m_Instance => ref PerRun<Slot>.Value.Instance;

    public static T GetInstance()
    {
        CreateInstance();
        return m_Instance!;
    }

    public static void CreateInstance()
    {
        if (m_Instance == null)
        {
            m_Instance = new T();
            m_Instance.Init();
        }
    }

    public static void DestroyInstance()
    {
        m_Instance?.UnInit();
        m_Instance = null;
    }

    public virtual void Init()
    {
    }

    public virtual void UnInit()
    {
    }

    private sealed class Slot
    {
        public T? Instance;
    }
}
