namespace Orvin.UI;

// A "ratio" is the share by which a particle's value may differ from the setting, either way.
public partial class VXParticleSystem
{
    public Sprite? m_Sprite;
    public Material? m_Material;
    public int m_MaxParticles = 10;

    /// <summary>Particles a second, though never two in one frame.</summary>
    public float m_RateOverTime = 2;

    public EmissionShapeType m_EmissionShape;

    /// <summary>The width in degrees of the sector, which opens upwards.</summary>
    public int m_Angle;

    public float m_StartLifetime = 5;
    public float m_RandLifeRatio;

    /// <summary>A factor on all movement. At 1 a particle sets off at ten units a second.</summary>
    public float m_StartSpeed = 1;

    public float m_RandSpeedRatio;

    public Vector2 m_StartSize = new(20, 20);
    public bool enableSize;
    public Vector2 m_FinalSize;

    public Colour m_Color = Colour.White;
    public bool enableColor;
    public Colour m_FinalColor = Colour.White;

    public bool enableVelocity;
    public Vector2 m_Velocity;
    public float m_RandVelocityRatio;

    public bool enableForce;
    public Vector2 m_Force;
    public float m_RandForceRatio;

    // Templates may carry the rest, which has no effect.
    public bool showParticleSystem;
    public bool showEmission;
    public bool showShape;
    public bool showSize;
    public bool showColor;
    public bool showRotate;
    public bool showVelocityOverLifeTime;
    public bool showForceOverLifeTime;
    public bool enableRotate;
    public Shape m_ShapeType;
    public float m_StartDelay;
    public float m_SizeMin;
    public float m_SizeMax;
    public float m_RateOverDistance;

    /// <summary>A setting without effect: particles always start in the rectangle.</summary>
    public enum Shape
    {
        Rect,
        Circle,
    }

    /// <summary>The directions in which particles set off.</summary>
    public enum EmissionShapeType
    {
        Sector,
        Circle,
    }

    public EmissionShapeType EmissionEmissionShape { get => m_EmissionShape; set => m_EmissionShape = value; }
}
