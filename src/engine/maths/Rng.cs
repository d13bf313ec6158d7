namespace Orvin.Engine;

/// <summary>Pseudo-random numbers for the main thread. A run with a fixed frame time always draws the same sequence.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Generator.Next(Steps + 1) / (float)Steps;

    /// <summary>A point on the sphere of radius 1.</summary>
    public static Vector3 Direction
    {
        get
        {
            float height = Range(-1f, 1f);
            (float sin, float cos) = MathF.SinCos(Range(0, MathF.Tau));
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - height * height), height);
        }
    }

    private static Random Generator => PerRun<State>.Value.Generator;

    public static void Seed(int seed) => PerRun<State>.Value.Generator = new Random(seed);

    /// <summary>A number between the two, both included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>A value that differs from the mean by up to a share of it, either way.</summary>
    public static float Vary(float mean, float share) => mean * (1 + Range(-share, share));

    /// <summary>A whole number from the first toward the second, which is excluded unless the two are equal.</summary>
    public static int Range(int from, int to) => from <= to ? Generator.Next(from, to) : Generator.Next(to, from) + 1;

    /// <summary>A number in [0, 1).</summary>
    public static double NextDouble() => Generator.NextDouble();

    private sealed class State
    {
        public Random Generator = Runtime.IsRunning && Runtime.Current.Platform.FixedFrameTime is not null ? new(1) : new();
    }
}
