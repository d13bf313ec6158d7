using static Orvin.Art.Noise;

namespace Orvin.Art;

/// <summary>
/// The lie of the land on one kind of tile. All kinds share one field of dunes that repeats with the tile, and keep their own
/// features off the edges, so any two join without a seam. Places are (x, z) in cells; features are (x, z, radius).
/// </summary>
internal sealed record TileKind(string Name, int Seed, Vector3[] Meadows, Vector3[] Lakes, Vector3[] Crags)
{
    public const int Width = 40;

    /// <summary>The ground shader fills whatever lies lower with water.</summary>
    public const float WaterLevel = -0.2f;

    public float Height(Vector2 at)
    {
        float open = Ease(1.5f, -3, Inside(Meadows, at)) * Ease(1, -2.5f, Inside(Crags, at));
        float hills = 0.75f * Pow(Wave(at, 7, Seed), 2) * Ease(-1, 3, Inside(Meadows, at));
        float crags = (0.35f + 0.8f * Wave(at, 16, Seed + 1)) * Ease(-1.5f, 2, Inside(Crags, at));
        float shore = Inside(Lakes, at);
        float land = (hills + crags) * AwayFromEdges(at) + Dunes(at) * float.Lerp(1, open, AwayFromEdges(at));
        return land * Ease(0, -2.5f, shore) + WaterLevel * Ease(-1.5f, 0, shore) - Math.Clamp(shore * 0.4f, 0, 1);
    }

    /// <summary>From 0 to 1, like <see cref="Rock"/>. Grass stops short of the water, which leaves a beach.</summary>
    public float Grass(Vector2 at) =>
        Ease(-2.5f, 2.5f, Inside(Meadows, at) + 5 * (Wave(at, 14, Seed + 2) - 0.5f))
        * Ease(0.3f, -1.3f, Inside(Lakes, at)) * (1 - Rock(at)) * AwayFromEdges(at);

    public float Rock(Vector2 at) =>
        Ease(-1.5f, 1.5f, Inside(Crags, at) + 2 * (Wave(at, 22, Seed + 3) - 0.5f)) * AwayFromEdges(at);

    /// <summary>Broad light and dark patches, which hide how often the ground's small picture repeats.</summary>
    public static float Mottle(Vector2 at) => Layered(at.X / Width, at.Y / Width, 7, 5);

    /// <summary>How thickly palms grow, from 0 to 1: in groves, and along the shore.</summary>
    public float Woods(Vector2 at) =>
        Grass(at) * Max(Ease(0.55f, 0.8f, Wave(at, 9, Seed + 4)), 0.55f * Ease(-2.5f, -1, Inside(Lakes, at)));

    /// <summary>Long windward slopes and short slip faces, in wandering ridges.</summary>
    private static float Dunes(Vector2 at)
    {
        float phase = (10 * at.X - 3 * at.Y) / Width + 1.7f * Wave(at, 5, 11) + 0.35f * Wave(at, 13, 12);
        phase -= Floor(phase);
        float ridge = phase < 0.66f ? Ease(0, 0.85f, phase) / Ease(0, 0.85f, 0.66f) : Pow((1 - phase) / 0.34f, 1.4f);
        return ridge * (0.25f + 0.65f * Wave(at, 6, 13));
    }

    private static float Wave(Vector2 at, int cells, int seed) => Smooth(at.X / Width, at.Y / Width, cells, seed);

    private static float AwayFromEdges(Vector2 at) => Ease(0.5f, 4, Min(Min(at.X, at.Y), Width - Max(at.X, at.Y)));

    /// <summary>
    /// How many cells a place lies within the nearest feature, negative outside. Noise makes the outlines ragged.
    /// </summary>
    private float Inside(Vector3[] features, Vector2 at)
    {
        Vector2 warped = at + 2.6f * new Vector2(Wave(at, 10, Seed + 5) - 0.5f, Wave(at, 10, Seed + 6) - 0.5f);
        return features.Max(feature => feature.Z - Vector2.Distance(warped, new Vector2(feature.X, feature.Y)));
    }
}
