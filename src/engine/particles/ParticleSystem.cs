/*
 * Simulates particles in one list, which the drawing code reads. Play goes through Start, which
 * only sets flags and the clock; the work happens in Advance, which first moves the living
 * particles and then lets RunEmitter add new ones. IsPlaying outlasts _isEmitting, since a
 * finished single round still has particles in flight. Positions and velocities are in world or
 * object space according to WorldSpace, chosen at birth in NewParticle and assumed again in Move.
 */
using System.Runtime.InteropServices;

namespace Orvin.Engine;

/// <summary>Emits particles, moves them on scaled time and draws them facing the camera. Disabling it removes them.</summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>
    /// A floor for round and lifetime, so that neither the clock's remainder nor ShareOfLife
    /// divides by zero.
    /// </summary>
    private const float ShortestTime = 0.001f;

    private readonly List<Particle> _particles = [];

    /// <summary>Seconds into the present round; negative during the start delay.</summary>
    private float _clock;
    /// <summary>
    /// The fraction of a particle carried over to the next frame.
    /// </summary>
    private float _particlesOwed;
    /// <summary>
    /// Set by Start and at the end of a round; the burst comes with the next step of the emitter
    /// past the delay.
    /// </summary>
    private bool _isBurstDue;
    private bool _isEmitting;

    /// <summary>
    /// True from <see cref="Play"/> until <see cref="Stop"/>, or until a single round and its particles are over.
    /// </summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Not playing, and no particle left.</summary>
    public bool IsStopped => !IsPlaying && _particles.Count == 0;

    public int ParticleCount => _particles.Count;

    /// <summary>
    /// A view of the list's own storage, so changes through it stick. Do not add to the list while
    /// holding it: growth would leave it on the old array.
    /// </summary>
    private Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts from the beginning, unless it is emitting already.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.Start());

    /// <summary>Ends emission; living particles run their course.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, static system => system.IsPlaying = system._isEmitting = false);

    /// <summary>Removes the living particles; emission goes on.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system._particles.Clear());

    /// <summary>Emits particles now, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            _particles.Add(NewParticle());
        }
    }

    internal override bool Advances => true;

    internal override void Advance()
    {
        if (IsStopped)
        {
            return;
        }

        // Moving comes first, so that new particles are drawn once where they were born.
        Move(Time.FrameTime);
        if (_isEmitting)
        {
            RunEmitter(Time.FrameTime);
        }

        // This can only end playing: particles from Emit alone move without setting it.
        IsPlaying &= _isEmitting || _particles.Count > 0;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
        {
            Start();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop(withChildren: false);
        Clear(withChildren: false);
    }

    private static void ForEachBelow(Transform parent, Action<ParticleSystem> action)
    {
        foreach (var child in parent.Children)
        {
            if (child.GetComponent<ParticleSystem>() is { } system)
            {
                action(system);
            }

            ForEachBelow(child, action);
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
        {
            ForEachBelow(Transform, action);
        }
    }

    private void Start()
    {
        // Particles left from an earlier run are kept.
        if (!_isEmitting && IsRunning)
        {
            IsPlaying = _isEmitting = _isBurstDue = true;
            (_clock, _particlesOwed) = (-StartDelay, 0);
        }
    }

    private void RunEmitter(float seconds)
    {
        var duration = Math.Max(Duration, ShortestTime);
        // Time within the delay emits nothing: a frame from -0.04 to 0.06 counts as 0.06 seconds.
        var from = Math.Max(_clock, 0);
        _clock += seconds;
        if (_clock < 0)
        {
            return;
        }

        if (EmissionEnabled)
        {
            var emitting = (Loop ? _clock : Math.Min(_clock, duration)) - from;
            // At 10 a second, full density and frames of 0.04 seconds, 0.4 is owed, then 0.8, then
            // 1.2: one is emitted and 0.2 stays. Whole particles refused by MaxParticles are
            // dropped, not owed.
            _particlesOwed += ((EmissionRate * emitting) + (_isBurstDue ? Burst : 0)) * QualitySettings.ParticleDensity;
            Emit((int)_particlesOwed);
            _particlesOwed %= 1;
        }

        // Must be read before the clock wraps below. The clock runs even with emission disabled,
        // so that round's burst is skipped.
        _isBurstDue = _clock >= duration;
        _isEmitting = Loop || !_isBurstDue;
        _clock %= duration;
    }

    private void Move(float seconds)
    {
        var fall = Vector3.Down * (Gravity * seconds);
        fall = WorldSpace ? fall * Scale : Placement.DirectionToLocal(fall);
        var particles = Particles;
        var alive = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                particle.Velocity += fall;
                // The curve scales only this step, not the stored velocity, so gravity keeps
                // building up undisturbed.
                particle.Position += particle.Velocity * (seconds * SpeedOverLife.Evaluate(particle.ShareOfLife));
                particle.Angle += particle.Spin * seconds;
                // Closes the gaps in place, keeping the order: if the second of three dies, the
                // third moves to index 1 and the count becomes 2.
                particles[alive++] = particle;
            }
        }

        CollectionsMarshal.SetCount(_particles, alive);
    }

    private Particle NewParticle()
    {
        var (place, direction) = PickStart();
        // Halved because places run from -1 to 1: a width of 4 spans -2 to 2.
        var (position, velocity) = (place * ShapeSize / 2, direction * Rng.Vary(StartSpeed, SpeedVariation));
        return new Particle
        {
            Position = WorldSpace ? Placement.PointToWorld(position) : position,
            Velocity = WorldSpace ? Placement.VectorToWorld(velocity) : velocity,
            Lifetime = Math.Max(Rng.Vary(StartLifetime, LifetimeVariation), ShortestTime),
            Size = Rng.Vary(StartSize, SizeVariation),
            Angle = Spin == 0 ? 0 : Rng.Range(0, MathF.Tau),
            Spin = float.DegreesToRadians(Rng.Range(-Spin, Spin)),
        };
    }

    /// <summary>A place in the shape, with each axis from -1 to 1, and the direction taken from there.</summary>
    private (Vector3 Place, Vector3 Direction) PickStart()
    {
        if (Shape == EmitterShape.Sphere)
        {
            var direction = Rng.Direction;
            // The cube root spreads births evenly through the volume: a draw of 0.125 lands at
            // half the radius.
            return (direction * MathF.Cbrt(Rng.Value), direction);
        }

        var (sine, cosine) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        var outwards = new Vector3(cosine, 0, sine);
        // The square root does the same for a disc's area. Reach also sets the lean, so a cone's
        // centre shoots straight up and its rim leans by the full angle.
        var reach = MathF.Sqrt(Rng.Value);
        var (lean, rise) = MathF.SinCos(float.DegreesToRadians(ConeAngle) * reach);
        var upwards = (outwards * lean) + (Vector3.Up * rise);
        return Shape switch
        {
            EmitterShape.Ring => (outwards, outwards),
            EmitterShape.Box => (new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)), upwards),
            _ => (outwards * reach, upwards),
        };
    }
}
