/*
 * Paints the interactive parts of the interface into the "ui" atlas, and the ruby button into the
 * error panel's folder as well. Paint pairs each name and size with a painter function. Small
 * helpers build the shared looks: Enamel gives a glossy coloured face, Trough a gold-rimmed
 * hollow, and Button, RoundButton, Tab, Switch and Knob combine these with their own outlines. The
 * helpers paint back to front, so the order of calls within them decides what stays visible.
 */
namespace Orvin.Art;

/// <summary>Buttons, switches, bars and indicators.</summary>
internal static class Controls
{
    public static void Paint(Output output)
    {
        PictureFolder atlas = output.Atlas("ui");
        output.ErrorPanel.Add("button", 128, 72, p => Button(p, Ruby), new(36, 22));
        foreach (var (name, tone) in new[] { ("gold", Amber), ("blue", Lapis), ("red", Ruby), ("green", Jade), ("grey", Slate) })
        {
            atlas.Add($"button_{name}", 128, 72, p => Button(p, tone), new(36, 22));
            atlas.Add($"progress_{name}", 48, 20, p => Enamel(p, Box(1, 1, 46, 18, 9), tone), new(10, 0));
        }

        // The two strokes cross at (32, 31), the centre of the disc RoundButton draws at this
        // size, so turning the plus by 45 degrees about that point yields the close mark.
        Shape plus = Line("M32 20V42M21 31H43", 7);
        (string Name, Tone Tone, Shape Mark)[] marks =
        [
            ("close", Ruby, plus.Turned(45, 32, 31)),
            ("back", Lapis, "M16 31L30 18V26Q47 25 47 45Q42 35 30 36V44Z"),
            ("plus", Jade, plus),
            ("minus", Ruby, Line("M21 31H43", 7)),
            ("left", Lapis, Line("M36 20L25 31L36 42", 7)),
            ("right", Lapis, Line("M28 20L39 31L28 42", 7)),
        ];
        foreach (var (name, tone, mark) in marks)
        {
            // The loop variables are new on each pass, so every lambda keeps its own tone and mark
            // even if it runs after the loop.
            atlas.Add($"button_{name}", 64, 64, p =>
            {
                RoundButton(p, tone);
                p.Solid(mark, Parchment, 1.2f, 1);
            });
        }
        foreach (var (name, degrees) in new[] { ("up", 0), ("right", 90), ("down", 180), ("left", 270) })
        {
            Shape arrow = Outline("M24 8L43 37Q24 28 5 37Z").Turned(degrees, 24, 24);
            atlas.Add($"arrow_{name}", 48, 48, p => p.Solid(arrow, Gold));
        }

        // Moves the tone's two lighter shades one step darker, while its Dark and Outline stay as
        // they are.
        atlas.Add("button_round", 104, 104, p => RoundButton(p, Lapis with { Light = Lapis.Mid, Mid = Lapis.Dark }));
        atlas.Add("tab_on", 96, 60, p => Tab(p, Lapis, Gold, 3), new(24, 8, 24, 24));
        // The inactive tab starts at 8 rather than 3, so it stands five units lower than the
        // active one.
        atlas.Add("tab_off", 96, 60, p => Tab(p, Midnight, Bronze, 8), new(24, 8, 24, 24));
        atlas.Add("toggle_box", 48, 48, p => Trough(p, 9));
        atlas.Add("toggle_check", 48, 48, p => p.Solid("M8 24L14 19L21 27Q30 12 42 5L45 10Q31 22 22 41Z", Jade));
        atlas.Add("switch_off", 96, 48, p => Switch(p, false));
        atlas.Add("switch_on", 96, 48, p => Switch(p, true));
        atlas.Add("slider_track", 64, 22, p => Trough(p, 9), new(12, 0));
        atlas.Add("slider_knob", 48, 48, Knob);
        atlas.Add("progress_track", 64, 32, p => Trough(p, 14), new(16, 0));
        atlas.Add("scroll_track", 12, 48, p => p.Sunken(Box(1, 1, 10, 46, 5), Ink.Fade(0.35f), 1.5f), new(0, 8));
        atlas.Add("scroll_thumb", 12, 48, p => p.Solid(Box(2, 2, 8, 44, 4), Gold, 1.2f, 0.8f), new(0, 8));
        atlas.Add("dot_on", 24, 24, p => p.Solid(Rosette(12, 12, 10), Gold, 1.5f, 1));
        atlas.Add("dot_off", 24, 24, p => p.Solid(Disc(12, 12, 5.5f), Slate, 1, 1));
        atlas.Add("badge", 36, 36, Badge, new(17, 0));
        atlas.Add("spinner", 96, 96, Spinner);
        atlas.Add("shine", 96, 96, p => p.Fill("M44 0H74L52 96H22Z", White.Fade(0.75f), 6));
        atlas.Add("rays", 256, 256, Rays);
        atlas.Add("roulette_wheel", 440, 440, Wheel);
        atlas.Add("roulette_pointer", 112, 160, Pointer);
    }

    private static void Enamel(Painter p, Shape face, Tone tone)
    {
        SKRect area = face.Bounds;
        p.Fill(face, Brush.Down(Mix(tone.Light, tone.Mid, 0.2f), tone.Mid, Mix(tone.Mid, tone.Dark, 0.55f)));
        // The gloss covers the top 46% of the face's bounds and is cut to its outline. On the
        // progress bar's face, 18 high from y = 1, it ends near y = 9.3.
        p.Fill(face & Box(0, area.Top, p.Width, area.Height * 0.46f), Brush.Down(White.Fade(0.3f), White.Fade(0.06f)));
        p.Rim(face, tone.Dark, 0, -1, 2.5f);
        p.Rim(face, tone.Light.Fade(0.7f), 0, -1.5f, 0.6f);
        p.Stroke(face, tone.Outline, 1.2f);
    }

    private static void Button(Painter p, Tone tone)
    {
        // Half of the frame, mirrored about x = 64. It runs to 65, one unit past the axis, so that
        // the halves overlap instead of meeting in a seam.
        Shape frame = Outline("M65 4H20Q18 14 7 16Q4 34 7 52Q18 54 20 64H65Z").Mirrored(64);
        p.Shadow(frame, 2.4f);
        p.Solid(frame, tone == Slate ? Steel : Gold, 1.6f);
        Enamel(p, Outline("M65 8H23Q20 17 11 19Q9 34 11 49Q20 51 23 60H65Z").Mirrored(64), tone);
    }

    private static void RoundButton(Painter p, Tone tone)
    {
        // Every radius follows from half the width, and the centre's height does too, so the
        // picture must be square. At 64 the frame's radius is 27 and the face's 22.4; at 104 they
        // are 47 and 40.8.
        float x = p.Width / 2f;
        p.Shadow(Disc(x, x - 1, x - 5), 2);
        p.Solid(Disc(x, x - 1, x - 5), Gold);
        Enamel(p, Disc(x, x - 1, x * 0.92f - 7), tone);
    }

    private static void Tab(Painter p, Tone face, Tone edge, float top)
    {
        // The box is 90 high on a picture of 60, so the lower rounded corners fall outside and the
        // sides run off the bottom edge.
        p.Solid(Box(3, top, 90, 90, 16), edge, 1.5f);
        Enamel(p, Box(7, top + 4, 82, 72, 12), face);
    }

    private static void Trough(Painter p, float radius)
    {
        // A radius of half the height less 2 gives fully round ends: 9 for the 22-high slider, 14
        // for the 32-high progress track. The hollow sits 3 further in, hence its radius is 3
        // less.
        p.Solid(Box(2, 2, p.Width - 4, p.Height - 4, radius), Gold, 1.2f, 1);
        p.Sunken(Box(5, 5, p.Width - 10, p.Height - 10, radius - 3), Midnight.Dark, 2);
    }

    private static void Switch(Painter p, bool on)
    {
        Trough(p, 22);
        // Repaints exactly the floor that Trough left on a 96 by 48 picture, now in the colour of
        // the state.
        p.Sunken(Box(5, 5, 86, 38, 19), on ? Jade.Mid : Ebony.Mid);
        // Knob draws around (24, 23), so a shift of 48 puts it in the right half.
        using var place = p.At(on ? 48 : 0, 0);
        Knob(p);
    }

    private static void Knob(Painter p)
    {
        p.Shadow(Disc(24, 23, 19), 1.8f);
        p.Solid(Disc(24, 23, 19), Gold);
        p.Stroke(Rosette(24, 23, 15), Gold.Dark, 1);
        p.Gem(24, 23, 8, Turquoise);
    }

    private static void Badge(Painter p)
    {
        p.Solid(Disc(18, 18, 16), Gold, 1, 1);
        Enamel(p, Disc(18, 18, 13.5f), Ruby);
    }

    private static void Spinner(Painter p)
    {
        // Counting from 1 keeps the faintest petal at a twelfth of full strength. Petal 12 has
        // turned full circle, so the brightest stands at the top beside the faintest.
        for (int i = 1; i <= 12; i++)
        {
            Shape petal = Outline("M48 4Q58 15 48 28Q38 15 48 4Z").Turned(i * 30, 48, 48);
            p.Fill(petal, Mix(Amber.Mid, Gold.Light, i / 12f).Fade(i / 12f));
        }
        p.Solid(Rosette(48, 48, 12), Gold, 1.5f, 0.8f);
    }

    private static void Rays(Painter p)
    {
        for (int i = 0; i < 16; i++)
        {
            // Rays start 22.5 degrees apart and are 7 and 12 degrees wide by turns.
            p.Fill(Wedge(128, 128, 140, i * 22.5f, i * 22.5f + 7 + i % 2 * 5), Gold.Light, 1.5f);
        }
        p.Glow(128, 128, 90, Gold.Light);
        // DstIn keeps what is already painted and multiplies it by this brush's opacity, so the
        // rays fade towards the edge. It must come last, since anything painted later would escape
        // the fade.
        p.Fill(p.All, Brush.Outward(White, White.Fade(0.5f), White.Fade(0)), blend: SKBlendMode.DstIn);
    }

    private static void Wheel(Painter p)
    {
        p.Solid(Star(220, 220, 217, 204, 32), Gold, 3);
        p.Sunken(Disc(220, 220, 199), Ruby.Dark);
        p.Solid(Disc(220, 220, 182), Gold);
        for (int i = 0; i < 8; i++)
        {
            // Sectors are centred on multiples of 45 degrees, not bounded by them. The alternating
            // colours need an even number of sectors to close the circle.
            Shape sector = Wedge(220, 220, 176, i * 45 - 22.5f, i * 45 + 22.5f);
            p.Sunken(sector, i % 2 == 0 ? Lapis.Mid : Parchment.Mid, 9, 0.5f);
            p.Stroke(sector, Gold.Mid, 3);
        }
        for (int i = 0; i < 24; i++)
        {
            // Radius 191 sets the studs in the ruby ring left visible between the discs of 182 and
            // 199.
            SKPoint stud = Polar(220, 220, 191, i * 15);
            p.Gem(stud.X, stud.Y, 5.5f, i % 2 == 0 ? Turquoise : Parchment);
        }
        p.Solid(Rosette(220, 220, 52), Gold, 3);
        p.Gem(220, 220, 26, Lapis);
    }

    private static void Pointer(Painter p)
    {
        Shape body = Disc(56, 80, 44) | "M56 3Q64 26 80 46H32Q48 26 56 3Z";
        p.Shadow(body, 3);
        p.Solid(body, Gold, 3);
        Enamel(p, Disc(56, 80, 36), Ruby);
        p.Gem(56, 30, 5, Turquoise);
    }
}
