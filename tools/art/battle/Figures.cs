/*
 * Builds the four kinds of troops as 3D models, each for one Pose. A public builder first opens a
 * frame with m.At that moves the whole body, then adds parts in it; held things get a nested frame
 * at the hand. The frames are scopes, so a part belongs to those still open when it is added. Side
 * -1 is the shield or bow arm and side 1 the weapon arm. Pose values that don't apply to the
 * current state are 0, so one formula covers attack, death, idling and walking without branches
 * for each.
 */
using static Orvin.Art.Finish;

namespace Orvin.Art;

/// <summary>The troops, facing +z. Only their livery is blue, so that a shader can dye it for the other side.</summary>
internal static class Figures
{
    private static readonly Finish Livery = new(Rgb(0x2C6CE8));
    private static readonly Finish Coat = new(Rgb(0x8A4E28), 0.2f);

    public static void Swordsman(Model m, Pose pose)
    {
        using var body = Stance(m, pose);
        Legs(m, pose);
        Torso(m, armoured: true);
        float strike = pose.Strike;
        // At full wind-up (Strike -1) the hand is at height 0.92 and slightly behind the body; at
        // the blow (1) it is at 0.56 and 0.32 in front. While walking it swings against the leg on
        // its own side.
        var hand = new Vector3(0.22f, 0.56f + Max(0, -strike) * 0.36f, 0.14f + strike * 0.18f - pose.Stride() * 0.08f);
        Arm(m, 1, hand);
        Shield(m, new(-0.2f, 0.55f, 0.17f));
        // The sword is built along the local y axis, so the pitch alone swings it, from -44 at
        // full wind-up to 100 at the blow.
        using var grip = m.At(hand.X, hand.Y, hand.Z, pitch: 28 + strike * 72);
        m.Limb(Gilt, 0.022f, 0.022f, new(0, 0.05f, -0.06f), new(0, 0.05f, 0.06f));
        m.Limb(Iron, 0.026f, 0.038f, new(0, 0.07f, 0), new(0, 0.2f, 0.015f), new(0, 0.33f, 0));
        m.Limb(Iron, 0.038f, 0.006f, new(0, 0.33f, 0), new(0, 0.45f, -0.07f));
    }

    public static void Archer(Model m, Pose pose)
    {
        using var body = Stance(m, pose, lunge: 0.2f);
        Legs(m, pose);
        Torso(m, armoured: false);
        m.Limb(Leather, 0.05f, 0.06f, new(-0.05f, 0.45f, -0.16f), new(0.1f, 0.74f, -0.17f));
        m.Limb(Linen, 0.035f, 0.045f, new(0.11f, 0.77f, -0.17f), new(0.14f, 0.84f, -0.17f));

        // The last attack frame is left out, so the bow is already lowered when the animation
        // ends.
        bool aiming = pose.State == "attack" && pose.Frame < pose.Count - 1;
        Vector3 grip = aiming ? new(-0.08f, 0.78f, 0.38f) : new(-0.2f, 0.54f, 0.2f + pose.Stride() * 0.06f);
        // Only the wind-up pulls the string: the nock goes from 0.13 behind the grip to 0.35 at
        // full draw, and springs back once Strike turns positive. The drawing hand below uses Abs
        // instead, so it stays back after the release.
        Vector3 nock = grip + new Vector3(0, 0, -0.13f + Min(0, pose.Strike) * 0.22f);
        Arm(m, -1, grip);
        Arm(m, 1, aiming
            ? new(0.03f, 0.74f, 0.22f - Abs(pose.Strike) * 0.18f)
            : new(0.22f, 0.45f, 0.04f - pose.Stride() * 0.12f));
        // Seven points on a parabola: the tips are 0.33 above and below the grip and 0.144 behind
        // it, close to the resting nock, so an undrawn string is nearly straight.
        Vector3[] stave = [.. Enumerable.Range(-3, 7).Select(i => grip + new Vector3(0, i * 0.11f, -0.016f * i * i))];
        m.Limb(Timber, 0.022f, 0.022f, stave);
        m.Limb(Linen, 0.007f, 0.007f, stave[0], nock, stave[^1]);
        // The arrow is on the string in the first three attack frames and gone from the fourth,
        // where Strike becomes 0.6.
        if (pose.Strike < 0)
        {
            m.Limb(Linen, 0.013f, 0.013f, nock, nock + new Vector3(0, 0.03f, 0.48f));
        }
    }

    public static void Rider(Model m, Pose pose)
    {
        // Horse and rider share this frame, so they rear in the wind-up and topple sideways as
        // one.
        using var gait = m.At(
            -pose.Fall * 0.4f, pose.Fall * 0.18f + pose.Lift() * 0.04f, 0,
            pitch: Min(0, pose.Strike) * 14 + pose.Stride() * 4, roll: -pose.Fall * 84);
        Horse(m, pose);
        // Torso is made for a standing figure, so it is lifted onto the horse and shrunk. The loop
        // below adds bent riding legs, in place of the walking ones from Legs.
        using var seat = m.At(0, 0.41f + pose.Breath * 0.01f, -0.02f, pitch: pose.Strike * 8, scale: 0.88f);
        Torso(m, armoured: true);
        foreach (int side in new[] { -1, 1 })
        {
            m.Limb(Leather, 0.065f, 0.05f, new(side * 0.1f, 0.38f, 0), new(side * 0.22f, 0.24f, 0.12f),
                new(side * 0.23f, 0.04f, 0.06f));
        }
        Shield(m, new(-0.22f, 0.56f, 0.12f));
        var hand = new Vector3(0.24f, 0.56f, 0.1f + pose.Strike * 0.2f);
        Arm(m, 1, hand);
        using var grip = m.At(hand.X, hand.Y, hand.Z, pitch: pose.State == "attack" ? 88 : 22);
        m.Limb(Timber, 0.018f, 0.018f, new(0, -0.3f, 0), new(0, 0.65f, 0));
        m.Limb(Iron, 0.04f, 0.004f, new(0, 0.66f, 0), new(0, 0.8f, 0));
        m.Plate(Livery, new(0, 0.62f, 0), new(0, 0.44f, 0), new(0.08f, 0.5f, -0.26f));
    }

    public static void Catapult(Model m, Pose pose)
    {
        using var wreck = m.At(0, -pose.Fall * 0.14f + pose.Lift() * 0.012f, 0, roll: pose.Fall * 16);
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * 0.23f;
            m.Block(Timber, x, 0.14f, 0, 0.08f, 0.09f, 1);
            // As the catapult collapses, the tops spread from 0.23 to 0.46 and sink from 0.62 to
            // 0.3. Each side draws its half of the crossbar to x = 0, so the halves still meet.
            var top = new Vector3(x * (1 + pose.Fall), 0.62f - pose.Fall * 0.32f, 0.12f);
            m.Limb(Timber, 0.04f, 0.04f, new(x, 0.2f, 0.42f), top, new(x, 0.2f, -0.1f));
            m.Limb(Livery, 0.05f, 0.05f, top, top with { X = 0 });
            m.Block(Timber, 0, 0.14f, side * 0.42f, 0.5f, 0.08f, 0.08f);
            Wheel(m, side * 0.32f, 0.33f, pose);
            Wheel(m, side * 0.32f, -0.33f, pose);
        }
        m.Block(Livery, 0, 0.14f, 0.5f, 0.46f, 0.22f, 0.03f);
        m.Ball(Gilt, new(0, 0.25f, 0.51f), 0.055f);
        // The arm lies back at -58, is pulled to -78 in the wind-up and stands almost upright, at
        // 2, when the shot leaves.
        using var arm = m.At(0, 0.22f, 0.1f, pitch: -58 + pose.Strike * (pose.Strike < 0 ? 20 : 60) - pose.Fall * 30);
        m.Limb(Timber, 0.045f, 0.032f, default, new(0, 0.68f, 0));
        m.Egg(Leather, new(0, 0.74f, 0), new(0.12f, 0.12f, 0.05f));
        // The ball is loaded at rest, on the move and in the wind-up. It disappears from the
        // fourth attack frame on, and in every frame of dying.
        if (pose.Strike <= 0 && pose.Fall == 0)
        {
            m.Ball(Iron with { Gloss = 0 }, new(0, 0.74f, 0.07f), 0.09f);
        }
    }

    /// <summary>
    /// The walking bob is highest as the legs pass each other. In death the body tips back by 88
    /// degrees about its feet; the shift of 0.42 forwards keeps it near the middle of the picture,
    /// and the rise of 0.12 keeps its back out of the ground.
    /// </summary>
    private static IDisposable Stance(Model m, Pose pose, float lunge = 1) => m.At(
        0, pose.Fall * 0.12f + Abs(pose.Stride(0.25f)) * 0.025f - pose.Breath * 0.014f, pose.Fall * 0.42f,
        yaw: -pose.Strike * 16 * lunge, pitch: pose.Strike * 10 * lunge + (pose.State == "move" ? 6 : 0) - pose.Fall * 88);

    private static void Legs(Model m, Pose pose)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The offsets are 0 and -0.5, so the legs are half a turn apart. Lift takes the same
            // offset and raises a leg only while it swings forwards. Out of step, the feet stand
            // 0.03 apart from the middle, and 0.12 at full strike.
            float reach = pose.Stride(side * 0.25f - 0.25f) * 0.2f - side * (0.03f + Abs(pose.Strike) * 0.09f);
            float lift = pose.Lift(side * 0.25f - 0.25f) * 0.09f;
            var knee = new Vector3(side * 0.09f, 0.21f + lift * 0.5f, reach * 0.6f + lift + 0.02f);
            var foot = new Vector3(side * 0.095f, 0.045f + lift, reach);
            m.Limb(Linen, 0.075f, 0.062f, new(side * 0.07f, 0.38f, 0), knee);
            m.Limb(Leather, 0.052f, 0.042f, knee, foot, foot + new Vector3(0, 0, 0.07f));
        }
    }

    private static void Torso(Model m, bool armoured)
    {
        m.Drum(Livery, 0.3f, 0.18f, 0.175f, 0.125f);
        m.Drum(armoured ? Gilt : Leather, 0.46f, 0.045f, 0.135f, 0.135f);
        m.Egg(Livery, new(0, 0.6f, 0), new(0.165f, 0.17f, 0.13f));
        m.Ball(Skin, new(0, 0.83f, 0.015f), 0.108f);
        m.Egg(Soot, new(0, 0.765f, 0.07f), new(0.07f, 0.05f, 0.055f));
        foreach (int side in new[] { -1, 1 })
        {
            m.Ball(Soot, new(side * 0.042f, 0.835f, 0.108f), 0.014f);
            m.Ball(armoured ? Iron : Livery, new(side * 0.17f, 0.69f, 0), 0.072f);
        }
        using var head = m.At(0, 0.885f, -0.01f, pitch: -16);
        m.Egg(armoured ? Iron : Linen, new(0, -0.06f, -0.05f), new(0.115f, 0.1f, 0.09f));
        if (armoured)
        {
            m.Drum(Gilt, -0.01f, 0.03f, 0.122f, 0.12f);
            // A dome: the radius shrinks from 0.118 at v = 0 to nothing at v = 1, just under the
            // foot of the plume.
            m.Surface(Iron, 12, 5, (u, v) => Model.Around(u, 0.118f * (1 - v * v), 0.02f + v * 0.13f));
            m.Limb(Livery, 0.025f, 0.038f, new(0, 0.16f, 0), new(0, 0.21f, -0.03f), new(0, 0.18f, -0.1f));
        }
        else
        {
            m.Egg(Linen, new(0, 0.03f, 0), new(0.14f, 0.065f, 0.14f));
            m.Ball(Livery, new(0, 0.07f, 0), 0.075f);
        }
    }

    private static void Arm(Model m, int side, Vector3 hand)
    {
        var shoulder = new Vector3(side * 0.17f, 0.68f, 0);
        // The elbow is the midpoint pushed outwards, down and back. No arm length is enforced, so
        // a distant hand simply stretches the arm.
        Vector3 elbow = (shoulder + hand) / 2 + new Vector3(side * 0.05f, -0.04f, -0.03f);
        m.Limb(Livery, 0.055f, 0.05f, shoulder, elbow);
        m.Limb(Skin, 0.042f, 0.042f, elbow, hand);
    }

    /// <summary>
    /// Draws the arm that carries it too, so a caller must not add an arm for side -1.
    /// </summary>
    private static void Shield(Model m, Vector3 hand)
    {
        Arm(m, -1, hand);
        using var grip = m.At(hand.X - 0.03f, hand.Y, hand.Z + 0.04f, -35, 80);
        m.Drum(Gilt, 0, 0.02f, 0.19f, 0.19f);
        m.Egg(Livery, new(0, 0.02f, 0), new(0.16f, 0.04f, 0.16f));
        m.Ball(Gilt, new(0, 0.045f, 0), 0.045f);
    }

    private static void Horse(Model m, Pose pose)
    {
        m.Limb(Coat, 0.165f, 0.16f, new(0, 0.56f, -0.25f), new(0, 0.56f, 0.22f));
        m.Egg(Livery, new(0, 0.57f, -0.04f), new(0.2f, 0.19f, 0.27f));
        float nod = pose.Breath * 0.02f;
        m.Limb(Coat, 0.125f, 0.075f, new(0, 0.62f, 0.27f), new(0, 0.9f - nod, 0.44f));
        m.Limb(Coat, 0.078f, 0.048f, new(0, 0.9f - nod, 0.46f), new(0, 0.77f - nod, 0.63f));
        m.Limb(Soot, 0.04f, 0.035f, new(0, 0.76f, 0.22f), new(0, 0.9f, 0.34f), new(0, 0.98f - nod, 0.44f));
        m.Limb(Soot, 0.05f, 0.025f, new(0, 0.66f, -0.4f), new(0, 0.6f, -0.55f), new(nod, 0.36f + pose.Lift() * 0.1f, -0.6f));
        (float, float, float)[] legs = [(-0.1f, 0.26f, 0), (0.1f, 0.26f, 0.15f), (-0.1f, -0.28f, 0.5f), (0.1f, -0.28f, 0.65f)];
        // The front legs move nearly together and the hind legs half a turn later, which gives a
        // gallop.
        foreach (var (x, z, gait) in legs)
        {
            var (reach, lift) = (pose.Stride(gait) * 0.2f, pose.Lift(gait) * 0.14f);
            var hoof = new Vector3(x, 0.035f + lift, z + reach);
            m.Limb(Coat, 0.07f, 0.028f, new(x, 0.5f, z), new(x, 0.26f + lift / 2, z + reach * 0.6f + lift), hoof);
            m.Ball(Linen, hoof, 0.038f);
        }
    }

    private static void Wheel(Model m, float x, float z, Pose pose)
    {
        // Six frames of 10 degrees make 60, the spacing of the six spokes, so the rolling loop
        // closes without a jump. The roll of 90 stands the ring, built around y, on its axle.
        using var axle = m.At(x, 0.17f, z, pitch: pose.State == "move" ? pose.Frame * 10 : 0, roll: 90 + pose.Fall * x * 150);
        m.Limb(Leather, 0.028f, 0.028f, [.. Enumerable.Range(0, 13).Select(i => Model.Around(i / 12f, 0.145f, 0))]);
        m.Ball(Gilt, default, 0.045f);
        for (int spoke = 0; spoke < 6; spoke++)
        {
            m.Limb(Paving, 0.016f, 0.016f, default, Model.Around(spoke / 6f, 0.14f, 0));
        }
    }
}
