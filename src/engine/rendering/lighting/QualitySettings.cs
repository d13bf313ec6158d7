namespace Orvin.Engine;

/// <summary>Trades detail for speed. The highest level, which is the default, draws everything as authored.</summary>
public static class QualitySettings
{
    private static readonly (string Name, float ParticleDensity, float CullDistanceScale)[] Levels =
        [("Low", 0.4f, 0.6f), ("Medium", 0.7f, 0.8f), ("High", 1, 1)];

    public static string[] Names => Array.ConvertAll(Levels, level => level.Name);

    /// <summary>A position in <see cref="Names"/>; values outside it are clamped.</summary>
    public static int Level
    {
        get => PerRun<Choice>.Value.Level;
        set => PerRun<Choice>.Value.Level = Math.Clamp(value, 0, Levels.Length - 1);
    }

    /// <summary>The share of their particles that particle systems emit.</summary>
    public static float ParticleDensity => Levels[Level].ParticleDensity;

    /// <summary>The factor on cameras' per-layer cull distances.</summary>
    public static float CullDistanceScale => Levels[Level].CullDistanceScale;

    private sealed class Choice
    {
        public int Level { get; set; } = Levels.Length - 1;
    }
}
