/*
 * Composes castles and smaller sites and renders each into the world atlas by day and by night.
 * Paint pairs a name and a shot with a build method, which receives a model and fills it. The
 * castles start with Ramparts and set halls, spires and palms inside; the other places mix such
 * ready pieces with plain solids.
 */
using static Orvin.Art.Architecture;
using static Orvin.Art.Finish;

namespace Orvin.Art;

/// <summary>Castles and the other places on the map, by day and by night.</summary>
internal static class Buildings
{
    public static void Paint(Output output)
    {
        PictureFolder atlas = output.Atlas("world");
        var site = new Shot(224, 176, 68, 100);
        (string Name, Shot Shot, Action<Model> Build)[] places =
        [
            ("castle_1", new Shot(288, 224, 84, 100), Fort),
            ("castle_2", new Shot(352, 288, 100, 100), Citadel),
            ("castle_3", new Shot(416, 368, 120, 100), Palace),
            ("camp", site, Camp),
            ("mine", site, Mine),
            ("farm", site, Farm),
            ("ruins", site, Ruins),
        ];
        foreach (var (name, shot, build) in places)
        {
            atlas.AddStanding(name, shot, build, -32);
            // The same build method serves the night, so both pictures keep one layout.
            atlas.AddStanding($"{name}_night", shot.AtNight(), build, -32);
        }
    }

    public static void Palace(Model m)
    {
        Ramparts(m, 1.15f, 0.46f, BlueTile);
        Hall(m, 0, 0, 0.15f, 1.15f, 0.82f);
        // Stands on the hall before it: 0.82 is that hall's height, and the two must change
        // together.
        Hall(m, 0, 0.82f, 0.15f, 0.84f, 0.4f, Gilt);
        // Mirrors the side pieces about x = 0. The palms get the seeds 4 and 6, so they differ.
        foreach (int side in new[] { -1, 1 })
        {
            Hall(m, side * 0.74f, 0, 0.1f, 0.4f, 0.68f, TealTile);
            Spire(m, side * 0.62f, -0.48f, 1.3f, Gilt);
            Spire(m, side * 0.68f, 0.78f, 1.6f, Gilt);
            Nature.Palm(m, side * 0.84f, -0.72f, 0.55f, side + 5);
        }
        Hall(m, 0, 0, -0.5f, 0.4f, 0.66f, TealTile);
    }

    public static void Camp(Model m)
    {
        Tent(m, 0.02f, 0.25f, 0.42f, RedCloth);
        // A copy without gloss; the shared tile finish keeps its own.
        Tent(m, -0.58f, -0.1f, 0.27f, BlueTile with { Gloss = 0 });
        Tent(m, 0.55f, -0.25f, 0.27f, TealTile with { Gloss = 0 });
        using var hearth = m.At(-0.05f, 0, -0.5f);
        m.Drum(Window, 0, 0.03f, 0.08f, 0.05f);
        for (int i = 0; i < 8; i++)
        {
            m.Ball(Paving, Model.Around(i / 8f, 0.1f, 0.02f), 0.035f);
        }
    }

    private static void Fort(Model m)
    {
        Ramparts(m, 0.7f, 0.34f, null);
        Hall(m, 0.05f, 0, 0.12f, 0.62f, 0.68f, TealTile);
        Nature.Palm(m, -0.42f, -0.1f, 0.6f, 3);
    }

    private static void Citadel(Model m)
    {
        Ramparts(m, 0.92f, 0.4f, TealTile);
        Hall(m, 0, 0, 0.15f, 0.88f, 0.66f);
        Hall(m, 0, 0.66f, 0.15f, 0.7f, 0.32f, BlueTile);
        Hall(m, 0.55f, 0, -0.38f, 0.36f, 0.5f);
        Spire(m, -0.58f, 0.3f, 1.35f, Gilt);
        Spire(m, 0.6f, 0.5f, 1.35f, Gilt);
        Nature.Palm(m, -0.5f, -0.5f, 0.6f, 2);
    }

    private static void Mine(Model m)
    {
        Nature.Boulder(m, 0, 0.2f, 0.55f, 0.78f, 4);
        Nature.Boulder(m, -0.5f, 0.15f, 0.34f, 0.46f, 5);
        Nature.Boulder(m, 0.5f, 0.1f, 0.33f, 0.38f, 6);
        m.Block(Soot, 0, 0, -0.22f, 0.34f, 0.37f, 0.4f);
        m.Block(Timber, 0, 0.37f, -0.25f, 0.52f, 0.06f, 0.46f);
        m.Ball(Window, new(0, 0.27f, -0.45f), 0.04f);
        foreach (int side in new[] { -1, 1 })
        {
            m.Block(Timber, side * 0.19f, 0, -0.43f, 0.06f, 0.38f, 0.06f);
            // The rails run from z = -0.925 to -0.375, so their inner ends disappear into the dark
            // block, whose face is at -0.42.
            m.Block(Iron, side * 0.07f, 0.01f, -0.65f, 0.016f, 0.016f, 0.55f);
        }
        m.Block(Timber, 0, 0.04f, -0.74f, 0.17f, 0.11f, 0.21f, 1.25f);
        for (int i = 0; i < 18; i++)
        {
            // The first 8 balls fill the cart, the other 10 lie on the ground.
            Vector3 heap = i < 8 ? new(0, 0.16f, -0.74f) : new(0.45f, 0.03f, -0.42f);
            // A higher i % 8 lies further out and lower, so the heap peaks in the middle: in the
            // cart, ball 0 is at the centre and 0.05 up, ball 7 is 0.077 out and 0.006 below the
            // base.
            m.Ball(Gilt, heap + Model.Around(i * 0.38f, i % 8 * (i < 8 ? 0.011f : 0.02f), 0.05f - i % 8 * 0.008f), 0.042f);
        }
    }

    private static void Farm(Model m)
    {
        m.Block(Earth, 0, 0, 0, 1.35f, 0.03f, 1.25f, 0.96f);
        Hall(m, -0.36f, 0, 0.34f, 0.42f, 0.38f, Plaster);
        Nature.Palm(m, 0.2f, 0.5f, 0.55f, 8);
        var wheat = new Finish(Rgb(0xF0C446));
        for (int i = 0; i < 8 * 18; i++)
        {
            // The remainder is the column and the whole division the row: plant 40 is column 4 of
            // row 2, at x = -0.308, z = -0.24.
            var root = new Vector3(-0.58f + i % 18 * 0.068f, 0.03f, -0.52f + i / 18 * 0.14f);
            // Leaves the rear left quarter free for the hall.
            if (root.Z < 0 || root.X > 0)
            {
                m.Limb(root.Z < 0 ? wheat : Leaf, 0.036f, 0.022f, root,
                    root + new Vector3(0.02f, 0.03f + 0.08f * Noise.Hash(i), 0));
            }
        }
    }

    private static void Ruins(Model m)
    {
        m.Block(Masonry, 0, 0, 0, 1.25f, 0.06f, 0.95f);
        m.Block(Paving, 0, 0.06f, 0, 1.1f, 0.05f, 0.8f);
        // The first three columns form the back row. The first two must stay equal, since the beam
        // rests on both.
        float[] heights = [0.68f, 0.68f, 0.44f, 0.2f, 0.1f, 0.34f];
        for (int i = 0; i < heights.Length; i++)
        {
            using var place = m.At((i % 3 - 1) * 0.41f, 0.11f, i < 3 ? 0.26f : -0.26f);
            m.Block(Plaster, 0, 0, 0, 0.2f, 0.05f, 0.2f);
            m.Surface(Plaster, 40, 1, (u, v) => Model.Around(u, 0.075f + 0.005f * Cos(u * Tau * 10), v * heights[i]));
            m.Drum(Paving, 0, heights[i], 0.07f, 0.07f);
        }
        // 0.79 is the 0.11 of the steps plus the 0.68 of the columns.
        m.Block(Masonry, -0.2f, 0.79f, 0.26f, 0.68f, 0.13f, 0.21f);
        m.Block(TealTile, -0.2f, 0.83f, 0.26f, 0.69f, 0.04f, 0.22f);
        Nature.Bush(m, -0.68f, -0.35f, 0.5f, 3);
        // Tipped by 90 degrees, the drum lies in front of the steps with its axis about one radius
        // above the ground.
        using var fallen = m.At(0.1f, 0.07f, -0.68f, 70, 90);
        m.Drum(Plaster, 0, 0.42f, 0.075f, 0.075f);
    }
}
