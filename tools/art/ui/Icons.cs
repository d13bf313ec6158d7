/*
 * Paints the icons of the "icons" atlas, each by a function that works in a 96-unit square. Paint
 * binds names to these functions and also sends the gem to the Inline folder. The drawings are
 * stacks of shapes from back to front, so a later call hides the joints and loose ends of earlier
 * ones. The public painters are shared: Emoji uses CrossedSwords and CutGem, so a change to either
 * shows there as well.
 */
namespace Orvin.Art;

/// <summary>Menu and resource icons, each painted on a square of 96.</summary>
internal static class Icons
{
    public static void Paint(Output output)
    {
        output.Atlas("icons").AddIcons("icon_", 96,
        [
            ("map", Map), ("battle", CrossedSwords), ("bag", Bag), ("mail", Mail), ("chat", Chat), ("settings", Cog),
            ("effects", Lamp), ("sun", Sun), ("moon", Moon), ("march", Banner), ("retreat", Retreat), ("gold", Coins),
            ("gem", p => CutGem(p, Amethyst)), ("food", Wheat), ("wood", Logs), ("stone", Blocks), ("water", Drop),
            ("star", p => p.Solid(Star(48, 51, 43, 21, 5), Gold, 5)), ("lock", Padlock), ("delete", Bin), ("send", Send),
            ("smile", Emoji.Smile), ("music", Music), ("sound", Speaker), ("language", Globe),
        ]);
        // The same gem drawing under the bare name "gem", requested at 64 instead of 96.
        output.Inline.AddIcons("", 64, [("gem", p => CutGem(p, Amethyst))]);
    }

    public static void Scimitar(Painter p)
    {
        p.Solid("M26 63Q54 42 60 17L68 18L84 7Q86 46 34 72Z", Steel, 3);
        p.Stroke("M34 65Q66 44 74 22", Steel.Dark.Fade(0.6f), 1.4f);
        // Grip, guard and pommel follow the blade, so the guard covers the joint between blade and
        // grip.
        p.Solid(Line("M28 69L15 81", 8), Ruby);
        p.Solid(Line("M17 59Q29 62 38 80", 6), Gold, 1.5f);
        p.Solid(Disc(13, 83, 6), Gold, 1.5f);
        p.Gem(29, 67, 4, Turquoise);
    }

    public static void CrossedSwords(Painter p)
    {
        Scimitar(p);
        // From here x counts back from 96, so the second scimitar is the first one's mirror image
        // and lies on top of it.
        using var mirror = p.At(96, 0, mirror: true);
        Scimitar(p);
    }

    public static void Lamp(Painter p)
    {
        // The smoke is painted first, behind the lamp.
        p.Stroke("M85 40Q94 28 78 24Q60 20 72 9", Turquoise.Mid.Fade(0.9f), 7, 2);
        p.Solid(Line("M24 50Q6 38 8 55Q10 68 28 66", 5), Gold, 1.2f);
        p.Solid("M28 86Q40 80 40 72H50Q50 80 62 86Z", Gold);
        p.Solid("M20 50H60Q72 54 82 42L91 44Q78 56 70 66Q60 77 44 77Q22 75 20 50Z", Gold, 4);
        p.Solid("M28 49Q30 36 43 35Q56 36 58 49Z", Gold);
        p.Gem(43, 31, 5, Ruby);
        p.Gem(44, 62, 6, Lapis);
        p.Twinkle(22, 22, 12);
        p.Twinkle(62, 16, 8);
    }

    public static void CutGem(Painter p, Tone tone)
    {
        p.Solid("M27 17H69L88 39L48 86L8 39Z", tone);
        // The facets share their corners, (33, 39), (63, 39) and (48, 86), with each other and
        // with the white lines below. Moving a corner means changing every path that uses it.
        p.Fill("M27 17L33 39H8ZM48 17L63 39H33Z", tone.Light.Fade(0.85f));
        p.Fill("M63 39H88L48 86Z", tone.Dark.Fade(0.75f));
        p.Fill("M33 39H63L48 86Z", Brush.Down(tone.Mid, tone.Light));
        p.Stroke("M9 39H87M27 17L33 39L48 85L63 39L69 17M33 39L48 17L63 39", White.Fade(0.5f), 1);
        p.Twinkle(29, 23, 13);
    }

    public static void Coin(Painter p, float x, float y, float radius)
    {
        // Rim, field and rosette scale with the radius: 26 gives a field of about 19.8 and a
        // rosette of 13.5.
        p.Solid(Disc(x, y, radius), Gold);
        p.Sunken(Disc(x, y, radius * 0.76f), Amber, 1, 0.4f);
        p.Solid(Rosette(x, y, radius * 0.52f), Gold, 1.2f, 0.5f);
    }

    private static void Coins(Painter p)
    {
        // Draws six coins, at y = 66, 57, 48, 39, 30 and 21. Starting at the bottom lets each coin
        // cover the top of the one below.
        for (int y = 66; y > 20; y -= 9)
        {
            // The box joins the coin's upper and lower ovals into a side 6 units thick, and spans
            // the same 10 to 62 as they do.
            p.Solid(Oval(36, y + 6, 26, 11) | Box(10, y, 52, 6), Amber, 1.5f);
            p.Solid(Oval(36, y, 26, 10), Gold, 1.5f, 0.5f);
        }
        Coin(p, 62, 60, 26);
        p.Twinkle(76, 40, 10);
    }

    private static void Map(Painter p)
    {
        p.Solid("M8 22L34 14L61 23L88 15V74L61 83L34 74L8 82Z", Parchment);
        p.Fill("M11 58Q26 48 30 60Q34 70 22 75L11 79Z", Turquoise.Mid);
        p.Fill("M34 14L61 23V83L34 74Z", Bronze.Mid.Fade(0.25f));
        p.Fill("M14 42L22 28L28 37L32 32L39 43Z", Bronze.Mid);
        p.Stroke("M36 62L40 59M46 58L51 60M57 63L62 62", Ruby.Mid, 3);
        // The pin's point is at (68, 60), next to the end of the dashed route. Its head is an arc
        // of radius 14 around (68, 30), with the gem set near that centre.
        p.Solid("M68 60Q52 40 54 30A14 14 0 1 1 82 30Q84 40 68 60Z", Ruby, 3);
        p.Gem(68, 29, 5.5f, Parchment);
    }

    private static void Bag(Painter p)
    {
        // Works forward from the handle through the side pockets, body, flap and strap to the
        // buckle. The body hides the handle's ends and the middle of the single box that forms
        // both pockets.
        p.Solid(Line("M34 24Q34 9 48 9Q62 9 62 24", 6), Wood, 1.5f);
        p.Solid(Box(7, 48, 82, 30, 8), Wood);
        p.Solid("M22 26H74Q82 56 80 76Q79 86 68 86H28Q17 86 16 76Q14 56 22 26Z", Wood, 5);
        p.Solid("M27 21H69Q78 22 78 44Q76 58 48 61Q20 58 18 44Q18 22 27 21Z", Bronze, 3);
        p.Stroke("M24 40Q24 53 48 55Q72 53 72 40", Parchment.Mid.Fade(0.7f), 1.2f);
        p.Solid(Box(42, 42, 12, 32, 4), Ruby, 1.5f);
        // Thick leaves a ring instead of a filled plate, so the strap shows through the buckle.
        p.Solid(Box(39, 52, 18, 15, 4).Thick(4), Gold, 1);
    }

    private static void Mail(Painter p)
    {
        p.Solid(Box(8, 21, 80, 56, 5), Parchment, 3);
        p.Stroke("M10 75L40 47M86 75L56 47", Bronze.Mid, 1.5f);
        p.Solid("M9 22H87L48 57Z", Parchment, 2, 0.9f);
        // Eleven points between radii 12 and 14 give a nearly round seal with an uneven edge.
        p.Solid(Star(48, 54, 14, 12, 11), Ruby);
        p.Fill(Rosette(48, 54, 7), Gold);
    }

    private static void Chat(Painter p)
    {
        p.Solid(Oval(62, 58, 27, 21) | "M66 74L86 86L80 66Z", Turquoise, 3);
        p.Solid(Oval(41, 38, 34, 26) | "M20 54L12 74L38 61Z", Parchment, 4);
        p.Fill(Disc(26, 38, 4.5f) | Disc(41, 38, 4.5f) | Disc(56, 38, 4.5f), Lapis.Dark);
    }

    private static void Cog(Painter p)
    {
        // Four bars through the centre make eight teeth, as each bar sticks out 10 units at both
        // ends of the disc. Uniting them first lets the cog be shaded as one solid, without lines
        // where the bars cross.
        Shape cog = Enumerable.Range(0, 4)
            .Aggregate(Disc(48, 47, 30), (wheel, i) => wheel | Box(39, 7, 18, 80, 4).Turned(i * 45, 48, 47));
        p.Solid(cog, Gold, 3);
        p.Sunken(Disc(48, 47, 20), Bronze.Mid);
        p.Gem(48, 47, 13, Turquoise);
    }

    private static void Sun(Painter p)
    {
        p.Solid(Star(48, 47, 43, 27, 12), Amber);
        p.Solid(Disc(48, 47, 24), Gold, 4, 0.7f);
    }

    private static void Moon(Painter p)
    {
        // Cutting an offset disc out of a larger one leaves the crescent; the star sits in the
        // hollow.
        p.Solid(Disc(46, 48, 37) - Disc(62, 38, 30), Parchment, 4);
        p.Solid(Star(67, 37, 16, 7, 5), Gold);
    }

    private static void Banner(Painter p)
    {
        p.Solid(Line("M22 16V87", 6), Wood, 1.5f);
        p.Solid("M25 20Q42 12 56 20Q70 27 88 21L76 40L88 58Q70 65 56 58Q42 51 25 58Z", Ruby, 3);
        p.Solid(Rosette(49, 37, 12), Gold, 1.5f, 0.7f);
        p.Solid("M22 3L29 15L22 21L15 15Z", Gold, 1.5f);
    }

    private static void Retreat(Painter p) =>
        p.Solid("M8 36L38 10V26H56Q87 28 87 56Q87 84 56 85H30V67H55Q68 67 68 56Q68 46 55 46H38V62Z", Gold, 4);

    private static void Wheat(Painter p)
    {
        // The upright ear comes last so that it stands in front of the two leaning ones.
        foreach (int lean in new[] { -27, 27, 0 })
        {
            // Puts the origin where the stalks meet and leans the whole ear about it. Inside the
            // loop y is therefore negative going up, and the stalk is the line x = 0, about which
            // the grains are mirrored.
            using var stalk = p.At(48, 70, 1, lean);
            p.Solid(Line("M0 18V-30", 3), Amber, 1, 0.9f);
            p.Solid(Oval(0, -56, 4, 8), Gold, 1.5f, 0.9f);
            // Gives four pairs of grains, at -46, -36, -26 and -16.
            for (int y = -46; y < -10; y += 10)
            {
                p.Solid(Oval(-5, y, 4, 8).Turned(-35, -5, y).Mirrored(0), Gold, 1.5f, 0.9f);
            }
        }
        // The band is painted after all the stalks to cover the point where they cross.
        p.Solid(Box(39, 65, 18, 8, 3), Ruby, 1.5f);
    }

    private static void Logs(Painter p)
    {
        // The upper log is listed last because it rests on, and overlaps, the other two.
        foreach (var (x, y) in new[] { (22, 68), (51, 70), (36, 45) })
        {
            // The line's width of 28 matches the end disc's radius of 14; change them together.
            p.Solid(Line($"M{x} {y}l26 -17", 28), Wood, 3);
            p.Solid(Disc(x, y, 14), Sandstone, 1.5f);
            // Stroking a disc with a hole draws both of its edges, giving two growth rings.
            p.Stroke(Disc(x, y, 8.5f) - Disc(x, y, 3.5f), Wood.Mid, 1.2f);
        }
    }

    private static void Blocks(Painter p)
    {
        foreach (var (x, y) in new[] { (28, 54), (68, 54), (48, 26) })
        {
            using var place = p.At(x, y);
            // The whole outline gets the middle tone, then the top is lightened and the right side
            // darkened. The left side is what remains, and the three meet at (0, 6).
            p.Solid("M0 -14L21 -4V20L0 31L-21 20V-4Z", Slate, 1.5f);
            p.Fill("M0 -13L20 -4L0 6L-20 -4Z", Mix(Slate.Light, White, 0.5f));
            p.Fill("M0 6L21 -4V20L0 31Z", Slate.Dark.Fade(0.6f));
        }
    }

    private static void Drop(Painter p)
    {
        p.Solid("M48 7Q76 42 76 59A28 28 0 0 1 20 59Q20 42 48 7Z", Turquoise, 7);
        p.Stroke("M30 60Q30 50 37 39", White.Fade(0.85f), 4);
    }

    private static void Padlock(Painter p)
    {
        // The shackle's ends reach y = 46 and the body starts at 41, so the body must be painted
        // second to hide them.
        p.Solid(Line("M31 46V30A17 17 0 0 1 65 30V46", 9), Steel);
        p.Solid(Box(18, 41, 60, 45, 9), Gold, 4);
        p.Fill(Disc(48, 59, 7) | "M46 60H50L53 76H43Z", Ebony.Mid);
    }

    private static void Bin(Painter p)
    {
        p.Solid("M23 32H73L68 86H28Z", Steel, 3);
        p.Stroke("M37 42L38 76M48 42V76M59 42L58 76", Steel.Dark, 3);
        p.Solid(Box(17, 19, 62, 10, 4) | Box(38, 10, 20, 12, 4), Steel);
    }

    private static void Send(Painter p)
    {
        p.Solid("M7 44L88 12L70 80L47 63L36 80L31 55Z", Parchment);
        p.Fill("M31 55L86 14L47 63L36 80Z", Bronze.Mid.Fade(0.6f));
    }

    private static void Music(Painter p) =>
        p.Solid(Oval(26, 72, 15, 12) | Oval(66, 64, 15, 12) | "M33 72V19L81 9V64H73V28L41 35V72Z", Gold, 3);

    private static void Speaker(Painter p)
    {
        p.Solid("M10 35H26L50 14V82L26 61H10Z", Gold, 3);
        p.Solid(Line("M61 35Q70 48 61 61M72 23Q92 48 72 73", 6), Turquoise, 1.5f);
    }

    private static void Globe(Painter p)
    {
        p.Solid(Disc(48, 47, 37), Lapis, 6);
        p.Stroke("M48 10Q10 47 48 84Q86 47 48 10V84M11 47H85M19 25Q48 36 77 25M19 69Q48 58 77 69", Gold, 2.5f);
        // The ring goes over the rim last and covers the ends of the grid lines.
        p.Solid(Disc(48, 47, 38).Thick(4), Gold, 1);
    }
}
