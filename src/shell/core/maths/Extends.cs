namespace Orvin.Core;

/// <summary>An addition to the scripts' maths table, and Unix time stamps.</summary>
public static class Extends
{
    extension(MathFunctions)
    {
        /// <summary>Interpolates in double precision; <paramref name="t"/> is not clamped.</summary>
        public static double Lerps(double a, double b, double t) => ((b - a) * t) + a;
    }

    /// <summary>Seconds since 1970, to the nearest second. From 2038 on it stays at the largest 32-bit value.</summary>
    public static int GetTimeStampInt() => (int)Math.Round((DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    public static string GetTimeStamp() => GetTimeStampInt().ToString();
}
