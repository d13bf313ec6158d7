namespace Orvin.World;

/// <summary>The sums that the art effects share.</summary>
internal static class EffectMaths
{
    /// <summary>Age over life. Something without a life is always at its end.</summary>
    public static float ShareOfLife(float age, float life) => life > 0 ? age / life : 1;

    /// <summary>A value that differs from the given one by up to a share of it, either way.</summary>
    public static float Spread(float value, float share) => Rng.Range(value + (value * share), value - (value * share));

    public static Vector3 PointIn(Vector3 centre, Vector3 halfSize) =>
        centre + (halfSize * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));
}
