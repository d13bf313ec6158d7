/*
 * Paints the emoji into the "setting" atlas under their code points. Face draws the head, eyes and
 * mouth, and most entries vary just the shapes passed to it; Tearful and InLove paint over a
 * finished face. The remaining entries are objects, some of them borrowed from Icons and Items.
 */
namespace Orvin.Art;

/// <summary>Emoji, named by their code points and each painted on a square of 96.</summary>
internal static class Emoji
{
    private const string Grin = "M25 54Q48 60 71 54Q68 78 48 78Q28 78 25 54Z";
    private const string Curve = "M29 60Q48 78 67 60";
    private const string Frown = "M34 72Q48 60 62 72";
    private const string HappyEyes = "M26 42Q33 30 40 42M56 42Q63 30 70 42";
    private const string Heart = "M48 86Q6 56 8 32Q10 12 29 12Q42 12 48 26Q54 12 67 12Q86 12 88 32Q90 56 48 86Z";

    private static readonly Tone Skin = new(0xFFF08A, 0xFFC933, 0xE0861A);
    /// <summary>
    /// One eye mirrored about x = 48, the middle of the square; the wink builds its open eye
    /// separately.
    /// </summary>
    private static readonly Shape Eyes = Oval(34, 39, 5, 8).Mirrored(48);

    public static void Paint(Output output) => output.Atlas("setting").AddIcons("", 48,
    [
        ("1f642", Smile),
        ("1f600", p => Face(p, Eyes, Grin)),
        ("1f604", p => Face(p, Line(HappyEyes, 5), Grin)),
        ("1f602", p => Tearful(p, Line(HappyEyes, 5), Grin, 14, 82)),
        ("1f622", p => Tearful(p, Eyes, Line(Frown, 5), 26)),
        ("1f609", p => Face(p, Oval(34, 39, 5, 8) | Line("M55 41Q63 34 71 41", 5), Line(Curve, 5))),
        ("1f60e", p => Face(p, Outline("M49 31H12V37Q18 55 32 53Q43 52 45 39H49Z").Mirrored(48), Line(Curve, 5))),
        ("1f62e", p => Face(p, Eyes, Oval(48, 67, 9, 11))),
        ("1f620", p => Face(p, (Disc(35, 46, 5) | Line("M24 32L42 41", 5)).Mirrored(48), Line(Frown, 5), Ruby)),
        ("1f60d", InLove),
        ("1f44d", ThumbUp),
        ("2764", p => p.Solid(Heart, Ruby, 7)),
        ("2b50", p => p.Solid(Star(48, 52, 45, 22, 5), Gold, 5)),
        ("1f525", Fire),
        ("2694", Icons.CrossedSwords),
        ("1f451", Items.Crown),
        ("1f48e", p => Icons.CutGem(p, Turquoise)),
        ("1f6e1", Items.Shield),
    ]);

    public static void Smile(Painter p) => Face(p, Eyes, Line(Curve, 5));

    private static void Face(Painter p, Shape eyes, Shape mouth, Tone? skin = null)
    {
        p.Solid(Disc(48, 47, 42), skin ?? Skin, 6);
        p.Fill(eyes | mouth, Ebony.Mid);
        // Height tells an open grin from the other mouths. Grin spans 24 units and gets teeth and
        // a tongue; the surprised oval is 22 high, not above the limit, and stays dark.
        if (mouth.Bounds.Height > 22)
        {
            // Intersecting with the mouth keeps the teeth and tongue within its outline.
            p.Fill(mouth & Oval(48, 54, 22, 9), White);
            p.Fill(mouth & Oval(48, 78, 13, 8), Ruby.Light);
        }
    }

    private static void Tearful(Painter p, Shape eyes, Shape mouth, params int[] tears)
    {
        Face(p, eyes, mouth);
        foreach (int x in tears)
        {
            // The path is relative after its first point, so x alone places the tear.
            p.Solid($"M{x} 44q9 14 9 19a9 9 0 0 1 -18 0q0 -5 9 -19z", Turquoise);
        }
    }

    private static void InLove(Painter p)
    {
        Face(p, Eyes, Grin);
        foreach (int x in new[] { 14, 48 })
        {
            // At 0.36 scale each heart is about 29 wide and hides the eye beneath. The shift is
            // undone at the end of each pass; otherwise the second heart's would add to the
            // first's.
            using var eye = p.At(x, 20, 0.36f);
            p.Solid(Heart, Ruby, 6);
        }
    }

    private static void ThumbUp(Painter p)
    {
        p.Solid("M28 46Q44 32 45 9Q62 8 58 38H80Q90 40 86 52L79 78Q77 85 68 85H40L28 80Z", Skin, 4);
        p.Stroke("M68 51H85M67 62H82M65 73H79", Skin.Outline, 2);
        // The cuff is painted last to cover the end of the wrist.
        p.Solid(Box(9, 43, 19, 42, 4), Lapis);
    }

    private static void Fire(Painter p)
    {
        p.Solid("M46 5Q68 20 66 40Q73 36 74 28Q90 56 76 76Q66 89 48 89Q14 88 15 58Q16 42 26 32Q27 42 32 44Q46 28 46 5Z", Ruby, 4);
        p.Fill("M50 38Q70 60 66 74Q62 87 48 87Q30 86 30 70Q30 62 35 57L40 64Q50 54 50 38Z", Brush.Down(Amber.Mid, Gold.Light));
    }
}
