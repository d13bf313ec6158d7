namespace Orvin.Engine;

/// <summary>Makes its object fly, turn and fall in the plane of the x and y axes.</summary>
public sealed class RigidBody2D : Body
{
    [Saved]
    public Vector2 Velocity
    {
        get => new(Motion.X, Motion.Y);
        set => Motion = new Vector3(value, 0);
    }

    /// <summary>Degrees a second about the z axis.</summary>
    [Saved]
    public float AngularVelocity
    {
        get => Spin.Z;
        set => Spin = new Vector3(0, 0, value);
    }
}
