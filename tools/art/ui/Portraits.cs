/*
 * Paints the portraits and adds them to the `icons` atlas that Items also fills. Add supplies the
 * medallion: it clips to a disc, lays the ground, lets the sitter draw, then puts the ring on top.
 * Every sitter but the scorpion calls Bust, whose face has a fixed place centred on x = 64. Beard,
 * Moustache and Turban are fitted to that face and go over it, while anything behind the head has
 * to be painted before Bust.
 */
namespace Orvin.Art;

/// <summary>The people of the court, as framed medallions on a square of 128.</summary>
internal static class Portraits
{
    private static readonly Tone Fair = new(0xFFE0BC, 0xF0BB8C, 0xC4825A);
    private static readonly Tone Tanned = new(0xF0BE8C, 0xD2925E, 0x995A34);
    private static readonly Tone Brown = new(0xC48A5C, 0x98603A, 0x63381F);

    public static void Paint(Output output)
    {
        PictureFolder atlas = output.Atlas("icons");
        Add(atlas, "king", Lapis, p =>
        {
            Bust(p, Tanned, Ruby);
            Beard(p, Ebony, 108);
            Turban(p, Parchment, Ruby);
        });
        Add(atlas, "queen", Amethyst, p =>
        {
            // This is the hair behind the head; the parted front locks have to wait until Bust has
            // painted the face they frame.
            p.Solid("M64 18Q98 18 96 60Q96 84 106 116H22Q32 84 32 60Q30 18 64 18Z", Ebony, 4);
            Bust(p, Fair, Turquoise, painted: true);
            p.Solid(Outline("M65 26Q36 26 39 68Q46 50 64 40H65Z").Mirrored(64), Ebony, 3, 0.5f);
            p.Solid(Outline("M65 36Q48 36 38 44L37 28L46 31L51 20L57 26L64 12H65Z").Mirrored(64), Gold);
            p.Solid(Star(40, 80, 7, 3, 4).Mirrored(64), Gold, 1, 0.6f);
            p.Gem(64, 30, 4.5f, Ruby);
        });
        Add(atlas, "general", Ruby, p =>
        {
            p.Solid("M36 46H92L98 98H30Z", Slate, 3);
            Bust(p, Brown, Steel);
            Beard(p, Ebony, 98);
            p.Solid("M37 50Q36 26 59 17L64 6L69 17Q92 26 91 50Z", Steel, 5);
            p.Solid(Box(35, 43, 58, 8, 3) | "M61 48H67V62L64 67L61 62Z", Gold, 1.5f);
            p.Gem(64, 45, 4, Lapis);
        });
        Add(atlas, "sage", Turquoise, p =>
        {
            Bust(p, Fair, Amethyst);
            Beard(p, Steel, 122);
            Turban(p, Lapis, Turquoise);
        });
        Add(atlas, "scout", Amber, p =>
        {
            p.Solid("M64 14Q100 22 98 68L104 110H24L30 68Q28 22 64 14Z", Jade, 5);
            Bust(p, Tanned, Jade, painted: true);
            p.Solid("M64 20Q92 26 91 62Q80 44 64 41Q48 44 37 62Q36 26 64 20Z", Jade, 3);
            // The veil hides the mouth, so of what `painted` changes only the lash lines and brows
            // show here.
            p.Solid("M39 68Q64 76 89 68Q88 94 64 108Q40 94 39 68Z", Parchment, 3);
            p.Stroke("M45 78Q64 88 83 78M52 91Q64 98 76 91", Parchment.Dark, 1.4f);
            p.Gem(64, 39, 4, Amber);
        });
        Add(atlas, "merchant", Jade, p =>
        {
            Bust(p, Tanned, Amber);
            Moustache(p, Wood);
            p.Solid("M39 47L46 18Q64 12 82 18L89 47Q64 40 39 47Z", Ruby, 4);
            p.Solid(Line("M40 45Q64 38 88 45", 5) | Line("M66 15Q88 14 92 36", 2.5f) | Oval(92, 39, 3, 6), Gold, 1.2f, 0.8f);
            // Not mirrored, unlike the queen's earrings, so the ring hangs from one ear only.
            p.Solid(Disc(39, 74, 4).Thick(2), Gold, 1, 0.5f);
        });
        // A rendered model takes the place of a bust; its shot is 128 square like the medallion,
        // so it needs no offset.
        Add(atlas, "scorpion", Sandstone, p =>
            p.Draw(new Shot(128, 128, 42, 82) { Pitch = 24 }.Take(m => Scorpion.Build(m, Pose.Columns[0]), 200)));
    }

    private static void Add(PictureFolder atlas, string name, Tone ground, Action<Painter> sitter) =>
        atlas.Add($"portrait_{name}", 128, 128, p =>
        {
            // The block ends the clip before the rim and ring are painted, because the ring
            // straddles the disc's edge at 59 and would lose its outer part.
            using (p.Within(Disc(64, 64, 59)))
            {
                p.Fill(p.All, Brush.Outward(ground.Light, ground.Mid, ground.Dark));
                p.Lattice(32, White.Fade(0.12f));
                sitter(p);
            }
            p.Rim(Disc(64, 64, 59), Ink.Fade(0.6f), 0, 1, 3);
            p.Solid(Disc(64, 64, 59.5f).Thick(5), Gold, 1.5f, 1);
        });

    private static void Bust(Painter p, Tone skin, Tone robe, bool painted = false)
    {
        p.Solid("M12 130Q14 102 48 96H80Q114 102 116 130Z", robe, 5);
        // A copy of the skin with its light replaced by its dark keeps the neck in shade, so the
        // chin stands out against it.
        p.Solid("M53 80H75L77 98L64 114L51 98Z", skin with { Light = skin.Dark }, 3, 0.7f);
        p.Solid(Line("M49 96L64 116L79 96", 5), Gold, 1.2f, 0.8f);
        p.Solid(Oval(41, 64, 4, 7).Mirrored(64), skin, 1.5f, 0.8f);
        // Painted after the neck and ears so that it covers the top of one and the inner edges of
        // the others.
        p.Solid("M41 52Q41 30 64 30Q87 30 87 52Q88 76 76 87Q64 97 52 87Q40 76 41 52Z", skin, 4, 0.8f);
        p.Fill(Oval(50, 72, 6, 4).Mirrored(64), Ruby.Light.Fade(0.3f), 2.5f);
        foreach (bool right in new[] { false, true })
        {
            // Both eyes use the same coordinates, measured leftwards from the nose line at 64; the
            // second pass flips them to the right.
            using var side = p.At(64, 0, mirror: right);
            Shape eye = "M-18 60Q-11 54 -5 62Q-12 65 -18 60Z";
            p.Fill(Oval(-11, 58, 8, 4), skin.Dark.Fade(0.55f), 1.6f);
            p.Fill(eye, White);
            p.Fill(eye & Disc(-11, 60, 3.4f), Ebony.Mid);
            // The two offsets undo the mirroring for the glint: -12 lands on x = 52 and -10 on 74,
            // each 1 to the left of its iris, at 53 and 75.
            p.Fill(Disc(right ? -10 : -12, 59, 0.9f), White);
            p.Stroke("M-19 59.5Q-11 54 -5 61.5", Ink, painted ? 1.9f : 1.2f);
            p.Fill(painted ? "M-20 54Q-13 48 -4 54Q-13 51 -20 54Z" : "M-21 55Q-15 48 -4 53V56Q-14 52 -21 55Z", Ebony.Mid);
        }
        p.Stroke("M66 61L68 72", skin.Dark.Fade(0.7f), 2.2f, 1);
        p.Stroke("M60 73Q64 76 68 73", skin.Outline.Fade(0.7f), 1.3f);
        p.Fill("M56 80Q61 78 64 79Q67 78 72 80Q64 88 56 80Z", painted ? Ruby.Mid : Mix(skin.Dark, Ruby.Dark, 0.35f));
        p.Stroke("M56 80Q64 83 72 80", skin.Outline, 0.9f);
    }

    private static void Beard(Painter p, Tone hair, int tip)
    {
        // The beard ends in a point at y = `tip`. The centre strand runs from 89 to `tip` - 5, so
        // 108 takes it to 103, and a tip under 94 would turn it upward.
        Shape beard = $"M41 64Q45 78 54 77H74Q83 78 87 64Q90 92 64 {tip}Q38 92 41 64Z";
        // The oval opening keeps the lips in sight, which is why Bust has to come first.
        p.Solid(beard - Oval(64, 80, 8, 5.5f), hair, 2.5f, 0.5f);
        p.Stroke($"M50 85Q53 92 60 {tip - 8}M78 85Q75 92 68 {tip - 8}M64 89V{tip - 5}", Mix(hair.Mid, Slate.Mid, 0.4f), 0.9f);
        Moustache(p, hair);
    }

    private static void Moustache(Painter p, Tone hair) =>
        p.Solid(Outline("M64.5 76Q58 73 53 77Q49 79 46 75Q47 84 56 81L64.5 79Z").Mirrored(64), hair, 1.2f, 0.5f);

    private static void Turban(Painter p, Tone cloth, Tone jewel)
    {
        p.Solid(Oval(64, 27, 26, 16), cloth, 4, 0.9f);
        // The two folds cross above the brow, the second over the first, and the rosette then sits
        // on the crossing and hides the foot of the jewel-coloured shape.
        p.Solid("M92 55Q104 32 86 21Q66 24 50 42Q76 42 92 55Z", cloth, 3, 0.9f);
        p.Solid("M36 55Q24 32 42 21Q62 24 74 40Q52 44 36 55Z", cloth, 3, 0.9f);
        p.Stroke("M34 44Q44 34 62 33M35 33Q42 28 52 27M94 44Q86 36 74 34", cloth.Dark, 1.2f);
        p.Solid("M64 32Q54 16 68 7Q72 20 64 32Z", jewel, 1.5f, 0.7f);
        p.Solid(Rosette(64, 35, 9), Gold, 1.2f, 0.7f);
        p.Gem(64, 35, 4.5f, jewel);
    }
}
