/*
 * Renders square ground pictures that repeat across the map. A height function gives a value for a
 * point, Shade turns height and slope into brightness, and Paint maps that to a three-step tone or
 * packs three brightnesses into one picture. The height functions must repeat after one unit in u
 * and v, or seams appear.
 */
using static Orvin.Art.Noise;

namespace Orvin.Art;

/// <summary>Ground textures that tile without a seam.</summary>
internal static class Ground
{
    private const int Size = 512;

    /// <summary>More would not be seen, and would double the file.</summary>
    private const int ShadeSteps = 24;

    public static void Paint(Output output)
    {
        Add("grass", new Tone(0xB4C45C, 0x82A842, 0x527F32), Grass, 0.35f);
        Add("rock", new Tone(0xD6AE7E, 0xB4865A, 0x7C5638), Rock, 0.6f);
        Add("water", new Tone(0xA4EEE6, 0x2BA6BE, 0x17709E), Water, 0);

        // The map's shader colours these three itself, and so blends them for the price of one picture.
        output.Map.Add(
            "ground_shades",
            Painter.PerPixel(Size, Size, (x, y) =>
            {
                // Red carries sand, green grass and blue rock, so the order is part of the
                // picture's format.
                var shades = new Vector3(Shade(Sand, 0.9f, x, y), Shade(Grass, 0.35f, x, y), Shade(Rock, 0.6f, x, y));
                // Rounds to 25 levels: 0.51 becomes 12 / 24.
                return (Vector3.Round(shades * ShadeSteps) / ShadeSteps).ToColour();
            }),
            new { wrap = "repeat" });

        void Add(string name, Tone tone, Func<float, float, float> height, float relief) => output.Map.AddOpaque(
            $"ground_{name}",
            Painter.PerPixel(Size, Size, (x, y) =>
            {
                float shade = Shade(height, relief, x, y);
                // The halves meet at Mid: 0.25 is halfway from Dark to Mid, 0.75 halfway from Mid
                // to Light.
                return shade < 0.5f ? Mix(tone.Dark, tone.Mid, shade * 2) : Mix(tone.Mid, tone.Light, shade * 2 - 1);
            }),
            new { wrap = "repeat" });
    }

    /// <summary>Brightness follows the height, and slopes that face the upper left catch the light.</summary>
    private static float Shade(Func<float, float, float> height, float relief, int x, int y)
    {
        float here = height((float)x / Size, (float)y / Size);
        // In the first row and column this samples just outside the picture, so height functions
        // must accept slightly negative input.
        float slope = here - height((x - 1f) / Size, (y - 1f) / Size);
        return Math.Clamp(here + slope * relief * 10 + (Hash(x, y) - 0.5f) * relief * 0.16f, 0, 1);
    }

    private static float Sand(float u, float v) => 0.25f + 0.55f * Layered(u, v, 4) + Ripples(u, v);

    /// <summary>
    /// Whole numbers of waves, 34 and 9, let the ripples meet at the edges.
    /// </summary>
    private static float Ripples(float u, float v) =>
        0.03f * Sin((v * 34 + u * 9 + Layered(u, v, 4, 7) * 7) * Tau) * Ease(0.25f, 0.7f, Smooth(u, v, 5, 3));

    private static float Grass(float u, float v) =>
        0.02f + 0.62f * Layered(u, v, 5, 20) + 0.24f * Layered(u, v, 28, 30) + 0.12f * Smooth(u * 2, v, 90, 4);

    private static float Rock(float u, float v) =>
        0.12f + 0.5f * Layered(u, v, 6, 40) + 0.2f * Ease(0, 0.14f, CellEdge(u, v, 11));

    private static float Water(float u, float v) =>
        0.16f + 0.42f * Layered(u, v, 3, 50) + 0.34f * Ease(0.2f, -0.04f, CellEdge(u, v, 12)) * Smooth(u, v, 6, 8);

    /// <summary>The distance to the nearest border of a warped net of cells.</summary>
    private static float CellEdge(float u, float v, int cells)
    {
        var at = new Vector2(u * cells + Smooth(u, v, cells * 2, 1) * 0.4f, v * cells + Smooth(u, v, cells * 2, 2) * 0.4f);
        var (nearest, second) = (9f, 9f);
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = ((int)Floor(at.X) + i % 3 - 1, (int)Floor(at.Y) + i / 3 - 1);
            // Cells past an edge borrow the points of the far side, which hides the seam. Adding
            // cells first keeps the remainder from going negative.
            var (column, row) = ((x + cells) % cells, (y + cells) % cells);
            // The distance needs the unwrapped position. The two smallest are kept: after 0.5, a
            // 0.3 becomes nearest and 0.5 moves to second.
            float distance = Vector2.Distance(at, new Vector2(x + Hash(column, row, 1), y + Hash(column, row, 2)));
            (nearest, second) = (Min(nearest, distance), Min(second, Max(nearest, distance)));
        }
        // Zero where two points are equally near, which is a border.
        return second - nearest;
    }
}
