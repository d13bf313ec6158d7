/*
 * Paints the surfaces that hold other content: panels, bars, hollows, cards, speech bubbles and
 * item slots. Paint lists them with their sizes, and each helper layers its shapes from the back
 * to the front. Inset supplies the nested rounded boxes that most frames are made of, measured
 * from the picture's own edges. Panel, Header, Card and Slot also use fixed coordinates, so their
 * drawings hold for the sizes listed here.
 */
namespace Orvin.Art;

/// <summary>Panels, cards, slots and the other surfaces that screens are built on.</summary>
internal static class Frames
{
    public static void Paint(Output output)
    {
        PictureFolder atlas = output.Atlas("ui");
        // The panel and header go into both folders, painted by the same functions.
        foreach (PictureFolder folder in new[] { atlas, output.ErrorPanel })
        {
            folder.Add("panel", 192, 192, p => Panel(p, Mix(Parchment.Light, Parchment.Mid, 0.6f), Bronze.Mid), new(64));
            folder.Add("header", 256, 72, Header, new(84, 0));
        }

        atlas.Add("panel_dark", 192, 192, p => Panel(p, Midnight.Mid, Black), new(64));
        atlas.Add("bar_top", 64, 88, p => Bar(p, 74, 6), new(8, 20));
        atlas.Add("bar_bottom", 64, 112, p => Bar(p, 8, -4), new(8, 24));
        atlas.Add("inset", 64, 64, p => Hollow(p, Rgb(0xD8BC88), 10, 0.45f), new(20));
        atlas.Add("inset_dark", 64, 64, p => Hollow(p, Midnight.Dark.Fade(0.88f), 10, 0.9f), new(20));
        atlas.Add("input_box", 64, 56, p => Hollow(p, Parchment.Light, 12, 0.4f), new(20));
        atlas.Add("pill", 64, 36, p => Hollow(p, Ink.Fade(0.72f), 16, 0.6f), new(18, 0));
        atlas.Add("card", 96, 96, p => Card(p, Parchment.Light, Parchment.Mid, Bronze), new(24));
        atlas.Add("card_lit", 96, 96, p => Card(p, Rgb(0xFFF8D0), Rgb(0xFFDD88), Gold), new(24));
        atlas.Add("card_dark", 96, 96, p => Card(p, Midnight.Light, Midnight.Mid, Bronze), new(24));
        atlas.Add("bubble_left", 96, 72, p => Bubble(p, Parchment.Light, false), new(32, 18, 20, 38));
        // Mirroring swaps left and right, and so the first and third of these numbers swap with
        // those of bubble_left.
        atlas.Add("bubble_right", 96, 72, p => Bubble(p, Rgb(0xCDEBFF), true), new(20, 18, 32, 38));
        atlas.Add("divider", 400, 20, Divider);
        atlas.Add("white", 8, 8, p => p.Fill(p.All, White), new(2));
        atlas.Add("white_round", 48, 48, p => p.Fill(Box(0, 0, 48, 48, 12), White), new(16));
        atlas.Add("white_disc", 128, 128, p => p.Fill(Disc(64, 64, 63), White));
        atlas.Add("slot_selected", 112, 112, Selection, new(32));

        (string Name, Tone Tone)[] rarities =
            [("empty", Ebony), ("common", Slate), ("uncommon", Jade), ("rare", Lapis), ("epic", Amethyst), ("legendary", Amber)];
        foreach (var (name, tone) in rarities)
        {
            atlas.Add($"slot_{name}", 112, 112, p => Slot(p, tone));
        }
    }

    private static Shape Inset(Painter p, float by, float radius) => Box(by, by, p.Width - 2 * by, p.Height - 2 * by, radius);

    /// <summary>
    /// Nested boxes leave bands of gold (7 to 11), blue (11 to 17) and gold again (17 to 20) around
    /// the face. Each box covers the middle of the one before, so they must go from the outermost
    /// inwards.
    /// </summary>
    private static void Panel(Painter p, SKColor face, SKColor shade)
    {
        p.Shadow(Inset(p, 8, 14), 3);
        p.Solid(Inset(p, 7, 14), Gold);
        p.Sunken(Inset(p, 11, 10), Lapis.Dark, 1.5f);
        p.Solid(Inset(p, 17, 7), Gold, 1, 0.6f);
        p.Fill(Inset(p, 20, 5), face);
        p.Rim(Inset(p, 20, 5), shade.Fade(0.6f), 0, 1, 8);
        for (int corner = 0; corner < 4; corner++)
        {
            // The two shifts together turn the drawing about the picture's centre, (96, 96), so
            // one top-left leaf serves all four corners: its point (5, 5) lands on (187, 5) after
            // 90 degrees. This needs a picture 192 square.
            using var turn = p.At(96, 96, 1, corner * 90);
            using var origin = p.At(-96, -96);
            // The leaf reaches 61 units from the edge, within the 64 that Paint passes for both
            // panels. A longer leaf would need a larger number there.
            Shape leaf = "M5 14Q5 5 14 5L48 5Q52 12 61 14Q53 16 49 23Q42 19 36 25Q33 33 25 36Q19 42 23 49"
                + "Q16 53 14 61Q12 52 5 48Z";
            p.Fill(leaf, Ink.Fade(0.5f), 2);
            p.Solid(leaf, Gold with { Dark = Amber.Dark }, 1.6f, 1);
            p.Stroke("M31 14Q38 9 45 14M14 31Q9 38 14 45", Gold.Dark, 1.6f);
        }
        foreach (var (x, y) in new[] { (19, 19), (173, 19), (19, 173), (173, 173) })
        {
            p.Gem(x, y, 7, Turquoise);
        }
    }

    private static void Header(Painter p)
    {
        // Plate and face are left halves mirrored about 128, each drawn one unit past the axis so
        // that no gap shows in the middle.
        Shape plate = Outline("M129 7H52Q38 7 34 18Q22 20 6 34Q22 48 34 50Q38 61 52 61H129Z").Mirrored(128);
        Shape face = Outline("M129 12H53Q42 12 38 22Q28 24 16 34Q28 44 38 46Q42 56 53 56H129Z").Mirrored(128);
        p.Shadow(plate, 3);
        p.Solid(plate, Gold);
        p.Sunken(face, Brush.Down(Lapis.Mid, Lapis.Dark, Midnight.Mid));
        p.Fill(face & Box(0, 0, 256, 32), White.Fade(0.08f));
        p.Solid(Star(46, 34, 11, 5, 4).Mirrored(128), Gold, 1, 0.6f);
    }

    private static void Bar(Painter p, float edge, float shadow)
    {
        // The shadow's sign picks the side. A positive one fills from the top down to the edge,
        // and a negative one from the edge to the bottom. The box starts at -20 and is 104 wide,
        // beyond both sides of a 64-wide picture, so the bar shows no ends.
        Shape body = shadow > 0 ? Box(-20, 0, 104, edge) : Box(-20, edge, 104, p.Height - edge);
        p.Fill(body.Moved(0, shadow), Ink.Fade(0.55f), 2.5f);
        p.Fill(body, Midnight);
        p.Solid(Box(-20, edge - 1, 104, 6), Gold, 1.2f, 0.8f);
        // A thin line inside the body, at y = 69 for the top bar and y = 16 for the bottom one.
        p.Fill(Box(-20, shadow > 0 ? edge - 5 : edge + 8, 104, 1), Gold.Mid.Fade(0.45f));
    }

    private static void Hollow(Painter p, SKColor floor, float radius, float depth)
    {
        p.Sunken(Inset(p, 2, radius), floor, 3, depth);
        // Dark above and light below makes the rim read as sunken; swapping the colours would make
        // it look raised.
        p.Stroke(Inset(p, 2, radius), Brush.Down(Bronze.Dark, Bronze.Light), 1.6f);
    }

    private static void Card(Painter p, SKColor top, SKColor bottom, Tone edge)
    {
        Shape card = Box(4, 3, 88, 87, 10);
        p.Shadow(card, 2, 0.45f);
        p.Fill(card, Brush.Down(top, bottom));
        p.Stroke(card, Brush.Down(edge.Mid, edge.Dark), 2);
        p.Stroke("M10 19Q10 9 20 9H76Q86 9 86 19V74Q86 84 76 84H20Q10 84 10 74Z", edge.Mid.Fade(0.3f), 1);
        p.Fill((Star(11, 10, 4, 1.6f, 4) | Star(11, 83, 4, 1.6f, 4)).Mirrored(48), edge.Mid);
    }

    private static void Bubble(Painter p, SKColor face, bool fromRight)
    {
        // For the right-hand bubble x becomes 96 - x, so the tail's tip moves from 3 to 93 and a
        // single outline serves both sides.
        using var side = p.At(fromRight ? 96 : 0, 0, mirror: fromRight);
        Shape bubble = Box(14, 3, 78, 63, 14) | "M16 18Q9 21 3 18Q6 31 16 33Z";
        p.Shadow(bubble, 1.6f, 0.4f);
        p.Fill(bubble, face);
        p.Rim(bubble, Bronze.Mid.Fade(0.3f), 0, -3, 2);
        p.Stroke(bubble, Mix(face, Ink, 0.55f), 1.5f);
    }

    private static void Divider(Painter p)
    {
        // The line widens from a point at x = 2 to 4 units at 178, where the star hides its blunt
        // end.
        p.Fill(Outline("M2 10L178 8V12Z").Mirrored(200), Brush.Down(Gold.Mid, Gold.Dark));
        p.Solid(Star(180, 10, 6, 3, 4).Mirrored(200) | Rosette(200, 10, 9), Gold, 1, 0.6f);
        p.Gem(200, 10, 3.5f, Lapis);
    }

    private static void Slot(Painter p, Tone tone)
    {
        Shape floor = Inset(p, 9, 8);
        p.Shadow(Inset(p, 5, 12), 1.6f);
        // Amber takes a gold frame and ebony a bronze one; the other tones frame themselves.
        p.Solid(Inset(p, 4, 12), tone == Amber ? Gold : tone == Ebony ? Bronze : tone);
        p.Sunken(floor, Brush.Outward(Mix(tone.Mid, tone.Light, 0.3f), Mix(tone.Mid, tone.Dark, 0.4f), tone.Dark), 4, 0.8f);
        p.Stroke(Rosette(56, 56, 42), tone.Light.Fade(0.2f), 1.5f);
        // Holds the top and bottom corner pieces of the left side; mirroring about 56 adds the
        // right ones.
        p.Solid(Outline("M4 24V13Q4 4 13 4H24Q22 12 14 14Q12 22 4 24ZM4 88V99Q4 108 13 108H24Q22 100 14 98Q12 90 4 88Z")
            .Mirrored(56), tone == Ebony ? Bronze : Gold, 1.2f, 0.8f);
    }

    private static void Selection(Painter p)
    {
        // Strokes alone leave the middle of the picture unpainted. The broad soft line goes first,
        // as a halo for the crisp one.
        p.Stroke(Inset(p, 7, 11), Amber.Light, 7, 2.5f);
        p.Stroke(Inset(p, 7, 11), Gold.Light, 3);
    }
}
