/*
 * Paints the effect textures and registers them in the effects folder, as single pictures or as
 * one-row sheets of FrameCount frames. Paint drives everything: shapes such as the seal and the
 * hit are stroked onto a Painter, while smoke, dust, flame and trail are computed pixel by pixel
 * from Noise. Frame sequences call the same builders with a changing phase, size or time, and the
 * noise is repeatable, so each run gives the same frames.
 */
namespace Orvin.Art;

/// <summary>Textures for particles and trails, white so that they can be tinted, and short frame sequences.</summary>
internal static class Effects
{
    private const int FrameCount = 8;

    public static void Paint(Output output)
    {
        PictureFolder folder = output.Effects;
        folder.Add("fx_glow", 128, 128, p => p.Glow(64, 64, 64, White));
        folder.Add("fx_spark", 64, 64, p => p.Twinkle(32, 32, 31));
        folder.Add("fx_star", 64, 64, p =>
        {
            p.Glow(32, 32, 32, White, 0.7f);
            p.Fill(Star(32, 33, 23, 10, 5), White);
        });
        folder.Add("fx_ring", 128, 128, p =>
        {
            p.Stroke(Disc(64, 64, 50), White.Fade(0.8f), 9, 4);
            p.Stroke(Disc(64, 64, 51), White, 3);
        });
        folder.Add("fx_seal", 256, 256, Seal);
        folder.Add("fx_streak", 128, 32, p => p.Fill(Oval(64, 16, 62, 9), Brush.Outward(White, White.Fade(0.6f), White.Fade(0))));
        // Opacity falls from 1 at x = 0 to 0 at x = 63. The Ease edges are reversed, so it is full
        // on the middle rows and almost nothing at the top and bottom.
        folder.Add("fx_trail", Painter.PerPixel(64, 16, (x, y) => White.Fade((1 - x / 63f) * Noise.Ease(8, 1, Abs(y - 7.5f)))));
        folder.Add("fx_smoke", Puff(White, 1, 1));
        folder.Add("fx_dust", Puff(Parchment.Light, 1, 1));
        folder.Add("fx_clouds", Painter.Of(768, 384, Clouds), new { wrap = "repeat" });
        folder.Add("fx_flame", Flame(0));
        // The phase stops at 7/8 because the noise repeats after 1: a ninth frame would equal the
        // first, so the sequence loops.
        folder.AddSheet("fx_fire_frames", FrameCount, 1, (frame, _) => Flame((float)frame / FrameCount));
        folder.AddSheet("fx_hit_frames", FrameCount, 1, (frame, _) => Painter.Of(96, 96, p => Hit(p, (frame + 1f) / FrameCount)));
        folder.AddSheet("fx_dust_frames", FrameCount, 1, (frame, _) =>
            Puff(Parchment.Light, 0.4f + 0.6f * Sqrt((frame + 1f) / FrameCount), 1 - (float)frame / FrameCount));
    }

    /// <summary>Seven clouds on three by three cells; the second of the middle row spills into the last cell.</summary>
    private static void Clouds(Painter p)
    {
        for (int cell = 0; cell < 8; cell++)
        {
            // Cell 4 moves to x = 316 and cell 5 to x = 362, just 46 pixels apart on the middle
            // row. The ninth cell gets no draw of its own.
            p.Draw(Markings.Cloud(cell + 1), cell % 3 * 256 - (cell == 5 ? 150 : 0) + (cell == 4 ? 60 : 0), cell / 3 * 128);
        }
    }

    private static void Seal(Painter p)
    {
        Shape[] lines = [Disc(128, 128, 118), Disc(128, 128, 106), Rosette(128, 128, 105), Star(128, 128, 80, 40, 8)];
        foreach (Shape line in lines)
        {
            p.Stroke(line, White.Fade(0.7f), 6, 3);
            p.Stroke(line, White, 2);
        }
    }

    private static Painter Puff(SKColor colour, float size, float strength) => Painter.PerPixel(96, 96, (x, y) =>
    {
        // Distance 1 is the rim of the puff. The noise is sampled in the same scaled units, so the
        // billows grow with the puff instead of sliding through it.
        var at = new Vector2(x - 47.5f, y - 47.5f) / (48 * size);
        float billow = Noise.Layered(at.X / 2, at.Y / 2, 4, 3);
        return Mix(colour, Ink, Math.Clamp(billow * 0.25f + at.Y * 0.12f, 0, 1))
            .Fade(strength * Noise.Ease(0, 0.42f, 1 - at.Length() - billow * 0.4f));
    });

    private static Painter Flame(float phase) => Painter.PerPixel(64, 96, (x, y) =>
    {
        float rise = 1 - y / 95f;
        float flicker = Noise.Layered(x / 80f, y / 190f + phase, 4, 6) - 0.5f;
        // The flame is widest at a rise of 0.28, with a short lower half and a long upper one. The
        // last factor squeezes it towards the tip, and flicker counts more the higher it gets.
        var offset = new Vector2(((x - 31.5f) / 27 + flicker * rise) * (1 + rise * rise),
            (rise - 0.28f) / (rise < 0.28f ? 0.26f : 0.62f));
        float heat = 1 - offset.Length() + flicker * rise * 1.3f;
        SKColor colour = Mix(Mix(Ruby.Mid, Amber.Mid, Noise.Ease(0.05f, 0.35f, heat)), Gold.Light, Noise.Ease(0.3f, 0.8f, heat));
        return colour.Fade(Noise.Ease(0, 0.25f, heat));
    });

    private static void Hit(Painter p, float t)
    {
        float fade = 1.1f - t;
        p.Glow(48, 48, 20 + 26 * t, Amber.Mid, fade);
        for (int i = 0; i < 11; i++)
        {
            float reach = 44 * Sqrt(t) * (0.6f + 0.4f * Noise.Hash(i));
            Shape spark = Oval(48, 48 - reach * (0.6f + 0.3f * t), 2.2f * fade + 0.4f, reach * 0.4f * fade)
                .Turned(i * 137.5f, 48, 48);
            p.Stroke(spark, Amber.Dark.Fade(fade), 2);
            p.Fill(spark, Gold.Light.Fade(fade * 2));
        }
        // Peaks at t = 0.25, the second frame, with radius 37. Max holds it at 1 from t = 0.75 on,
        // where the radius would otherwise turn negative.
        p.Twinkle(48, 48, 1 + 36 * Max(0, 1 - Abs(t - 0.25f) * 2.4f));
    }
}
