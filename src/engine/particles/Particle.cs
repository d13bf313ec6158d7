namespace Orvin.Engine;

/// <summary>One living particle. Size and spin are those it was born with.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>In radians.</summary>
    public float Angle;

    /// <summary>In radians a second.</summary>
    public float Spin;

    public readonly float ShareOfLife => Age / Lifetime;
}
