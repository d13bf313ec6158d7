/*
 * Builds animals from small solids, frame by frame, and renders them into sprite sheets. Paint
 * lays out the sheets; a frame goes through Overhead, which looks almost straight down, or through
 * Leap, which shows a dolphin from the side with a ring on the water. The other creatures take
 * their phase from frame / 8 of a full turn, so the last frame leads back into the first, while a
 * leap runs once from 0 to 1.
 */
namespace Orvin.Art;

/// <summary>The map's creatures, eight frames each.</summary>
internal static class Wildlife
{
    private const int FrameCount = 8;

    public static void Paint(Output output)
    {
        output.Map.AddSheet("eagle", FrameCount, 1, (frame, _) => Overhead(128, 60, m => Bird(m, frame, Finish.Timber)));
        output.Map.AddSheet("lizard", FrameCount, 1, (frame, _) => Overhead(64, 52, m => Lizard(m, frame)));
        output.Map.AddSheet("sea_life", FrameCount, 5, repeats: true, frameAt: (frame, row) => row switch
        {
            0 or 1 => Leap(frame, row == 0 ? 100 : -120),
            2 => Overhead(96, 40, m => Bird(m, frame, Finish.Linen)),
            _ => Overhead(96, 70, m => Shoal(m, frame, new Finish(row == 3 ? Amber.Mid : Steel.Mid, 0.5f))),
        });
    }

    public static void Bird(Model m, int frame, Finish plumage)
    {
        using var flight = m.At(0, 1, 0);
        m.Egg(plumage, default, new(0.12f, 0.1f, 0.3f));
        m.Egg(Finish.Linen, new(0, 0.04f, 0.3f), new(0.075f, 0.075f, 0.12f));
        m.Limb(Finish.Gilt, 0.035f, 0.006f, new(0, 0.04f, 0.4f), new(0, 0.02f, 0.5f));
        for (int i = -2; i <= 2; i++)
        {
            m.Limb(Finish.Linen, 0.03f, 0.035f, new(0, 0, -0.22f), new(i * 0.06f, 0, -0.5f + Math.Abs(i) * 0.015f));
        }
        float beat = Sin(frame * Tau / FrameCount);
        foreach (int side in new[] { -1, 1 })
        {
            // The roll swings between -8 and 48 degrees, mirrored by side; frame 2 has a beat of 1
            // and so the highest wings.
            using var wing = m.At(0, 0, 0, roll: side * (20 + 28 * beat));
            for (int i = 0; i < 12; i++)
            {
                float t = i / 11f;
                // Yaw grows with the square of t, so feathers near the body trail backwards and
                // the outermost, at 85 degrees, points almost straight along the wing.
                using var feather = m.At(side * (0.08f + t * 0.55f), 0, 0.14f + 0.1f * Sin(t * 2.6f), -side * t * t * 85);
                m.Egg(plumage with { Colour = Mix(plumage.Colour, Ink, 0.45f * t) }, new(0, 0, -0.17f),
                    new(0.045f, 0.015f, 0.21f));
                m.Egg(plumage, new(0, 0.015f, -0.04f), new(0.06f, 0.025f, 0.11f));
            }
        }
    }

    /// <summary>
    /// Half the size as Foot centres the origin. A pitch of 90 would look along the up vector from
    /// which DepthImage builds its axes, so 89 keeps left and right defined.
    /// </summary>
    private static Painter Overhead(int size, float scale, Action<Model> build) =>
        (new Shot(size, size, size / 2, scale) { Pitch = 89, GroundShadow = 0 }).Take(build);

    private static void Lizard(Model m, int frame)
    {
        var scales = new Finish(Rgb(0x5FA046), 0.3f, (at, _) => 1 + 0.2f * Sin(at.Z * 60));
        float phase = frame * Tau / FrameCount;
        // Each joint lags the one before by 0.8 radians and swings wider, from 0.015 at joint 0 to
        // 0.096 at joint 9, so a wave runs down to the tail.
        Vector3 Spine(int i) => new(Sin(phase - i * 0.8f) * (0.015f + i * 0.009f), 0.08f, 0.36f - i * 0.1f);
        m.Egg(scales, Spine(0) + new Vector3(0, 0, 0.06f), new(0.07f, 0.05f, 0.11f));
        m.Limb(scales, 0.055f, 0.08f, Spine(0), Spine(1), Spine(2), Spine(3));
        m.Limb(scales, 0.08f, 0.008f, [.. Enumerable.Range(3, 7).Select(Spine)]);
        foreach (var (joint, side) in new[] { (1, -1), (1, 1), (4, -1), (4, 1) })
        {
            // The sign flips with both side and joint, so diagonally opposite legs step together.
            float stride = Sin(phase) * side * (joint == 1 ? 0.08f : -0.08f);
            Vector3 hip = Spine(joint);
            m.Limb(scales, 0.03f, 0.022f, hip, hip + new Vector3(side * 0.14f, 0, stride - 0.03f),
                hip + new Vector3(side * 0.2f, -0.05f, stride + 0.06f));
        }
    }

    private static void Shoal(Model m, int frame, Finish scales)
    {
        for (int i = 0; i < 5; i++)
        {
            float wag = Sin(frame * Tau / FrameCount + i * 2);
            using var fish = m.At((i - 2) * 0.2f, 0.2f, 0.32f - Math.Abs(i - 2) * 0.16f - i % 2 * 0.3f, wag * 8);
            m.Egg(scales, default, new(0.05f, 0.05f, 0.15f));
            m.Plate(scales, new(0, 0, 0.07f), new(0.1f, 0, -0.02f), new(-0.1f, 0, -0.02f));
            using var tail = m.At(0, 0, -0.11f, wag * -30);
            m.Plate(scales, default, new(0.07f, 0, -0.16f), new(0, 0, -0.11f), new(-0.07f, 0, -0.16f));
        }
    }

    private static Painter Leap(int frame, float yaw) => Painter.Of(96, 96, p =>
    {
        float t = frame / (FrameCount - 1f);
        // The ring marks the take-off in frames 0 to 3 and the landing, on the other side, from
        // frame 4. Its height of 68 is 96 less the Foot of 28, which is the model's ground line.
        float x = 48 + Sign(yaw) * (t < 0.5f ? -24 : 24);
        float spread = t < 0.5f ? 0.4f + t : t;
        p.Stroke(Oval(x, 68, 20 * spread, 9 * spread), White.Fade(0.7f), 2, 1);
        p.Draw(new Shot(96, 96, 28, 62) { Pitch = 24, GroundShadow = 0.15f }.Take(m => Dolphin(m, t), yaw));
    });

    private static void Dolphin(Model m, float t)
    {
        var hide = new Finish(Rgb(0x7298BC), 0.7f);
        // The body is an arc of radius 0.72 that turns about a point 0.3 below the water.
        // DepthImage leaves out what lies below y = 0, so just the head end shows at t = 0 and
        // just the tail end at t = 1.
        using var arc = m.At(0, -0.3f, 0, pitch: float.Lerp(-88, 88, t));
        Vector3 Spine(float degrees) => new(0, 0.72f * Cos(degrees * PI / 180), 0.72f * Sin(degrees * PI / 180));
        m.Limb(hide, 0.025f, 0.125f, Spine(-48), Spine(-32), Spine(-16), Spine(0));
        m.Limb(hide, 0.125f, 0.09f, Spine(0), Spine(12), Spine(24));
        m.Limb(hide, 0.045f, 0.025f, Spine(26) * 0.97f, Spine(39) * 0.97f);
        m.Plate(hide, Spine(6) * 1.15f, Spine(-12) * 1.4f, Spine(-12) * 1.1f);
        foreach (int side in new[] { -1, 1 })
        {
            m.Limb(hide, 0.04f, 0.012f, Spine(-47), Spine(-57) + new Vector3(side * 0.17f, 0, 0));
            m.Limb(hide, 0.045f, 0.012f, Spine(12) * 0.92f, Spine(0) * 0.76f + new Vector3(side * 0.2f, 0, 0));
        }
    }
}
