/*
 * Checks rotations, colour parsing and noise as pure functions, with no game running. Rotations
 * are compared by the angle between them and not by their numbers, because different Euler angles
 * can describe one rotation. The fixed cases pin the convention for angles, while the sampled test
 * covers combinations of them.
 */
using CsCheck;

namespace Orvin.Engine.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// Angles come back from 0 up to 360, so -10 reads as 350. A pitch of 180 reads as 0, 180, 180,
    /// which is the same rotation.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -90, 360, 350, 270, 0)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(-90, 0, 40, 270, 40, 0)]
    [InlineData(180, 0, 0, 0, 180, 180)]
    public void Euler_angles_read_back_within_one_turn(float x, float y, float z, float readX, float readY, float readZ) =>
        Assert.Equal(new Vector3(readX, readY, readZ), Quaternion.FromEuler(x, y, z).EulerAngles);

    [Fact]
    public void Any_rotation_survives_Euler_angles_and_looking_along_its_axes()
    {
        // Multiples of 5 from -360 to 360, so a pitch of exactly 90, where yaw and roll turn about
        // one axis, does come up.
        Gen<float> angle = Gen.Int[-72, 72].Select(step => step * 5f);
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            Quaternion rotation = Quaternion.FromEuler(x, y, z);
            Vector3 forward = rotation * Vector3.Forward;
            Assert.InRange(Quaternion.Angle(rotation, Quaternion.FromEuler(rotation.EulerAngles)), 0, 0.01f);
            Assert.InRange(Quaternion.Angle(rotation, Quaternion.LookAlong(forward, rotation * Vector3.Up)), 0, 0.01f);
            Assert.InRange(Vector3.Angle(forward, Quaternion.FromTo(Vector3.Forward, forward) * Vector3.Forward), 0, 0.01f);
        });
    }

    [Fact]
    public void Roll_is_applied_before_pitch_and_pitch_before_yaw()
    {
        // Roll takes right to up, then pitch takes up to forward. In the other order the result
        // would be up.
        Assert.True((Quaternion.FromEuler(90, 0, 90) * Vector3.Right).IsNear(Vector3.Forward));
        Assert.True((Quaternion.FromEuler(90, 90, 0) * Vector3.Up).IsNear(Vector3.Right));
    }

    /// <summary>
    /// A short form doubles its digits: f80 is ff, 88, 00. Without alpha digits the colour is
    /// opaque.
    /// </summary>
    [Theory]
    [InlineData("#f80", 255, 136, 0, 255)]
    [InlineData("#10203040", 16, 32, 48, 64)]
    [InlineData("Navy", 0, 0, 128, 255)]
    public void Html_colours_are_read(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Colour.TryParse(text, out Colour colour));
        Assert.Equal(new Colour32(r, g, b, a), (Colour32)colour);
    }

    [Theory]
    [InlineData("")]
    [InlineData("fff")]
    [InlineData("#12345")]
    [InlineData("#ggg")]
    [InlineData("a very long name")]
    public void Other_texts_are_no_colours(string text) => Assert.False(Colour.TryParse(text, out _));

    [Fact]
    public void Noise_is_smooth_and_uses_its_range()
    {
        // Neighbouring samples lie about 0.012 apart, and half of them have negative coordinates,
        // so a jump where the sign changes would show.
        float[] samples = [.. Enumerable.Range(-5000, 10000).Select(i => MathFunctions.PerlinNoise(i * 0.01f, i * 0.007f))];

        Assert.InRange(samples.Min(), 0, 0.25f);
        Assert.InRange(samples.Max(), 0.75f, 1);
        Assert.InRange(samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.03f);
    }
}
