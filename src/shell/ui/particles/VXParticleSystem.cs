namespace Orvin.UI;

/// <summary>
/// Emits particles from random points of its rectangle. They are ordinary images, so they sort, mask and scale with the UI.
/// </summary>
[Requires(typeof(RectTransform))]
public partial class VXParticleSystem : ScriptedBehaviour
{
    private const float DirectionLength = 10;

    private readonly List<VXEffectSprite> m_ParticleList = [];
    private readonly Stack<VXEffectSprite> m_CacheParticleList = [];
    private float m_EmissionDeltaTime;
    private float m_EmissionTotalTime;
    private Vector2 _halfSize;
    private int m_HalfAngle;
    private int m_CurrentCount;
    private bool m_IsPause;

    private Vector2 m_RandPosition;
    private Vector2 m_RandDirect;
    private float m_RandLifeTime;
    private float m_RandSpeed;
    private Vector2 m_RandVelocity;
    private Vector2 m_RandForce;

    /// <summary>Takes in the rectangle, the angle and the rate. It runs by itself before the first frame.</summary>
    public void Init()
    {
        if (m_EmissionShape == EmissionShapeType.Circle)
        {
            m_Angle = 360;
        }

        _halfSize = ((RectTransform)Transform).Rect.Size / 2;
        m_HalfAngle = m_Angle / 2;
        m_EmissionDeltaTime = 1 / m_RateOverTime;
    }

    /// <summary>Freezes the particles and the emission alike.</summary>
    public void Pause() => m_IsPause = true;

    public void Resume() => m_IsPause = false;

    /// <summary>Emits a particle if one is due; while all are alive, it stays due.</summary>
    public void DoEmission(float dt)
    {
        m_EmissionTotalTime += dt;
        if (m_EmissionTotalTime > m_EmissionDeltaTime && GetEffectSprite() is { } particle)
        {
            Launch(particle);
            m_EmissionTotalTime = 0;
            m_ParticleList.Add(particle);
        }
    }

    /// <summary>An idle particle, or else a new one as long as the limit allows.</summary>
    public VXEffectSprite? GetEffectSprite()
    {
        if (m_CacheParticleList.TryPop(out VXEffectSprite? idle) || m_CurrentCount >= m_MaxParticles)
        {
            return idle;
        }

        m_CurrentCount++;
        VXEffectSprite particle = VXParticlePool.Instance.Create();
        particle.Transform.SetParent(Transform);

        // It was made at the world's origin, which a camera's canvas does not pass through.
        particle.Transform.SetLocalPositionZ(0);
        return particle;
    }

    /// <summary>Draws the values of the next particle.</summary>
    public void RandPosDirectSpeed()
    {
        m_RandPosition = new Vector2(Rng.Range(-_halfSize.X, _halfSize.X), Rng.Range(-_halfSize.Y, _halfSize.Y));
        (float sine, float cosine) = MathF.SinCos(float.DegreesToRadians(Rng.Range(-m_HalfAngle, m_HalfAngle)));
        m_RandDirect = new Vector2(sine, cosine) * DirectionLength;
        m_RandLifeTime = Rng.Vary(m_StartLifetime, m_RandLifeRatio);
        m_RandSpeed = Rng.Vary(m_StartSpeed, m_RandSpeedRatio);
        m_RandVelocity = enableVelocity ? Vary(m_Velocity, m_RandVelocityRatio) : Vector2.Zero;
        m_RandForce = enableForce ? Vary(m_Force, m_RandForceRatio) : Vector2.Zero;
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnFrame()
    {
        if (m_IsPause)
        {
            return;
        }

        for (int i = m_ParticleList.Count - 1; i >= 0; i--)
        {
            VXEffectSprite particle = m_ParticleList[i];
            if (particle.ParticleUpdate(Time.FrameTime))
            {
                particle.Hide();
                m_ParticleList.RemoveAt(i);
                m_CacheParticleList.Push(particle);
            }
        }

        DoEmission(Time.FrameTime);
    }

    private static Vector2 Vary(Vector2 mean, float ratio) => new(Rng.Vary(mean.X, ratio), Rng.Vary(mean.Y, ratio));

    private void Launch(VXEffectSprite particle)
    {
        RandPosDirectSpeed();
        particle.SetStartInfo(m_RandPosition, m_StartSize, m_RandLifeTime, m_RandDirect, m_RandSpeed);
        particle.SetSpriteInfo(m_Sprite, m_Material, m_Color);
        particle.AddVelocity(m_RandVelocity);
        particle.AddForce(m_RandForce);
        if (enableColor)
        {
            particle.AddColorTween(m_FinalColor);
        }

        if (enableSize)
        {
            particle.AddSizeTween(m_FinalSize);
        }
    }
}
