/*
 * Draws the item icons as layered vector shapes and adds them to the `icons` atlas. Paint holds a
 * table pairing names with painting methods, so a new icon needs both a method and a row. Within a
 * method the calls run from back to front, and changing their order changes what hides what. The
 * painting methods keep no state, which lets Paintings reuse Crown and Chest by moving and scaling
 * the painter first.
 */
namespace Orvin.Art;

/// <summary>What the bag holds, each painted on a square of 96.</summary>
internal static class Items
{
    /// <summary>
    /// Potion takes a second argument, so a lambda fixes its tone; one drawing thus serves both the
    /// red and the blue bottle.
    /// </summary>
    public static void Paint(Output output) => output.Atlas("icons").AddIcons("item_", 96,
    [
        ("sword", Icons.Scimitar), ("shield", Shield), ("bow", Bow), ("helmet", Helmet), ("chest", Chest), ("scroll", Scroll),
        ("potion_red", p => Potion(p, Ruby)), ("potion_blue", p => Potion(p, Turquoise)), ("ring", Ring), ("crown", Crown),
        ("key", Key), ("hourglass", Hourglass), ("book", Book), ("ruby", p => Icons.CutGem(p, Ruby)), ("purse", Purse),
        ("amphora", Amphora),
    ]);

    public static void Shield(Painter p)
    {
        p.Solid(Disc(48, 47, 40), Gold, 3);
        p.Solid(Disc(48, 47, 33), Lapis, 7, 0.8f);
        p.Solid(Star(48, 47, 29, 14, 8), Gold, 1.5f, 0.7f);
        p.Gem(48, 47, 9, Ruby);
    }

    public static void Bow(Painter p)
    {
        // The string runs down one diagonal and the arrow up the other, crossing at right angles
        // near (49, 47).
        p.Stroke("M16 14L82 80", Parchment.Light, 1.6f);
        p.Solid(Line("M13 9Q20 22 38 18Q60 14 64 32Q82 36 78 58Q74 76 87 83", 7), Wood);
        p.Solid(Line("M20 76L76 20", 3), Sandstone, 1, 0.9f);
        p.Solid("M89 7L82 28L68 14Z", Steel, 1.5f);
        p.Solid("M30 66L28 78L18 88L18 78L8 78L18 68Z", Ruby, 1.5f);
    }

    public static void Chest(Painter p)
    {
        p.Solid(Box(11, 46, 74, 37, 4), Wood, 3);
        p.Stroke("M12 60H84M12 71H84", Wood.Dark, 1.2f);
        p.Solid("M9 48Q8 17 28 17H68Q88 17 87 48Z", Ruby, 5);
        p.Solid(Outline("M19 84V46Q19 24 27 16H35Q28 26 28 46V84Z").Mirrored(48), Gold, 1.5f, 0.9f);
        // The band spans y 44 to 52 and hides the joint, where the lid ends at 48 over a box that
        // starts at 46.
        p.Solid(Box(7, 44, 82, 8, 3), Gold, 1.5f);
        p.Solid(Rosette(48, 51, 13), Gold);
        p.Gem(48, 51, 6, Turquoise);
        p.Twinkle(74, 20, 11);
    }

    public static void Crown(Painter p)
    {
        p.Solid(Oval(48, 50, 28, 24), Ruby, 5);
        // Only the left half is drawn. It runs to x = 49, one past the mirror line at 48, so the
        // two halves overlap and leave no gap.
        p.Solid(Outline("M49 74H18L10 30Q22 50 31 48Q42 44 48 18H49Z").Mirrored(48), Gold, 3);
        p.Solid(Box(15, 68, 66, 12, 5), Gold);
        p.Gem(48, 55, 8, Lapis);
        p.Gem(11, 28, 5, Parchment);
        p.Gem(48, 16, 6, Turquoise);
        p.Gem(85, 28, 5, Parchment);
    }

    private static void Helmet(Painter p)
    {
        p.Solid("M19 54H77L83 84Q70 88 63 82V64H33V82Q26 88 13 84Z", Slate, 3);
        p.Solid("M18 56Q16 30 42 18L48 4L54 18Q80 30 78 56Z", Steel, 6);
        p.Stroke("M46 20Q32 34 33 52M50 20Q64 34 63 52", Steel.Dark, 1.2f);
        p.Solid(Box(15, 50, 66, 11, 4) | "M44 56H52V74L48 80L44 74Z", Gold);
        p.Gem(48, 53, 6, Ruby);
    }

    private static void Scroll(Painter p)
    {
        // Moves the origin to the middle of the scroll, so the shapes below use coordinates either
        // side of zero and turn together until the method ends.
        using var tilt = p.At(48, 47, 1, 10);
        p.Solid(Box(-26, -30, 52, 60), Parchment, 3);
        p.Stroke("M-17 -15H17M-17 -6H17M-17 3H6M-17 12H0", Bronze.Mid, 2.2f);
        foreach (int y in new[] { -31, 31 })
        {
            p.Solid(Line($"M-34 {y}H34", 7), Gold, 1.5f);
            p.Solid(Box(-29, y - 6, 58, 12, 4), Parchment, 3);
        }
        p.Solid(Star(15, 14, 10, 8.5f, 9), Ruby);
    }

    private static void Potion(Painter p, Tone liquid)
    {
        p.Solid(Box(40, 7, 16, 16, 3), Wood);
        p.Solid(Disc(48, 59, 28) | Box(39, 20, 18, 20), Steel, 3);
        // The liquid is a disc 3 smaller than the glass, less everything above a wavy line near y
        // = 47, which leaves the upper part of the bottle empty.
        p.Solid(Disc(48, 59, 25) - "M0 0H96V46Q66 52 48 47Q30 42 0 50Z", liquid, 6, 0.3f);
        p.Glow(54, 69, 15, liquid.Light);
        p.Solid(Box(35, 19, 26, 7, 3), Gold, 1.5f);
        p.Stroke("M28 60Q27 47 38 40", White.Fade(0.9f), 3.5f);
    }

    private static void Ring(Painter p)
    {
        // The hole sits 2 lower than the band, so the gold is 11 thick at the top, under the
        // setting, and 7 at the bottom.
        p.Solid(Disc(48, 59, 28) - Disc(48, 61, 19), Gold, 3);
        p.Solid(Rosette(48, 29, 22), Gold);
        p.Gem(48, 29, 13, Jade);
        p.Twinkle(62, 16, 10);
    }

    private static void Key(Painter p)
    {
        p.Solid(Line("M38 38L80 80M76 77L66 87M66 67L58 75", 8), Gold);
        p.Solid(Rosette(31, 31, 25), Gold, 3);
        p.Gem(31, 31, 11, Amethyst);
    }

    private static void Hourglass(Painter p)
    {
        p.Solid(Outline("M49 16H28Q27 38 44 47Q27 56 28 78H49Z").Mirrored(48), Turquoise with { Mid = Turquoise.Light });
        p.Fill("M33 30H63Q59 41 49 46V62Q62 68 65 78H31Q34 68 47 62V46Q37 41 33 30Z", Amber);
        // The posts run from y 14 to 80, and the caps painted next cover both ends.
        p.Solid(Box(19, 14, 5, 66).Mirrored(48), Wood, 1);
        p.Solid(Box(14, 8, 68, 10, 4) | Box(14, 76, 68, 10, 4), Gold);
    }

    private static void Book(Painter p)
    {
        // The pages reach y = 86 and the cover only 76, so a strip 10 deep shows beneath it.
        p.Solid(Box(19, 20, 59, 66, 6), Parchment);
        p.Solid(Box(17, 9, 63, 67, 5), Amethyst, 3);
        p.Solid(Box(15, 9, 11, 75, 5), Gold);
        p.Stroke(Box(32, 16, 41, 53, 3), Gold, 1.8f);
        p.Solid(Rosette(52, 42, 15), Gold, 1.5f, 0.8f);
        p.Gem(52, 42, 6, Turquoise);
    }

    private static void Purse(Painter p)
    {
        p.Solid("M36 32L26 12Q36 16 44 9Q54 17 66 11L56 32Q82 50 79 72Q77 86 46 86Q15 86 13 72Q10 50 36 32Z", Ruby, 6);
        p.Solid(Line("M33 32H59M54 33L64 46", 5), Gold, 1.2f);
        Icons.Coin(p, 46, 62, 15);
        Icons.Coin(p, 76, 75, 12);
    }

    private static void Amphora(Painter p)
    {
        // Kept in a variable because the gold band below is cut from the same outline and so
        // follows the curve of the belly.
        Shape body = Outline("M49 10H34Q42 22 38 30Q18 40 22 56Q26 72 39 80L35 87H49Z").Mirrored(48);
        p.Solid(Line("M38 22Q14 16 24 44", 5).Mirrored(48), Gold, 1.2f);
        p.Solid(body, Lapis, 7);
        p.Solid(body & Box(0, 46, 96, 14), Gold, 1.5f, 0.6f);
        p.Stroke("M25 56L31 50L37 56L43 50L48 56L53 50L59 56L65 50L71 56", Gold.Dark, 1.6f);
        p.Solid(Box(31, 8, 34, 6, 3), Gold, 1.2f);
    }
}
