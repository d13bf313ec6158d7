/*
 * Draws the flat pictures laid over the map and writes the mesh of a waving flag. Paint sends
 * sheets, repeating pictures and the mesh to the map's output, and single markers to the world
 * atlas. Digits and Houses are read by position, so their order decides what a sheet's cell holds.
 * Pictures that must join edge to edge go through Repeating, which adds the wrap option.
 */
namespace Orvin.Art;

/// <summary>What is laid over the map: flags, digits, lines, markers and clouds. White ones are tinted in the game.</summary>
internal static class Markings
{
    /// <summary>
    /// The index is the digit itself. The paths are centre lines in a 48 by 64 cell, which Line
    /// widens to strokes.
    /// </summary>
    private static readonly string[] Digits =
    [
        "M24 13C8 13 8 51 24 51C40 51 40 13 24 13Z",
        "M16 20L26 13V51M16 51H34",
        "M14 22C14 9 36 10 34 24C33 33 18 40 14 51H35",
        "M14 17C26 6 44 24 23 31C46 36 30 60 13 47",
        "M30 51V13L11 40H37",
        "M33 13H17L15 30C42 20 40 62 13 48",
        "M31 14C10 12 8 51 24 51C39 51 38 21 14 33",
        "M13 13H35Q23 30 21 51",
        "M24 30C8 26 14 13 24 13C34 13 40 26 24 30C6 35 12 51 24 51C36 51 42 35 24 30Z",
        "M17 50C38 52 40 13 24 13C9 13 10 43 34 31",
    ];

    /// <summary>
    /// Emblems are laid out around (64, 48). Subtraction binds tighter than |, so the first is a
    /// star with a round hole and a smaller disc put back inside it.
    /// </summary>
    private static readonly (Tone Cloth, Shape Emblem)[] Houses =
    [
        (Lapis, Rosette(64, 48, 27) - Disc(64, 48, 14) | Disc(64, 48, 8)),
        (Ruby, Outline("M42 72Q66 52 76 22L86 28Q76 56 46 76ZM42 58L60 74L57 77L39 61Z").Mirrored(64)),
        (Jade, Outline("M65 74H59L62 46Q50 46 42 58Q40 42 56 39Q48 32 38 36Q48 22 61 33L64 20H65Z").Mirrored(64)),
        (Amethyst, "M42 68L36 32L53 48L64 24L75 48L92 32L86 68Z"),
        (Ebony, Star(64, 48, 29, 17, 12)),
        (Turquoise, "M46 72L49 42L43 38V24H52V30H59V24H69V30H76V24H85V38L79 42L82 72H70V60Q64 50 58 60V72Z"),
    ];

    public static void Paint(Output output)
    {
        PictureFolder map = output.Map;
        map.AddSheet("digits", 10, 1, (digit, _) => Painter.Of(48, 64, p => p.Solid(Line(Digits[digit], 9), Gold, 2, 3)));
        map.AddSheet("flags", 4, 4, (column, row) => Painter.Of(128, 128, p => Flag(p, row * 4 + column)));
        Repeating("march_line", Painter.Of(64, 64, MarchLine));
        Repeating("border_solid", Painter.PerPixel(64, 64, (_, y) => White.Fade(BorderProfile(y))));
        // Full within 17 pixels of the middle and gone at 21, so the gaps fall on the side edges
        // and join when repeated.
        Repeating("border_dotted", Painter.PerPixel(64, 64, (x, y) =>
            White.Fade(BorderProfile(y) * Noise.Ease(21, 17, Abs(x - 31.5f)))));
        Repeating("grid_cell", Painter.Of(64, 64, p =>
        {
            p.Fill(Box(3, 3, 58, 58, 6), White.Fade(0.14f));
            p.Stroke(Box(3, 3, 58, 58, 6), White.Fade(0.75f), 2);
        }));

        output.MapFile("sites/Cloth.mesh", Cloth());

        PictureFolder atlas = output.Atlas("world");
        atlas.Add("name_plate", 216, 36, p =>
        {
            p.Fill(Box(2, 2, 212, 32, 16), new SKColor(10, 16, 40).Fade(0.72f));
            p.Stroke(Box(2, 2, 212, 32, 16), Gold.Mid.Fade(0.8f), 1.5f);
        });
        atlas.Add("focus_marker", 128, 128, Focus);
        atlas.Add("focus_arrow", 48, 64, p => p.Solid("M24 60L4 32H15V4H33V32H44Z", Gold, 3));
        atlas.Add("level_plate", 56, 56, p =>
        {
            p.Solid(Rosette(28, 28, 26), Gold);
            p.Sunken(Disc(28, 28, 17), Midnight);
        });
        atlas.Add("flag_pole", 16, 112, p =>
        {
            p.Solid(Box(6, 12, 4, 98, 2), Wood, 1, 0.8f);
            p.Solid(Star(8, 9, 7, 4, 4), Gold, 1, 0.8f);
        });
        atlas.Add("shadow_blob", 64, 64, p => p.Glow(32, 32, 32, Ink, 0.7f));
        atlas.Add("cloud_1", Cloud(1));
        atlas.Add("cloud_2", Cloud(2));

        void Repeating(string name, Painter picture) => map.Add(name, picture, new { wrap = "repeat" });
    }

    public static Painter Cloud(int seed) => Painter.PerPixel(256, 128, (x, y) =>
    {
        // Falls from 1 at the centre to 0 on the ellipse that touches the picture's edges, less
        // some noise. Dividing x and y by the same 256 keeps the noise unstretched.
        float Density(float down) => 1 - new Vector2(x / 128f - 1, (y + down) / 64f - 1).Length()
            - 0.75f * Noise.Layered(x / 256f, (y + down) / 256f, 6, seed * 9);
        // Looks 5 pixels further down: density grows that way along the cloud's top, which turns
        // lighter, and falls along its underside, which turns darker.
        float light = Math.Clamp(0.72f + (Density(5) - Density(0)) * 2.6f, 0, 1);
        return Mix(Rgb(0xC4CCE2), White, light).Fade(Noise.Ease(-0.12f, 0.36f, Density(0)));
    });

    /// <summary>A bright line on the outer edge, which is the picture's foot, and a wash that fades inwards.</summary>
    private static float BorderProfile(int y) =>
        Noise.Ease(63, 59, y) * Max(Noise.Ease(42, 46, y), 0.5f * Noise.Ease(6, 56, y));

    private static void MarchLine(Painter p)
    {
        Shape chevron = "M10 10H32L54 32L32 54H10L32 32Z";
        // Drawn first, so the white fill hides its inner half and leaves a dark rim.
        p.Stroke(chevron, Black.Fade(0.45f), 5, 1.5f);
        p.Fill(chevron, White);
    }

    /// <summary>The first half of the sheet holds each house's flag, the second its emblem alone.</summary>
    private static void Flag(Painter p, int cell)
    {
        // Six houses leave two cells over in each run of 8. They reuse the first emblem: 6 and 14
        // in amber, 7 and 15 in parchment.
        var (cloth, emblem) = cell % 8 < Houses.Length ? Houses[cell % 8] : (cell % 2 == 0 ? Amber : Parchment, Houses[0].Emblem);
        // Moves the designs' middle from y = 48 to 64, the centre of the picture.
        using var centre = p.At(0, 16);
        if (cell < 8)
        {
            Shape banner = "M3 6H124L106 48L124 90H3Z";
            p.Fill(banner, cloth);
            p.Stroke(banner, Gold, 5);
        }
        // On a banner the emblem sits 6 further left, because the notch takes cloth from the right
        // end.
        p.Solid(emblem.Moved(cell < 8 ? -6 : 0, 0), Gold, 1.5f, 1);
    }

    private static void Focus(Painter p)
    {
        p.Rim(Box(10, 10, 108, 108, 10), Gold.Light.Fade(0.7f), 0, 0, 9);
        for (int corner = 0; corner < 4; corner++)
        {
            p.Solid(Line("M10 42V18Q10 10 18 10H42", 9).Turned(corner * 90, 64, 64), Gold);
        }
    }

    /// <summary>
    /// A waving flag's grid of 11 by 11 vertices. The first column hangs on the pole, which has to be at the greatest x.
    /// </summary>
    private static string Cloth()
    {
        IEnumerable<int> vertices = Enumerable.Range(0, 121);
        // The remainder is the column, the whole division the row: vertex 13 is column 2 of row 1,
        // at (-1.4, -2.8). x runs from 0 down to -7, which keeps the first column greatest.
        var positions = vertices.Select(i => $"[{-(i % 11) * 7 / 10f},{(i / 11 - 5) * 7 / 10f},0]");
        // Leaves out the last column and row, which have no neighbour beyond them. Square 0 gives
        // 0, 1, 12 and 0, 12, 11, both wound the same way.
        var triangles = vertices.Where(i => i % 11 < 10 && i < 110).Select(i => $"{i},{i + 1},{i + 12},{i},{i + 12},{i + 11}");
        return $$"""
            // Written by tools/art.
            { "positions": [{{Rows(positions, 11)}}],
            "submeshes": [[{{Rows(triangles, 5)}}]] }

            """;

        // Puts a line break before each group of length items and commas between groups.
        static string Rows(IEnumerable<string> items, int length) =>
            string.Join(',', items.Chunk(length).Select(row => $"\n{string.Join(',', row)}"));
    }
}
