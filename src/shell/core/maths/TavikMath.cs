using System.Text;

namespace Orvin.Core;

/// <summary>Clamped interpolation, and short texts for large numbers.</summary>
public class TavikMath
{
    public const char CHAR_K = 'K';
    public const char CHAR_M = 'M';
    public const char CHAR_B = 'B';
    public const char CHAR_ADD = '+';

    public static double Lerp(double a, double b, float t) => ((b - a) * Math.Clamp(t, 0, 1)) + a;

    public static Vector3 Lerp(Vector3 start, Vector3 target, float deltaTime, float timeTotal) =>
        Vector3.Lerp(start, target, Share(deltaTime, timeTotal));

    public static Colour Lerp(Colour start, Colour target, float deltaTime, float timeTotal) =>
        Colour.Lerp(start, target, Share(deltaTime, timeTotal));

    /// <summary>999, 1K, 1.9K, 999.9K, 1.2M, 2.1B: cut to one decimal, never rounded up.</summary>
    /// <param name="addSymbol">Whether a positive number gets a plus sign.</param>
    public static string ConvertNumberWithUnit(int num, bool addSymbol)
    {
        StringBuilder text = NStringBuilder.Acquire(256);
        if (addSymbol && num > 0)
        {
            text.Append(CHAR_ADD);
        }

        return NStringBuilder.GetStringAndRelease(Math.Abs((long)num) switch
        {
            < 1_000 => text.Append(num),
            < 1_000_000 => text.Append(num / 100 / 10f).Append(CHAR_K),
            < 1_000_000_000 => text.Append(num / 100_000 / 10f).Append(CHAR_M),
            _ => text.Append(num / 100_000_000 / 10f).Append(CHAR_B),
        });
    }

    /// <summary>The length of (x, y) to within 4%, without a square root.</summary>
    public static float Distance(float x, float y) =>
        (0.9604f * MathF.Max(MathF.Abs(x), MathF.Abs(y))) + (0.3978f * MathF.Min(MathF.Abs(x), MathF.Abs(y)));

    // A run of no length has arrived.
    private static float Share(float elapsed, float total) => total == 0 ? 1 : Math.Clamp(elapsed / total, 0, 1);
}
