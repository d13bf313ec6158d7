namespace Orvin.Art;

/// <summary>Repeatable randomness: the same arguments always give the same value, between 0 and 1.</summary>
internal static class Noise
{
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        uint bits = (uint)(x * 0x2C1B3C6D + y * 0x297A2D39 + seed * 0x51ED270B + 0x1234567);
        bits = (bits ^ (bits >> 15)) * 0x7A3D9B55;
        bits = (bits ^ (bits >> 13)) * 0x9C4F1E6B;
        return ((bits ^ (bits >> 16)) >> 8) / 16777216f;
    }

    /// <summary>Smooth noise that repeats with each unit of u and v, with this many cells to a unit.</summary>
    public static float Smooth(float u, float v, int cells, int seed = 0)
    {
        int x = (int)Floor(u * cells);
        int y = (int)Floor(v * cells);
        float across = Ease(0, 1, u * cells - x);
        return float.Lerp(Row(y), Row(y + 1), Ease(0, 1, v * cells - y));

        float Row(int row) => float.Lerp(Hash(Wrap(x), Wrap(row), seed), Hash(Wrap(x + 1), Wrap(row), seed), across);
        int Wrap(int cell) => (cell % cells + cells) % cells;
    }

    public static float Layered(float u, float v, int cells, int seed = 0) =>
        Enumerable.Range(0, 4).Sum(layer => Smooth(u, v, cells << layer, seed + layer) * (8 >> layer)) / 15;

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one edge to the other.</summary>
    public static float Ease(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
