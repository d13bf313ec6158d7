/*
 * Supplies the scenery that Paintings composes: sky, rocks, sand and rendered models, each added
 * to the caller's painter. Nothing is stored between calls, so the order of the calls alone
 * decides depth. A dune fills far below its crest and hides whatever was painted there earlier.
 */
namespace Orvin.Art;

/// <summary>The layers of a desert view, painted from the back to the front.</summary>
internal static class Landscape
{
    public static void Stars(Painter p, float depth)
    {
        // A depth of 380 gives 127 stars, each fainter the lower it lies: 0.8 at the top, 0.4
        // halfway down.
        for (int i = 0; i < depth / 3; i++)
        {
            float y = Noise.Hash(i, 2) * depth;
            p.Fill(Disc(Noise.Hash(i, 1) * p.Width, y, 0.5f + Noise.Hash(i, 3)), White.Fade(0.8f * (1 - y / depth)));
        }
    }

    /// <summary>Long clouds between two heights, lit from below.</summary>
    public static void Clouds(Painter p, int top, int depth, SKColor shade, SKColor light) =>
        p.Draw(Painter.PerPixel(p.Width, depth, (x, y) =>
        {
            // The sine thins the clouds to nothing at the first and last rows. Max is needed
            // because the lookup 4 rows down passes the last row, where the sine turns negative
            // and Sqrt would give NaN.
            float Density(float row) => Noise.Layered(x / 1100f, (row + x * 0.07f) / 230f, 5, 14)
                * Sqrt(Max(0, Sin(PI * row / depth)));
            // A density that drops by 0.05 over 4 rows gives 0.9, nearly full light; one that
            // rises by 0.05 gives 0.
            float underside = Math.Clamp(0.45f + (Density(y) - Density(y + 4)) * 9, 0, 1);
            return Mix(shade, light, underside).Fade(0.85f * Noise.Ease(0.48f, 0.68f, Density(y)));
        }), 0, top);

    public static void Mesas(Painter p, float foot, float height, SKColor rock, SKColor haze, int seed)
    {
        // One point every 3 pixels; the 2 spare ones carry the line past the right edge, to 642
        // for a width of 640.
        var skyline = Enumerable.Range(0, p.Width / 3 + 2).Select(i => new SKPoint(i * 3, foot - height
            * (0.65f * Noise.Ease(0.42f, 0.58f, Noise.Smooth(i / 220f, 0, 9, seed))
                + 0.4f * Noise.Layered(i / 220f, 0, 12, seed))));
        p.Fill(Polygon([.. skyline, new(p.Width + 6, foot + 40), new(0, foot + 40)]), Brush.Down(rock, haze));
    }

    /// <summary>A dune whose crest stands at the given point, with a winding shaded face to its right.</summary>
    public static void Dune(Painter p, float x, float y, float size, Tone sand)
    {
        using var place = p.At(x, y, size);
        Shape dune = "M-900 130C-400 110 -160 50 0 0C120 50 300 90 900 120V900H-900Z";
        // The ripples and the shaded face overrun the dune, so this clip trims them to its
        // outline.
        using var inside = p.Within(dune);
        p.Fill(Box(-900, 0, 1800, 900), Brush.Down(sand.Light, sand.Mid, Mix(sand.Mid, sand.Dark, 0.5f), sand.Dark, sand.Dark));
        for (int i = 0; i < 46; i++)
        {
            float left = -420 + Noise.Hash(i, 5) * 380;
            p.Stroke($"M{left} {45 + i * 5}q40 -14 80 -10t90 -12", sand.Dark.Fade(0.2f), 1.3f, 0.7f);
        }
        p.Fill("M0 -2C-40 40 70 62 30 105C0 140 -90 170 -60 260H900V-2Z",
            Brush.Down(sand.Dark.Fade(0.95f), sand.Dark.Fade(0.7f), sand.Dark.Fade(0)), 0.8f);
        p.Stroke(dune, sand.Light.Fade(0.7f), 2.5f, 1);
    }

    /// <summary>Stands a model on a point of the picture.</summary>
    public static void Stand(Painter p, float x, float y, Shot shot, Action<Model> build, float yaw = 0) =>
        p.Draw(shot.Take(build, yaw), x - shot.Width / 2, y - shot.Height + shot.Foot);

    public static void Vignette(Painter p, float strength) => p.Rim(p.All, Rgb(0x12081E, strength), 0, 0, p.Height / 16f);
}
