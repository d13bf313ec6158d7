/*
 * Builds the scorpion model for one Pose: a body of five overlapping segments, then eyes, fangs,
 * legs and pincers for each side, and the tail last. Build opens a frame that carries the whole
 * animal, so the private methods place their parts relative to the body and only add their own
 * motion. Strike drives the lunge, claws and tail, Stride and Lift the legs, and Fall the roll
 * onto its back.
 */
namespace Orvin.Art;

/// <summary>The giant scorpion, facing +z.</summary>
internal static class Scorpion
{
    private static readonly Finish Shell = new(Rgb(0x4A2C58), 0.7f);
    private static readonly Finish Plating = new(Rgb(0xB83428), 0.6f);
    private static readonly Finish Venom = new(Rgb(0xB0FF50), 1);

    public static void Build(Model m, Pose pose)
    {
        // The sine lifts the body halfway through the fall, giving it room to roll over, and is
        // back to 0 when it lies still.
        using var body = m.At(
            0, 0.28f + Sin(pose.Fall * PI) * 0.3f - pose.Fall * 0.1f + pose.Breath * 0.015f, pose.Strike * 0.1f,
            roll: pose.Fall * 172);
        for (int i = 0; i < 5; i++)
        {
            var centre = new Vector3(0, 0, 0.22f - i * 0.14f);
            float width = 0.26f - Abs(i - 1.5f) * 0.03f;
            m.Egg(Shell, centre, new(width, 0.13f, 0.15f));
            m.Egg(Plating, centre + new Vector3(0, 0.06f, 0), new(width * 0.75f, 0.1f, 0.1f));
            m.Limb(Finish.Gilt, 0.035f, 0.004f, centre + new Vector3(0, 0.14f, 0), centre + new Vector3(0, 0.25f, -0.05f));
        }
        foreach (int side in new[] { -1, 1 })
        {
            m.Ball(pose.Fall > 0.5f ? Finish.Soot : Venom, new(side * 0.08f, 0.07f, 0.33f), 0.036f);
            m.Limb(Finish.Gilt, 0.03f, 0.005f, new(side * 0.07f, -0.02f, 0.34f), new(side * 0.03f, -0.06f, 0.47f));
            Legs(m, side, pose);
            Pincer(m, side, pose);
        }
        Tail(m, pose);
    }

    private static void Legs(Model m, int side, Pose pose)
    {
        for (int i = 0; i < 4; i++)
        {
            // Neighbouring legs, and the two legs of a pair, are half a turn apart, so the steps
            // alternate.
            float gait = i * 0.5f + side * 0.25f;
            float z = 0.14f - i * 0.13f;
            float splay = (1 - i) * 0.1f + pose.Stride(gait) * 0.09f;
            var knee = new Vector3(side * 0.44f, 0.1f + pose.Lift(gait) * 0.07f, z + splay * 0.6f);
            m.Limb(Shell, 0.045f, 0.036f, new(side * 0.18f, 0, z), knee);
            m.Limb(Plating, 0.04f, 0.01f, knee,
                new(side * (0.62f - pose.Fall * 0.35f), -0.27f + pose.Lift(gait) * 0.1f, z + splay));
        }
    }

    private static void Pincer(Model m, int side, Pose pose)
    {
        var wrist = new Vector3(side * (0.36f - pose.Strike * 0.1f), 0.03f - pose.Strike * 0.08f - pose.Fall * 0.08f, 0.55f);
        m.Limb(Shell, 0.06f, 0.055f, new(side * 0.16f, 0, 0.26f), new(side * 0.42f, 0.04f, 0.34f), wrist);
        using var claw = m.At(wrist.X, wrist.Y, wrist.Z, side * -18);
        m.Egg(Plating, new(0, 0, 0.07f), new(0.12f, 0.085f, 0.15f));
        // The claws open to 0.11 in the wind-up and nearly shut, at 0.01, on the blow.
        float gape = 0.06f - pose.Strike * 0.05f + pose.Breath * 0.02f;
        foreach (int jaw in new[] { -1, 1 })
        {
            m.Limb(Plating, 0.06f, 0.008f, new(jaw * 0.05f, 0, 0.14f), new(jaw * (0.04f + gape), 0, 0.26f),
                new(jaw * gape * 0.6f, 0, 0.37f));
        }
    }

    private static void Tail(Model m, Pose pose)
    {
        var joint = new Vector3(0, 0.03f, -0.4f);
        float angle = 0.35f + Max(0, pose.Strike) * 0.8f;
        // A strike starts the tail steeper but bends it less at each joint. The sting's final
        // angle hardly changes, 0.35 + 6 * 0.5 = 3.35 at rest and 1.15 + 6 * 0.37 = 3.37 on the
        // blow, while the tail reaches further.
        float curl = 0.5f + pose.Breath * 0.015f + Min(0, pose.Strike) * 0.08f - Max(0, pose.Strike) * 0.13f;
        for (int i = 0; i < 6; i++)
        {
            Vector3 next = joint + Heading() * 0.19f;
            m.Limb(i % 2 == 0 ? Shell : Plating, 0.095f - i * 0.006f, 0.075f - i * 0.005f, joint, next);
            joint = next;
            angle += curl;
        }
        m.Ball(Finish.Gilt, joint, 0.095f);
        m.Limb(Venom, 0.05f, 0.005f, joint, joint + Heading() * 0.26f);

        // Reads the current angle on each call: 0 points backwards, a quarter turn up, a half turn
        // forwards. Fall swings the upward part out to the side.
        Vector3 Heading() => new(Sin(angle) * Sin(pose.Fall * 1.6f), Sin(angle) * Cos(pose.Fall * 1.6f), -Cos(angle));
    }
}
