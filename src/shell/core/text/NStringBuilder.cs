using System.Text;

namespace Orvin.Core;

/// <summary>Lends out one small text builder for each thread. A builder must not be used after its release.</summary>
public static class NStringBuilder
{
    /// <summary>A larger builder is not kept, so that one long text does not pin its buffer.</summary>
    public const int MAX_BUILDER_SIZE = 512;

    [ThreadStatic]
    private static StringBuilder? _cache;

    public static StringBuilder Acquire(int capacity)
    {
        if (_cache is not { } builder || builder.Capacity < capacity)
        {
            return new StringBuilder(capacity);
        }

        _cache = null;
        return builder.Clear();
    }

    public static void Release(StringBuilder builder)
    {
        if (builder.Capacity <= MAX_BUILDER_SIZE)
        {
            _cache = builder;
        }
    }

    public static string GetStringAndRelease(StringBuilder builder)
    {
        string text = builder.ToString();
        Release(builder);
        return text;
    }
}
