namespace Orvin.Engine;

/// <summary>What the two kinds of rigid body share: free flight in fixed steps. Bodies do not collide.</summary>
public abstract class Body : Behaviour
{
    /// <summary>A kinematic body stays where it is put.</summary>
    [Saved]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            WakeUp();
        }
    }

    /// <summary>The share of <see cref="Physics.Gravity"/> that pulls on it.</summary>
    [Saved]
    public float GravityScale { get; set; } = 1;

    /// <summary>A sleeping body rests until it is woken or given a velocity.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>In world units a second.</summary>
    private protected Vector3 Motion
    {
        get;
        set
        {
            field = value;
            WakeUp();
        }
    }

    /// <summary>Its direction is the world axis and its length the degrees a second.</summary>
    private protected Vector3 Spin
    {
        get;
        set
        {
            field = value;
            WakeUp();
        }
    }

    public void Sleep()
    {
        Motion = Spin = Vector3.Zero;
        IsSleeping = true;
    }

    public void WakeUp() => IsSleeping = false;

    protected override void OnFixedStep()
    {
        if (IsKinematic || IsSleeping)
        {
            return;
        }

        Vector3 before = Motion;
        Motion += Physics.Gravity * (GravityScale * Time.FixedStep);
        Transform.Position += (before + Motion) * (Time.FixedStep / 2);
        if (Spin != Vector3.Zero)
        {
            Transform.Rotate(Spin, Spin.Length() * Time.FixedStep, CoordinateSpace.World);
        }
    }
}
