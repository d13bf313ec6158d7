/*
 * Plays particle systems in a headless game for simulated seconds and checks their counts, states
 * and bounds. The system under test is added to the stage for each test and already plays, so a
 * test either stops it before setting it up or switches its emission off and emits one particle by
 * hand. Expected values follow from rate, lifetime and motion, with a tolerance where the
 * simulation moves in steps.
 */
namespace Orvin.Engine.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ParticleSystem _system = Stage.Add<ParticleSystem>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// In 2.5 seconds a rate of 10.1 gives 25 particles. Without looping, emission ends after one
    /// second, with 10. A delay of 1 leaves 1.5 seconds, so 15. Bursts of 5 at 0, 1 and 2 seconds
    /// add 15, making 40. A lifetime of 10 keeps any from dying meanwhile.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 1000, 2, 25)]
    [InlineData(false, 0, 0, 1000, 2, 10)]
    [InlineData(true, 1, 0, 1000, 2, 15)]
    [InlineData(true, 0, 5, 1000, 2, 40)]
    [InlineData(true, 0, 5, 12, 2, 12)]
    [InlineData(true, 0, 0, 1000, 0, 10)]
    public void Emits_by_rate_burst_delay_limit_and_quality(
        bool loop, float delay, int burst, int most, int quality, int expected)
    {
        _system.Stop();
        (_system.Loop, _system.StartDelay, _system.Burst, _system.MaxParticles) = (loop, delay, burst, most);
        (_system.StartLifetime, _system.EmissionRate, QualitySettings.Level) = (10, 10.1f, quality);
        _system.Play();
        _game.StepSeconds(2.5f);
        Assert.Equal(expected, _system.ParticleCount);
    }

    [Fact]
    public void Stopping_lets_particles_die_and_reaches_children()
    {
        var child = Stage.Add<ParticleSystem>(parent: _system);
        _game.StepSeconds(1);
        _system.Stop();
        // Between playing and stopped: emission has ended, but particles are still alive.
        Assert.Equal((false, false), (child.IsPlaying, child.IsStopped));
        _system.Clear(withChildren: false);
        // Clearing removes the parent's last particles, which stops it at once, while the child
        // keeps its own.
        Assert.Equal((true, false), (_system.IsStopped, child.IsStopped));
        _game.StepSeconds(1.1f);
        Assert.True(child.IsStopped);

        child.Loop = false;
        _system.Play();
        _game.StepSeconds(1.5f);
        // The child's emission is over after a second, but it counts as playing until its last
        // particle dies.
        Assert.True(child.IsPlaying);
        _game.StepSeconds(0.6f);
        Assert.Equal((true, true), (_system.IsPlaying, child.IsStopped));
    }

    [Fact]
    public void A_particle_slows_and_shrinks_as_its_curves_say_over_its_life()
    {
        (_system.EmissionEnabled, _system.ConeAngle, _system.StartSpeed, _system.StartSize) = (false, 0, 2, 1);
        (_system.StartLifetime, _system.SpeedOverLife, _system.SizeOverLife) = (2, Curve.Line(1, 0), Curve.Line(1, 0));
        _system.Emit(1);

        _game.StepSeconds(1);

        // Two units a second, slowing to one at half its life: 1.5 units up. Half its size: a box of 1 across.
        Bounds bounds = _system.Bounds;
        // The centre is at 1.5 and the box reaches 0.5 beyond it.
        Assert.Equal(2, bounds.Max.Y, 0.05f);
        Assert.Equal(1, bounds.Size.X, 0.05f);
        _game.StepSeconds(1.1f);
        Assert.Equal(0, _system.ParticleCount);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    public void Particles_fall_and_either_stay_behind_or_travel_with_the_object(bool worldSpace, float left)
    {
        (_system.WorldSpace, _system.EmissionEnabled, _system.StartSpeed, _system.StartSize) = (worldSpace, false, 0, 0);
        (_system.Gravity, _system.StartLifetime, _system.Transform.EulerAngles) = (10, 2, new Vector3(0, 0, 180));
        // Emitted before the object moves, so a particle in world space stays at 0 and one in
        // local space goes along to 100. Both fall 10 / 2 = 5 in a second, downwards in the world
        // although the object is upside down. A size of 0 shrinks the bounds to the particle's
        // position.
        _system.Emit(1);
        _system.Transform.Position = new Vector3(100, 0, 0);
        _game.StepSeconds(1);
        Assert.InRange(Vector3.Distance(_system.Bounds.Min, new Vector3(left, -5, 0)), 0, 0.1f);
    }
}
