namespace Orvin.Engine;

/// <summary>
/// The one instance of <typeparamref name="T"/> in this run of the engine: made on first use, and disposed and forgotten when
/// the run ends. Process-wide state lives here so that one process can host one game after another.
/// </summary>
public static class PerRun<T> where T : class, new()
{
    private static readonly Lock Creation = new();
    private static T? s_value;

    public static T Value => s_value ?? Create();

    /// <summary>The instance, if anything has asked for it yet.</summary>
    public static T? Existing => s_value;

    private static T Create()
    {
        lock (Creation)
        {
            if (s_value is null)
            {
                s_value = new T();
                Runtime.AtShutdown(Release);
            }

            return s_value;
        }
    }

    private static void Release()
    {
        (s_value as IDisposable)?.Dispose();
        s_value = null;
    }
}
