/*
 * Composes the large pictures from Landscape layers, rendered models and item icons, and files
 * them by name. Paint is the entry: it gives each picture a painter of fixed size and a method
 * that paints from back to front. Banner wraps a shared desert and frame round a subject passed in
 * as an action, and Title and Kingdom share the Oasis model. Evening gives the models one light,
 * which callers vary through copies made by `with`.
 */
using static Orvin.Art.Landscape;

namespace Orvin.Art;

/// <summary>The title painting, the logo, the screens' backdrop and the carousel's banners.</summary>
internal static class Paintings
{
    private static readonly Tone FarSand = new(0xFFD48C, 0xF0A862, 0xC07460);
    private static readonly Tone NearSand = new(0xFBB95E, 0xD9803C, 0x6E3644);

    public static void Paint(Output output)
    {
        PictureFolder folder = output.Backgrounds;
        folder.AddOpaque("title", Painter.Of(640, 1140, Title));
        folder.AddOpaque("backdrop", Painter.Of(640, 1140, Backdrop));
        // Added without AddOpaque because the logo paints no ground, so the space round it has to
        // stay clear.
        folder.Add("logo", Painter.Of(560, 260, Logo).Lifted(4));
        foreach (string language in new[] { "en", "arab" })
        {
            // What a mixed notice shows in place of a picture; the mark is the same in both languages.
            output.Atlas("logos").Add($"client_logo_{language}", 280, 130, p =>
            {
                using var half = p.At(0, 0, 0.5f);
                Logo(p);
            });
        }
        folder.AddOpaque("banner_1", Banner(new Tone(0xFFE6B0, 0x6CB8E8, 0x2560B8), Kingdom));
        folder.AddOpaque("banner_2", Banner(new Tone(0xFFC860, 0xD85838, 0x5A1C3C), Hunt));
        folder.AddOpaque("banner_3", Banner(new Tone(0xE89CB0, 0x6A3CA4, 0x1C1650), Treasure));
    }

    /// <summary>
    /// The light comes from a low sun on the left, matching the disc Title paints at x = 78; move
    /// one and the other must follow.
    /// </summary>
    private static Shot Evening(int width, int height, int foot, float scale) => new(width, height, foot, scale)
    {
        Pitch = 13,
        ColourStep = 1,
        ToSun = Vector3.Normalize(new Vector3(-0.8f, 0.42f, -0.3f)),
        Sunlight = new(0.95f, 0.68f, 0.36f),
        Skylight = new(0.46f, 0.39f, 0.55f),
        GroundShadow = 0.3f,
    };

    private static void Title(Painter p)
    {
        // The sky stops at y = 760, so the dunes have to cover the rest, down to 1140.
        p.Fill(Box(0, 0, 640, 760), Brush.Down(
            Rgb(0x0E1544), Rgb(0x1F2F78), Rgb(0x55449A), Rgb(0xC8648A), Rgb(0xFFA45C), Rgb(0xFFE2A0)));
        Stars(p, 380);
        p.Glow(78, 596, 380, Rgb(0xFFC870), 0.8f);
        Clouds(p, 290, 330, Rgb(0x7C4C94), Rgb(0xFFC08A));
        p.Glow(78, 596, 130, Gold.Light);
        p.Fill(Disc(78, 596, 38), Rgb(0xFFFBE6), 2);
        Mesas(p, 690, 84, Rgb(0xD8848A), Rgb(0xFFCC90), 4);
        Mesas(p, 716, 56, Rgb(0xB0667A), Rgb(0xF6B47C), 9);
        Dune(p, 540, 680, 0.5f, FarSand);
        Dune(p, 50, 690, 0.7f, FarSand);
        p.Fill(Oval(340, 800, 420, 70), FarSand.Mid, 14);
        Stand(p, 372, 742, Evening(640, 520, 90, 132) with { LampsLit = true }, Oasis, -24);
        Dune(p, 590, 812, 0.9f, NearSand with { Dark = Rgb(0x9C5450) });
        Dune(p, 400, 838, 1.25f, NearSand);
        for (int i = 0; i < 3; i++)
        {
            // Each rider stands 78 further left, 22 lower and 10 larger in scale than the last, so
            // this order lets the nearer ones overlap the farther ones.
            Stand(p, 342 - i * 78, 882 + i * 22, Evening(260, 170, 20, 56 + i * 10),
                m => Figures.Rider(m, new("move", i * 2, 6)), 62);
        }
        Shot near = Evening(440, 460, 30, 330) with { Skylight = new(0.24f, 0.22f, 0.36f), GroundShadow = 0 };
        // Both palms are rooted outside the picture, which is 640 wide, so only what reaches
        // inward shows. The dark dune has to come after them to lie in front of the trunks.
        Stand(p, 672, 1090, near, m => Nature.Palm(m, 0, 0, 0.82f, 1));
        Stand(p, -40, 1120, near, m => Nature.Palm(m, 0, 0, 0.8f, 7));
        Dune(p, 560, 985, 1.5f, new Tone(0xA85A3C, 0x6A3440, 0x2A1630));
        foreach (var (x, y, size) in new[] { (140, 480, 36), (188, 512, 24), (98, 450, 20) })
        {
            Stand(p, x, y, near with { Width = 90, Height = 110, Scale = size, Pitch = 30 },
                m => Wildlife.Bird(m, 1, Finish.Leather), 205);
        }
        Vignette(p, 0.6f);
    }

    private static void Oasis(Model m)
    {
        Buildings.Palace(m);
        (float X, float Z)[] palms = [(-1.5f, -0.2f), (-1.45f, 0.7f), (-0.55f, -1.5f), (1.6f, -1), (1.7f, -0.3f), (0.75f, -1.6f)];
        for (int i = 0; i < palms.Length; i++)
        {
            // The index feeds both the noise and the last argument, so the palms differ from one
            // another in size.
            Nature.Palm(m, palms[i].X, palms[i].Z, 0.42f + 0.22f * Noise.Hash(i), i);
            Nature.Bush(m, palms[i].X + 0.1f, palms[i].Z - 0.15f, 0.5f, i);
        }
    }

    private static void Backdrop(Painter p)
    {
        p.Fill(p.All, Brush.Down(Rgb(0x1B356E), Midnight.Mid, Midnight.Dark));
        p.Glow(320, 260, 520, Lapis.Mid, 0.4f);
        p.Lattice(80, Gold.Mid.Fade(0.1f), 1.5f);
        Vignette(p, 0.8f);
    }

    private static void Logo(Painter p)
    {
        p.Solid(Rosette(280, 128, 118), Gold, 3);
        p.Sunken(Rosette(280, 128, 109), Brush.Outward(Lapis.Light, Lapis.Mid, Midnight.Mid), 6);
        p.Stroke(Rosette(280, 128, 98), Gold.Mid.Fade(0.6f), 1.5f);
        p.Solid(Outline("M281 204Q230 190 196 206Q150 222 70 198Q140 234 200 216Q240 204 281 222Z").Mirrored(280), Gold);
        p.Gem(280, 213, 11, Ruby);
        // The crown's centre line, 48 in its own square, lands on 244 + 48 * 0.75 = 280, the
        // middle of the logo. The block ends the move before the word is painted.
        using (p.At(244, 14, 0.75f))
        {
            Items.Crown(p);
        }

        Shape word = Word();
        // Thick yields only a band along the outline, so the word is joined to it for a solid
        // backing. The bronze copy 4 lower then reads as depth, since the gold face leaves just
        // its lower edges showing.
        p.Solid(word | word.Thick(13), Midnight with { Light = Midnight.Mid }, 2, 1.5f);
        p.Fill(word.Moved(0, 4), Bronze.Dark);
        p.Solid(word, Gold, 3.5f, 1);
        p.Fill(word & Box(0, 60, 560, 72), Brush.Down(White.Fade(0.5f), White.Fade(0.08f)));
        p.Solid(Star(98, 134, 18, 8, 4), Turquoise, 2, 0.8f);
        p.Twinkle(62, 94, 20);
        p.Twinkle(506, 92, 14);
    }

    private static Shape Word()
    {
        // Draws the left half of an upright with serifs and mirrors it about `x`. The steps 4, 14,
        // 58, 14 and 4 take it from y 88 to 182. Stem(379, 11) has a trunk from 368 to 390, with
        // serifs reaching 11 beyond on each side.
        static Shape Stem(float x, float half) =>
            Outline($"M{x + 1} 88H{x - half - 11}v4q11 2 11 14v58q0 12 -11 14v4H{x + 1}Z").Mirrored(x);

        // The hole is narrower than it is tall, so the sides are 26 thick but the top and bottom
        // only 13.
        Shape o = Oval(98, 134, 56, 56) - Oval(98, 134, 30, 43);
        Shape r = Stem(184, 11) | "M184 88H212Q242 88 242 114Q242 132 224 138Q240 172 266 190Q232 194 218 168L204 142H190V132H202"
            + "Q218 132 218 115Q218 98 202 98H184Z";
        Shape v = "M244 88H290V92Q279 94 283 105L302 154L320 105Q324 94 313 92V88H348V92Q338 95 333 107"
            + "L301 186H291L259 106Q254 94 244 92Z";
        Shape n = Stem(428, 6) | "M411 88H440L492 152V106Q492 94 481 92V88H515V92Q504 94 504 106V186H494L424 102Z";
        return o | r | v | Stem(379, 11) | n;
    }

    /// <summary>The subject stands on the right, and the left is darkened to carry a caption.</summary>
    private static Painter Banner(Tone sky, Action<Painter> subject) => Painter.Of(580, 240, p =>
    {
        p.Fill(Box(0, 0, 580, 190), Brush.Down(sky.Dark, sky.Mid, sky.Light));
        Clouds(p, 0, 140, sky.Mid, sky.Light);
        // The red value of the sky seeds the skyline: 108, 216 and 106 give the three banners
        // different rocks.
        Mesas(p, 165, 50, Mix(sky.Mid, FarSand.Dark, 0.6f), sky.Light, sky.Mid.Red);
        Dune(p, 120, 140, 0.5f, FarSand);
        Dune(p, 520, 150, 0.6f, FarSand);
        subject(p);
        p.Fill(Box(0, 0, 360, 240), Brush.Across(Midnight.Dark.Fade(0.8f), Midnight.Dark.Fade(0.5f), Midnight.Dark.Fade(0)));
        p.Rim(p.All, Ink.Fade(0.7f), 0, 0, 8);
        // Cutting the inner box from the whole leaves a frame 6 wide: 580 less 12 is 568, and 240
        // less 12 is 228.
        p.Solid(p.All - Box(6, 6, 568, 228, 8), Gold, 1.5f, 1);
    });

    private static void Kingdom(Painter p) => Stand(p, 410, 198, Evening(400, 260, 50, 78), Oasis, -24);

    private static void Hunt(Painter p) =>
        Stand(p, 436, 194, Evening(420, 260, 50, 135) with { Pitch = 20 }, m => Scorpion.Build(m, Pose.Standing), 232);

    private static void Treasure(Painter p)
    {
        p.Glow(430, 120, 190, Gold.Light);
        // At twice its size the chest's square spans x 334 to 526, centred on the glow at 430.
        using (p.At(334, 36, 2))
        {
            Items.Chest(p);
        }
        for (int i = 0; i < 16; i++)
        {
            Icons.Coin(p, 320 + Noise.Hash(i, 4) * 220, 192 + i * 1.6f, 13);
            // The remainder is taken before the doubling, so the sizes cycle through 3, 5, 7 and
            // 9.
            p.Twinkle(310 + Noise.Hash(i, 5) * 240, 24 + Noise.Hash(i, 6) * 130, 3 + i % 4 * 2);
        }
    }
}
