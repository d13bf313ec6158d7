namespace Orvin.Engine.UI;

// Its life as a particle. The emitter steps it; it has no frame hook of its own.
public partial class VXEffectSprite
{
    private Vector2 m_ParDirect;
    private float m_ParLifeTime;
    private float m_ParTotalTime;
    private float m_ParSpeed;
    private Vector2 m_Velocity;
    private Vector2 m_Force;
    private (Colour Start, Colour Final)? _colourOverLife;
    private (Vector2 Start, Vector2 Final)? _sizeOverLife;

    /// <summary>Units a second at the particle's present age, before its speed factor.</summary>
    public Vector2 ParDistance => m_ParDirect + m_Velocity + m_Force * m_ParTotalTime;

    /// <summary>Begins a life with no velocity, force, or change of colour or size.</summary>
    public void SetStartInfo(Vector2 position, Vector2 size, float lifeTime, Vector2 direct, float speed)
    {
        RectTransform.AnchoredPosition = position;
        RectTransform.SizeDelta = size;
        Transform.LocalScale = new Vector3(1, 1, 0);
        (m_ParLifeTime, m_ParDirect, m_ParTotalTime, m_ParSpeed) = (lifeTime, direct, 0, speed);
        (m_Velocity, m_Force, _colourOverLife, _sizeOverLife) = (Vector2.Zero, Vector2.Zero, null, null);
    }

    /// <summary>Without a material it keeps the one it has.</summary>
    public void SetSpriteInfo(Sprite? sprite, Material? material, Colour color)
    {
        Sprite = sprite;
        if (material.IsAlive())
        {
            Material = material;
        }

        Colour = color;
    }

    public void AddVelocity(Vector2 velocity) => m_Velocity = velocity;

    public void AddForce(Vector2 force) => m_Force = force;

    public void AddColorTween(Colour finalColor) => _colourOverLife = (Colour, finalColor);

    public void AddSizeTween(Vector2 finalSize) => _sizeOverLife = (RectTransform.SizeDelta, finalSize);

    /// <summary>Takes one step; true, and no step, once the particle has outlived its time.</summary>
    public bool ParticleUpdate(float dt)
    {
        m_ParTotalTime += dt;
        if (m_ParLifeTime < m_ParTotalTime)
        {
            return true;
        }

        ExcutePosition(dt);
        ExcuteTween();
        return false;
    }

    public void ExcutePosition(float dt) => RectTransform.AnchoredPosition += ParDistance * dt * m_ParSpeed;

    public void ExcuteTween()
    {
        float lived = MathFunctions.InverseLerp(0, m_ParLifeTime, m_ParTotalTime);
        if (_colourOverLife is { } colours)
        {
            Colour = Colour.Lerp(colours.Start, colours.Final, lived);
        }

        if (_sizeOverLife is { } sizes)
        {
            RectTransform.SizeDelta = Vector2.Lerp(sizes.Start, sizes.Final, lived);
        }
    }
}
