/*
 * Create takes the thread's builder out of its slot, so a nested Create gets a different one, and
 * Recycle puts a builder back with its text still in it.
 */
using System.Text;

namespace Orvin.Core;

/// <summary>Lends out one text builder for each thread, whatever its size.</summary>
public class VXStringBuilder
{
    [ThreadStatic]
    private static StringBuilder? m_Instance;

    public static StringBuilder Create()
    {
        Clear();
        StringBuilder builder = m_Instance ?? new StringBuilder();
        m_Instance = null;
        return builder;
    }

    public static void Recycle(StringBuilder builder) => m_Instance = builder;

    public static string ToStringAndRecycle(StringBuilder builder)
    {
        // The text outlasts this call, since only the next Create on this thread clears the
        // builder.
        Recycle(builder);
        return builder.ToString();
    }

    private static void Clear() => m_Instance?.Clear();
}
