/*
 * Assembles domes, towers, halls, walls and tents from a model's simple solids and flat plates.
 * Larger pieces call smaller ones: Ramparts raises towers and banners, and Tower, Spire and Hall
 * draw windows with Arch and can end in a Dome. A placement from m.At lasts until its using scope
 * ends, so coordinates inside are local and a detail can be repeated by turning. Flat details sit
 * slightly further towards -z than what they cover, or they would vanish into it.
 */
using static Orvin.Art.Finish;

namespace Orvin.Art;

/// <summary>The pieces that buildings are made of. Fronts face -z.</summary>
internal static class Architecture
{
    public static void Dome(Model m, Finish tiles, float y, float radius)
    {
        m.Drum(Gilt, y, radius * 0.14f, radius * 0.96f, radius * 0.96f);
        m.Surface(tiles, 64, 16, (u, v) =>
        {
            // Starting half a radian below the widest ring makes the dome bulge: its foot is 0.88
            // of the radius, then it swells to full width and closes at the top.
            float angle = float.Lerp(-0.5f, PI / 2, v);
            float ribs = 1 + 0.018f * Cos(u * Tau * 16);
            // The foot lies at 0.58 - 0.44 = 0.14 radii, level with the collar's top. The seventh
            // power draws up the tip alone: it adds 0.42 at v = 1 but about 0.003 at v = 0.5.
            return Model.Around(u, radius * Cos(angle) * ribs, y + radius * (0.58f + 0.92f * Sin(angle) + 0.42f * Pow(v, 7)));
        });
        m.Limb(Gilt, radius * 0.07f, 0.004f, new(0, y + radius * 1.8f, 0), new(0, y + radius * 2.5f, 0));
        m.Ball(Gilt, new(0, y + radius * 2, 0), radius * 0.12f);
    }

    /// <summary>A pointed arch drawn on a wall.</summary>
    public static void Arch(Model m, Finish finish, float x, float y, float z, float width, float height)
    {
        (float X, float Y)[] half = [(0.5f, 0), (0.5f, 0.62f), (0.43f, 0.76f), (0.26f, 0.89f), (0, 1)];
        // Comes back down the left side. Skip(1) leaves out the apex so that it is not doubled,
        // which gives nine points.
        var outline = half.Concat(half.Reverse().Skip(1).Select(point => (X: -point.X, point.Y)));
        m.Plate(finish, [.. outline.Select(point => new Vector3(x + point.X * width, y + point.Y * height, z))]);
    }

    public static void Tower(Model m, float x, float z, float radius, float height, Finish? dome)
    {
        using var place = m.At(x, 0, z);
        m.Drum(Masonry, 0, height, radius * 1.15f, radius);
        m.Drum(BlueTile, height - 0.09f, 0.04f, radius * 1.04f, radius * 1.03f);
        m.Drum(Plaster, height - 0.04f, 0.08f, radius, radius * 1.24f);
        for (int i = 0; i < 8; i++)
        {
            using var turn = m.At(0, 0, 0, i * 45);
            m.Block(Plaster, 0, height + 0.04f, -radius * 1.08f, radius * 0.5f, 0.065f, 0.045f);
            if (i % 2 == 1)
            {
                // The shaft widens downwards, so the window's foot clears it if the tower is
                // taller than 0.5: at that height the wall there is 1 + 0.15 * 0.3 / 0.5 = 1.09
                // radii out.
                Arch(m, Window, 0, height - 0.3f, -radius * 1.09f, 0.06f, 0.14f);
            }
        }
        if (dome != null)
        {
            m.Drum(Plaster, height, 0.15f, radius * 0.72f, radius * 0.72f);
            Dome(m, dome, height + 0.15f, radius * 0.84f);
        }
    }

    public static void Spire(Model m, float x, float z, float height, Finish dome)
    {
        using var place = m.At(x, 0, z);
        m.Drum(Plaster, 0, height, 0.115f, 0.075f);
        // One gallery moves with the height, the other stays 0.24 below the top.
        foreach (float level in new[] { height * 0.58f, height - 0.24f })
        {
            m.Drum(BlueTile, level - 0.06f, 0.06f, 0.095f, 0.135f);
            m.Drum(Plaster, level, 0.045f, 0.14f, 0.14f);
        }
        for (int i = 0; i < 6; i++)
        {
            using var turn = m.At(0, 0, 0, i * 60);
            Arch(m, Window, 0, height - 0.16f, -0.084f, 0.04f, 0.12f);
        }
        Dome(m, dome, height, 0.11f);
    }

    /// <summary>A square storey with windows all round, under a dome or a flat roof.</summary>
    public static void Hall(Model m, float x, float y, float z, float side, float height, Finish? dome = null)
    {
        using var place = m.At(x, y, z);
        m.Block(Plaster, 0, 0, 0, side, height, side);
        m.Block(BlueTile, 0, height - 0.06f, 0, side + 0.012f, 0.04f, side + 0.012f);
        m.Block(Paving, 0, height, 0, side, 0.004f, side);
        // Rounds down, and the spacing of 0.165 is less than 0.17, so the row fits: a side of 0.62
        // gets three windows, at -0.165, 0 and 0.165. A side under 0.17 gets none.
        int windows = (int)(side / 0.17f);
        for (int wall = 0; wall < 4; wall++)
        {
            using var turn = m.At(0, 0, 0, wall * 90);
            m.Block(Plaster, 0, height - 0.01f, -side / 2, side + 0.04f, 0.05f, 0.04f);
            for (int i = 0; i < windows; i++)
            {
                float along = (i - (windows - 1) / 2f) * 0.165f;
                Arch(m, Paving, along, height - 0.29f, -side / 2 - 0.002f, 0.115f, 0.2f);
                // Smaller and 0.002 further out than the arch before it, which then shows as a
                // frame.
                Arch(m, Window, along, height - 0.275f, -side / 2 - 0.004f, 0.07f, 0.155f);
            }
        }
        if (dome != null)
        {
            m.Drum(Plaster, height, 0.1f, side * 0.39f, side * 0.39f);
            Dome(m, dome, height + 0.1f, side * 0.43f);
        }
    }

    /// <summary>Four battlemented walls round a court, with a gate in front and a tower at each corner.</summary>
    public static void Ramparts(Model m, float half, float height, Finish? domes)
    {
        m.Block(Paving, 0, 0, 0, half * 2 + 0.3f, 0.03f, half * 2 + 0.3f, 0.97f);
        for (int wall = 0; wall < 4; wall++)
        {
            using var turn = m.At(0, 0, 0, wall * 90);
            m.Block(Masonry, 0, 0, -half, half * 2, height, 0.15f);
            m.Block(Plaster, 0, height - 0.03f, -half - 0.075f, half * 2, 0.04f, 0.04f);
            for (float x = -half; x < half; x += 0.125f)
            {
                m.Block(Plaster, x, height, -half - 0.07f, 0.075f, 0.08f, 0.045f, 0.8f);
            }
            Banner(m, -half * 0.57f, height, -half - 0.1f);
            Banner(m, half * 0.57f, height, -half - 0.1f);
            // One corner per quarter turn gives four towers without a repeat.
            Tower(m, half, -half, 0.18f, height + 0.24f, domes);
        }
        // Outside the loop, so the front alone gets a gate. The origin is the gatehouse's front
        // face, and the door's layers step outwards from it.
        using var gate = m.At(0, 0, -half - 0.16f);
        m.Block(Plaster, 0, 0, 0.13f, 0.56f, height + 0.24f, 0.26f);
        m.Block(Masonry, 0, height + 0.24f, 0.13f, 0.62f, 0.05f, 0.32f);
        m.Block(BlueTile, 0, 0, 0, 0.44f, height + 0.18f, 0.01f);
        Arch(m, Gilt, 0, 0, -0.008f, 0.35f, height + 0.12f);
        Arch(m, Window, 0, 0, -0.012f, 0.27f, height + 0.04f);
        m.Block(Timber, 0, 0, -0.014f, 0.27f, height * 0.68f, 0.01f);
        m.Block(Plaster, 0, 0, -0.1f, 0.42f, 0.04f, 0.24f);
    }

    public static void Tent(Model m, float x, float z, float radius, Finish stripe)
    {
        using var place = m.At(x, 0, z, scale: radius);
        for (int i = 0; i < 16; i++)
        {
            Finish cloth = i % 2 == 0 ? Linen : stripe;
            // The squared term makes the roof sag in a curve, from 0.72 at the eaves to 1.62 at
            // the peak.
            m.Surface(cloth, 2, 6, (u, v) => Model.Around((i + u) / 16, 1.1f * (1 - v), 0.72f + 0.4f * v + 0.5f * v * v));
            // The hem drops 0.1 at the seams and 0.18 in mid-strip, which makes the scallops.
            m.Surface(cloth, 2, 1, (u, v) => Model.Around((i + u) / 16, 1.1f, 0.72f - v * (0.1f + 0.08f * Sin(u * PI))));
        }
        m.Drum(Linen, 0, 0.72f, 1.05f, 0.95f);
        m.Limb(Gilt, 0.08f, 0.02f, new(0, 1.6f, 0), new(0, 1.9f, 0));
        Arch(m, Window, 0, 0, -1.06f, 0.55f, 0.62f);
    }

    private static void Banner(Model m, float x, float top, float z) =>
        m.Plate(RedCloth, new(x - 0.055f, top, z), new(x + 0.055f, top, z), new(x + 0.055f, top - 0.2f, z),
            new(x, top - 0.27f, z), new(x - 0.055f, top - 0.2f, z));
}
