/*
 * Registers the pictures that mark a battle: numbered unit icons, the two missiles, the strength
 * bar, a count plate and a group circle. Paint is the only entry and hands the atlas one drawing
 * action per picture. The icon drawings come from Items, Icons and the private emblems below, and
 * Medallion wraps each in the same gold-rimmed disc. Stone serves both as emblem 4 and 7 and as
 * the missile.
 */
namespace Orvin.Art;

/// <summary>Missiles, and the markers that float over a fight.</summary>
internal static class BattleMarks
{
    public static void Paint(Output output)
    {
        PictureFolder atlas = output.Atlas("battle");
        (int Number, Action<Painter> Paint)[] arms =
        [
            (2, Items.Shield), (5, Icons.Scimitar), (1, HorseHead), (6, Items.Bow),
            (4, Stone), (3, Icons.CrossedSwords), (8, Items.Crown), (7, Stone),
        ];
        atlas.AddIcons("icon_newbattle_", 48, [.. arms.Select(arm => ($"{arm.Number}", Medallion(arm.Paint)))]);
        atlas.AddIcons("missile_", 32, [("stone", Stone)]);
        atlas.Add("missile_arrow", 64, 16, Arrow);
        atlas.Add("strength_track", 48, 18, p =>
        {
            p.Solid(Box(1, 1, 46, 16, 5), Gold, 1, 0.8f);
            p.Sunken(Box(3, 3, 42, 12, 3), Ebony.Dark);
        }, new(8, 0));
        // Its height of 12 matches the hollow of strength_track, so the two must change together.
        atlas.Add("strength_fill", 16, 12, p => p.Fill(Box(0, 0, 16, 12, 3), Ruby), new(4, 0));
        atlas.Add("count_plate", 88, 28, p =>
        {
            p.Fill(Box(1, 1, 86, 26, 13), Midnight.Dark.Fade(0.78f));
            p.Stroke(Box(1, 1, 86, 26, 13), Gold.Mid.Fade(0.85f), 1.5f);
        });
        atlas.Add("group_circle", 128, 128, p =>
        {
            // With no offset, only the blur of 9 spills inwards, giving a soft band inside the
            // edge.
            p.Rim(Disc(64, 64, 60), White.Fade(0.8f), 0, 0, 9);
            p.Stroke(Disc(64, 64, 60), White, 3);
        });
    }

    private static Action<Painter> Medallion(Action<Painter> emblem) => p =>
    {
        p.Solid(Disc(48, 47, 43), Gold, 3, 2);
        p.Sunken(Disc(48, 47, 37), Midnight);
        // Emblems are drawn around (48, 48), which lands on 13 + 0.73 * 48 = 48 and 12 + 0.73 * 48
        // = 47, the centre of the discs.
        using var inside = p.At(13, 12, 0.73f);
        emblem(p);
    };

    private static void HorseHead(Painter p)
    {
        p.Solid("M50 12Q92 26 80 84H60Z", Amber, 3);
        p.Solid("M30 86Q30 64 48 48Q38 50 32 52L22 60Q10 58 10 48L34 22L36 6L48 17Q78 26 70 86Z", Parchment, 5);
        p.Fill(Disc(36, 33, 3.5f), Ink);
    }

    private static void Stone(Painter p)
    {
        p.Solid("M30 14L62 10L84 34L86 60L62 84L30 82L10 58L13 32Z", Slate, 10, 3);
        p.Stroke("M34 34L52 44L48 64M52 44L70 38", Slate.Dark, 3);
    }

    private static void Arrow(Painter p)
    {
        p.Solid(Box(5, 7, 48, 2), Wood, 0.5f, 0.8f);
        p.Solid("M62 8L50 3.5L52 8L50 12.5Z", Steel, 1, 0.8f);
        p.Solid("M2 3H11L17 8L11 13H2L6 8Z", Parchment, 1, 0.8f);
    }
}
