namespace Orvin.Engine;

// Lengths and speeds are in the object's own units; a "variation" is the share by which a value may differ either way.
public sealed partial class ParticleSystem
{
    [Saved]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The length of one round of emission, in seconds.</summary>
    [Saved]
    public float Duration { get; set; } = 1;

    [Saved]
    public bool Loop { get; set; } = true;

    [Saved]
    public float StartDelay { get; set; }

    [Saved]
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    [Saved]
    public float EmissionRate { get; set; } = 10;

    /// <summary>Particles emitted together at the start of each round.</summary>
    [Saved]
    public int Burst { get; set; }

    [Saved]
    public int MaxParticles { get; set; } = 1000;

    [Saved]
    public EmitterShape Shape { get; set; }

    /// <summary>The shape's full width, height and depth.</summary>
    [Saved]
    public Vector3 ShapeSize { get; set; }

    /// <summary>In degrees from the object's up axis.</summary>
    [Saved]
    public float ConeAngle { get; set; } = 25;

    /// <summary>Whether particles stay behind when the object moves.</summary>
    [Saved]
    public bool WorldSpace { get; set; }

    [Saved]
    public float StartLifetime { get; set; } = 1;

    [Saved]
    public float LifetimeVariation { get; set; }

    [Saved]
    public float StartSpeed { get; set; } = 1;

    [Saved]
    public float SpeedVariation { get; set; }

    [Saved]
    public float StartSize { get; set; } = 1;

    [Saved]
    public float SizeVariation { get; set; }

    [Saved]
    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>The most degrees a second that a particle turns, either way. Turning particles start at a random angle.</summary>
    [Saved]
    public float Spin { get; set; }

    /// <summary>Acceleration down the world's y axis; negative for rising smoke.</summary>
    [Saved]
    public float Gravity { get; set; }

    /// <summary>A factor on the speed over the share of life gone, from 0 to 1.</summary>
    [Saved]
    public Curve SpeedOverLife { get; set; } = Curve.One;

    [Saved]
    public Curve SizeOverLife { get; set; } = Curve.One;

    /// <summary>Factors on the start colour, evenly spaced over a life.</summary>
    [Saved]
    public Colour[] ColourOverLife { get; set; } = [];

    /// <summary>The picture of a particle; without one, the material's whole texture.</summary>
    [Saved]
    public Sprite? Sprite { get; set; }
}
