/*
 * Checks the interface particle system and the sprite effect it emits, which can also stand alone
 * as a looping decoration. Emitter builds a system from a fragment of settings; the tests then
 * step frames and compare the live sprites with motion worked out by hand. Timing matters
 * throughout, because the expected values are points partway through a life or a loop.
 */
using Orvin.Engine.UI;
using Orvin.UI;

namespace Orvin.Shell.Tests;

public sealed class UIParticleTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_particle_moves_and_fades_over_its_life_freezes_in_a_pause_and_is_used_again()
    {
        VXParticleSystem system = Emitter("""
            "maxParticles": 1, "rateOverTime": 100, "startLifetime": 2, "startSpeed": 2, "enableVelocity": true,
            "velocity": [3, 0], "enableForce": true, "force": [0, -40], "enableColor": true, "finalColor": "#ffffff00",
            "enableSize": true, "finalSize": [40, 0]
            """);
        // One step emits the particle and sixty more age it by a second, half its life of 2.
        _game.Step(61);
        system.Pause();
        // The pause outlasts the particle's whole life, so a clock that kept running would show.
        _game.StepSeconds(5);
        VXEffectSprite particle = Assert.Single(system.GetComponentsInChildren<VXEffectSprite>());
        // Distances are scaled by the start speed of 2: across, 3 × 2 is 6; upwards, the force
        // contributes half of -40, the -20 in the next check.
        Assert.Equal(6, particle.RectTransform.AnchoredPosition.X, 0.01f);
        Assert.Equal(2 * (10 - 20), particle.RectTransform.AnchoredPosition.Y, 1f);
        // Halfway from 20 by 20 to the final 40 by 0.
        Assert.Equal(new Vector2(30, 10), Vector2.Round(particle.RectTransform.SizeDelta));
        Assert.Equal(0.5f, particle.Colour.A, 0.01f);

        system.Resume();
        _game.Step(62);
        // With a limit of one, the next particle must wait for the first to end. One child at
        // nearly full alpha means the same sprite has started a new life.
        Assert.Equal((1, 1), (system.Transform.ChildCount, MathF.Round(particle.Colour.A, 1)));
    }

    /// <summary>
    /// At 25 a second the gap is 0.04 seconds, or 2.4 frames, so a particle comes every third
    /// frame: 120 in 360 steps, not 150.
    /// </summary>
    [Theory]
    [InlineData(""" "rateOverTime": 1000, "angle": 90 """, 300, -45, 44)]
    [InlineData(""" "rateOverTime": 1000, "angle": 90, "emissionShape": "circle" """, 300, -180, 179)]
    [InlineData(""" "rateOverTime": 25 """, 120, 0, 0)]
    public void Emission_keeps_to_its_rate_limit_and_sector(string settings, int count, int least, int most)
    {
        VXParticleSystem system = Emitter(settings + """, "maxParticles": 300, "startLifetime": 60 """);
        _game.Step(360);
        float[] angles =
        [
            .. system.GetComponentsInChildren<VXEffectSprite>()
                .Select(each => MathF.Round(float.RadiansToDegrees(MathF.Atan2(each.ParDistance.X, each.ParDistance.Y))))
                .Select(angle => angle == 180 ? -180 : angle),
        ];
        Assert.Equal(count, angles.Length);
        // Eight degrees of slack are allowed at either end of the sector. When both bounds are 0,
        // the two checks together force each angle to be 0.
        Assert.InRange(angles.Min(), least, least + 8);
        Assert.InRange(angles.Max(), most - 8, most);
    }

    [Fact]
    public void A_decoration_loops_rests_while_disabled_and_leaves_other_tweens_alone()
    {
        var screen = new UIScreen("""
            "Loop": { "VXEffectSprite": { "loopMode": "pingPong", "positionEnable": true, "targetPosition": [60, 0],
              "posTimeTotal": 1, "scaleEnable": true, "targetScale": [3, 3], "scaleTimeTotal": 1 } },
            "Once": { "VXEffectSprite": { "colorEnable": true, "targetColor": "#000000", "colorTimeTotal": 0.1 } },
            "Other": { "rect": {} }
            """);
        _game.StepSeconds(1.25f);
        TavikTween.MoveX(screen.Rect("Other"), 10, 0.1f);
        // The loop stops at 1.25 seconds, on its way back. Time spent disabled doesn't count, so
        // 0.25 more brings it to 1.5, halfway home at 30; a restart would give 15.
        screen["Loop"].Active = screen["Once"].Active = false;
        _game.StepSeconds(0.4f);
        screen["Loop"].Active = true;
        _game.StepSeconds(0.25f);
        Assert.Equal(30, screen.Rect("Loop").AnchoredPosition.X, 1.1f);
        Assert.Equal(2, screen.Rect("Loop").LocalScale.Y, 0.05f);
        // The tween on Other began before the two decorations were disabled and must still reach
        // 10.
        Assert.Equal((Colour.Black, 10), (screen.Get<Image>("Once").Colour, screen.Rect("Other").AnchoredPosition.X));
        Assert.False(screen.Get<Image>("Loop").RaycastTarget);
    }

    /// <summary>
    /// The fragment lands inside the component's braces, so it must be a list of settings without a
    /// trailing comma.
    /// </summary>
    private static VXParticleSystem Emitter(string settings) =>
        new UIScreen($$""" "Emitter": { "rect": { "size": 0 }, "VXParticleSystem": { {{settings}} } } """)
            .Get<VXParticleSystem>("Emitter");
}
