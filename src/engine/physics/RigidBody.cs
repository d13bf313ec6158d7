namespace Orvin.Engine;

/// <summary>Makes its object fly, tumble and fall.</summary>
public sealed class RigidBody : Body
{
    [Saved]
    public Vector3 Velocity
    {
        get => Motion;
        set => Motion = value;
    }

    /// <summary>Its direction is the world axis and its length the degrees a second.</summary>
    [Saved]
    public Vector3 AngularVelocity
    {
        get => Spin;
        set => Spin = value;
    }
}
