/*
 * Grows plants and stones from simple solids and renders them into the world atlas. Palm, Bush and
 * Boulder open their own placement, so a caller can set them anywhere; Grove and Outcrop group
 * them. Their irregularity comes from Noise.Hash with a seed, so another seed gives another shape.
 */
using static Orvin.Art.Finish;

namespace Orvin.Art;

/// <summary>Palms, rocks and bushes.</summary>
internal static class Nature
{
    /// <summary>
    /// Bands the trunk by height, one band every 0.057 units.
    /// </summary>
    private static readonly Finish Bark = new(Rgb(0x9A6A3C), Pattern: (at, _) => 0.9f + 0.16f * Sin(at.Y * 110));

    public static void Paint(Output output)
    {
        PictureFolder atlas = output.Atlas("world");
        atlas.AddStanding("palm_1", new Shot(208, 144, 22, 100), m => Palm(m, 0, 0, 1, 1));
        atlas.AddStanding("palm_2", new Shot(208, 144, 22, 100), m => Palm(m, 0, 0, 0.85f, 2));
        atlas.AddStanding("palm_3", new Shot(256, 184, 34, 100), Grove);
        atlas.AddStanding("rock_1", new Shot(96, 64, 22, 100), m => Outcrop(m, 0.22f, 0.24f, 1));
        atlas.AddStanding("rock_2", new Shot(160, 112, 38, 100), m => Outcrop(m, 0.36f, 0.52f, 7));
        atlas.AddStanding("rock_3", new Shot(272, 192, 62, 100), m => Outcrop(m, 0.6f, 1.1f, 12));
        atlas.AddStanding("bush_1", new Shot(80, 64, 22, 100), m => Bush(m, 0, 0, 1, 1));
        atlas.AddStanding("bush_2", new Shot(80, 56, 20, 100), Aloe);
    }

    public static void Palm(Model m, float x, float z, float size, int seed)
    {
        using var place = m.At(x, 0, z, seed * 155, scale: size);
        // Squaring the step bends the trunk: its foot is upright, and its top, one unit up, is
        // 0.18 to the side.
        Vector3[] trunk = [.. Enumerable.Range(0, 7).Select(i => new Vector3(0.005f * i * i, i / 6f, 0))];
        m.Limb(Bark, 0.052f, 0.03f, trunk);
        for (int i = 0; i < 15; i++)
        {
            // Turning by 137.5 degrees keeps the fronds from lining up.
            using var crown = m.At(trunk[^1].X, 1, 0, i * 137.5f);
            // Later fronds are shorter, from 0.56 down to 0.392, and start out steeper, so the
            // dark ones hang below.
            Frond(m, i < 7 ? DarkLeaf : Leaf, 0.56f - i * 0.012f, 0.12f + i * 0.03f + 0.08f * Noise.Hash(i, seed));
            m.Ball(Timber, new(0, -0.05f, 0.04f), 0.025f);
        }
    }

    public static void Boulder(Model m, float x, float z, float radius, float height, int seed)
    {
        using var place = m.At(x, 0, z, seed * 40);
        (float Y, float Width)[] profile = [(0, 1.05f), (0.3f, 0.95f), (0.42f, 0.78f), (0.88f, 0.66f), (1, 0.46f)];
        // The hash with the fixed 9 pushes a corner equally on all levels, which makes upright
        // ridges; the one with level roughens them. The lowest ring has Y = 0, so it stays flat on
        // the ground.
        m.Join(Rock, [.. profile.Select((ring, level) => Enumerable.Range(0, 9).Select(i => Model.Around(
            i / 9f,
            radius * ring.Width * (0.76f + 0.3f * Noise.Hash(i, 9, seed) + 0.14f * Noise.Hash(i, level, seed)),
            height * ring.Y * (0.94f + 0.1f * Noise.Hash(i, level + 20, seed)))).ToArray())]);
    }

    public static void Bush(Model m, float x, float z, float size, int seed)
    {
        using var place = m.At(x, 0, z, scale: size);
        for (int i = 0; i < 90; i++)
        {
            float rise = Noise.Hash(i, 1, seed);
            // Spreads the balls over a dome: a rise of 0.6 gives 0.168 out from the axis and 0.144
            // up.
            Vector3 at = Model.Around(i * 0.382f, 0.21f * Sqrt(1 - rise * rise), 0.03f + rise * 0.19f);
            m.Ball(i % 13 == 0 ? RedCloth : rise > 0.45f ? Leaf : DarkLeaf, at, 0.025f + 0.025f * Noise.Hash(i, 2, seed));
        }
        // Fills the gaps between the small balls.
        m.Ball(DarkLeaf, default, 0.19f);
    }

    private static void Frond(Model m, Finish leaf, float length, float lift)
    {
        // Climbs, then droops: with a lift of 0.36 it peaks at t = 0.5 and is back at 0 at the
        // tip.
        Vector3 Rib(float t) => new(0, lift * t - 0.36f * t * t, length * t);
        for (float t = 0.1f; t < 1; t += 0.06f)
        {
            float width = 0.025f + 0.075f * Sin(t * PI);
            m.Plate(leaf, Rib(t), Rib(t + 0.1f), Rib(t + 0.14f) + new Vector3(width, -width * 0.45f, 0));
            m.Plate(leaf, Rib(t), Rib(t + 0.1f), Rib(t + 0.14f) + new Vector3(-width, -width * 0.45f, 0));
        }
    }

    private static void Grove(Model m)
    {
        Palm(m, -0.1f, 0.15f, 1.1f, 4);
        Palm(m, -0.32f, -0.1f, 0.72f, 1);
        Palm(m, 0.22f, -0.08f, 0.8f, 7);
        Bush(m, -0.02f, -0.22f, 0.65f, 2);
    }

    /// <summary>
    /// Takes the seeds from seed to seed + 3, so the 1, 7 and 12 in Paint share no stone.
    /// </summary>
    private static void Outcrop(Model m, float radius, float height, int seed)
    {
        Boulder(m, 0, radius * 0.15f, radius, height, seed);
        Boulder(m, -radius * 0.85f, -radius * 0.25f, radius * 0.6f, height * 0.55f, seed + 1);
        Boulder(m, radius * 0.75f, -radius * 0.5f, radius * 0.5f, height * 0.36f, seed + 2);
        Boulder(m, -radius * 0.1f, -radius * 1.1f, radius * 0.22f, height * 0.14f, seed + 3);
    }

    private static void Aloe(Model m)
    {
        var flesh = new Finish(Rgb(0x74A85C), 0.15f);
        for (int i = 0; i < 22; i++)
        {
            // Inner leaves stand steeper: the first ends 0.28 out and 0.07 up, the last 0.049 out
            // and 0.301 up.
            Vector3 tip = Model.Around(i * 0.382f, 0.28f - i * 0.011f, 0.07f + i * 0.011f);
            // The middle point is 60% of the way out but at 45% of the height, so the leaf curves
            // upwards.
            m.Limb(flesh, 0.036f, 0.004f, default, tip * new Vector3(0.6f, 0.45f, 0.6f), tip);
        }
    }
}
