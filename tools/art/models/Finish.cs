/*
 * Describes a surface by colour, gloss and an optional brightness pattern, and holds a shared
 * palette of finishes. ModelRenderer calls the pattern for each point it shades, with a position
 * in model space and a unit normal, and multiplies the colour by the result; without a pattern the
 * factor is 1. Mottle, Strata and Courses make those factors from noise.
 */
namespace Orvin.Art;

/// <summary>What a model's surface is made of.</summary>
/// <param name="Colour">Its colour in plain light.</param>
/// <param name="Gloss">The strength of its highlight.</param>
/// <param name="Pattern">Its brightness, from a point's position and normal.</param>
/// <param name="IsLamp">Whether it shines at night.</param>
internal sealed record Finish(SKColor Colour, float Gloss = 0, Func<Vector3, Vector3, float>? Pattern = null, bool IsLamp = false)
{
    public static readonly Finish Masonry = new(Rgb(0xE6BC7E), Pattern: Courses);
    public static readonly Finish Plaster = new(Rgb(0xF8E6C2), Pattern: (at, _) => Mottle(at, 5, 0.14f));
    public static readonly Finish Paving = new(Rgb(0xC9A06A), Pattern: (at, _) => Mottle(at, 9, 0.3f));
    public static readonly Finish Rock = new(Rgb(0xBE925E), Pattern: Strata);
    public static readonly Finish Earth = new(Rgb(0x8A5E36), Pattern: (at, _) => Mottle(at, 12, 0.4f));
    public static readonly Finish Gilt = new(Rgb(0xF7B62C), 1.1f);
    public static readonly Finish Iron = new(Rgb(0xC4C4C4), 0.9f);
    public static readonly Finish BlueTile = new(Rgb(0x2468D0), 0.6f);
    public static readonly Finish TealTile = new(Rgb(0x22B4BC), 0.6f);
    public static readonly Finish Timber = new(Rgb(0x86522A), Pattern: (at, _) => Mottle(at, 16, 0.3f));
    public static readonly Finish Leather = new(Rgb(0x58341C));
    public static readonly Finish Linen = new(Rgb(0xF6ECD4));
    public static readonly Finish RedCloth = new(Rgb(0xCC3428));
    public static readonly Finish Leaf = new(Rgb(0x58A52E), 0.12f);
    public static readonly Finish DarkLeaf = new(Rgb(0x2F7A2C), 0.1f);
    public static readonly Finish Skin = new(Rgb(0xE0A070));
    public static readonly Finish Soot = new(Rgb(0x24160E));
    public static readonly Finish Window = new(Rgb(0x3A2418), IsLamp: true);

    /// <summary>
    /// The result centres on 1: noise from 0 to 1 with a depth of 0.3 gives 0.85 to 1.15. Mixing z
    /// into both coordinates lets walls that run along z vary too.
    /// </summary>
    private static float Mottle(Vector3 at, int cells, float depth) =>
        1 + depth * (Noise.Smooth(at.X + at.Z * 0.37f, at.Y + at.Z * 0.81f, cells) - 0.5f);

    /// <summary>
    /// Shrinking x to a tenth stretches the noise into level bands, and faces turned upwards gain
    /// up to 0.14.
    /// </summary>
    private static float Strata(Vector3 at, Vector3 normal) =>
        Mottle(at, 14, 0.16f) * (0.84f + 0.3f * Noise.Smooth(at.X * 0.1f, at.Y, 15)) + Max(0, normal.Y - 0.6f) * 0.35f;

    private static float Courses(Vector3 at, Vector3 normal)
    {
        if (Abs(normal.Y) > 0.8f)
        {
            return Mottle(at, 8, 0.12f);
        }
        float course = at.Y * 13;
        // Floor yields a float, so odd courses shift by half a stone. On a wall facing z, at y =
        // 0.1 and x = 0.2, course is 1.3 and along is 1.4 + 0.5 = 1.9, which is inside a stone and
        // not on a joint.
        float along = (Abs(normal.X) > Abs(normal.Z) ? at.Z : at.X) * 7 + Floor(course) / 2;
        bool joint = course - Floor(course) < 0.14f || along - Floor(along) < 0.07f;
        return joint ? 0.8f : 0.93f + 0.13f * Noise.Hash((int)Floor(along), (int)Floor(course));
    }
}
