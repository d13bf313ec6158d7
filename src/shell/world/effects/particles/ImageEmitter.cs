namespace Orvin.World;

/// <summary>
/// Drives a fixed set of UI elements as a looping emitter: each is reborn the moment its life runs out.
/// Speeds, pushes and drift are amounts a frame.
/// </summary>
public abstract class ImageEmitter : ScriptedBehaviour
{
    private const float BoxHalfSize = 50;
    private const float EllipseRadius = 100;

    /// <summary>Emits from a box unless <see cref="Circular"/> is set too; otherwise from an ellipse.</summary>
    public bool Box;
    public bool Circular;

    /// <summary>Its local position is the centre and its local scale the extent. It shares the elements' parent.</summary>
    public RectTransform? EmissionShape;
    public RectTransform?[] players = [];
    public float ParLife;
    public float RandomLife;
    public float ParSize;
    public float RandomSize;
    public Curve ParLifeSize = Curve.Zero;

    /// <summary>In world units along the element's own axes.</summary>
    public Vector3 ParSpeed;

    /// <summary>A push that grows with the element's age.</summary>
    public Vector3 ParForce;

    /// <summary>Drift along the parent's x axis over a life.</summary>
    public Curve ParX = Curve.Zero;
    public float ParXScale = 1;

    /// <summary>The spread of speed, push and drift.</summary>
    public float RandomSpeed;

    private Life[] m_lives = [];

    protected override void OnFirstFrame() =>
        m_lives = Array.ConvertAll(players, player => player.IsAlive() ? Birth(player) : default);

    protected override void OnFrame()
    {
        foreach (ref var life in m_lives.AsSpan())
        {
            if (life.Element.IsAlive())
            {
                Step(ref life, life.Element);
            }
        }
    }

    /// <summary>Where an element that has moved to a local position may stand.</summary>
    private protected virtual Vector3 Confine(Vector3 position) => position;

    private void Step(ref Life life, Transform element)
    {
        life.Age += Time.FrameTime;
        var share = EffectMaths.ShareOfLife(life.Age, life.Length);
        element.LocalPosition += new Vector3(ParX.Evaluate(share) * life.Drift * ParXScale, 0, 0);
        element.Translate(life.Speed);
        element.LocalPosition = Confine(element.LocalPosition + (life.Force * life.Age));
        element.LocalScale = new Vector3(ParLifeSize.Evaluate(share) * life.Size);
        if (life.Age > life.Length)
        {
            life = Birth(element);
        }
    }

    private Life Birth(Transform element)
    {
        var (centre, extent) = EmissionShape.IsAlive() ? (EmissionShape.LocalPosition, EmissionShape.LocalScale) : default;
        if (Box && !Circular)
        {
            element.LocalPosition = EffectMaths.PointIn(centre, extent * BoxHalfSize) with { Z = 0 };
        }
        else
        {
            var angle = Rng.Range(0f, 360f);
            var (sine, cosine) = MathF.SinCos(angle * MathFunctions.DegreesToRadians);
            element.LocalEulerAngles = new Vector3(0, 0, angle);
            element.LocalPosition = (centre + (extent * new Vector3(cosine, sine, 0) * EllipseRadius)) with { Z = 0 };
        }

        return new Life
        {
            Element = element,
            Length = EffectMaths.Spread(ParLife, RandomLife),
            Size = EffectMaths.Spread(ParSize, RandomSize),
            Speed = SpreadInPlane(ParSpeed),
            Force = SpreadInPlane(ParForce),
            Drift = EffectMaths.Spread(1, RandomSpeed),
        };
    }

    private Vector3 SpreadInPlane(Vector3 value) =>
        new(EffectMaths.Spread(value.X, RandomSpeed), EffectMaths.Spread(value.Y, RandomSpeed), 0);

    /// <summary>One element's age, and what was drawn for it at its last birth.</summary>
    private struct Life
    {
        public Transform? Element;
        public float Age;
        public float Length;
        public float Size;
        public Vector3 Speed;
        public Vector3 Force;
        public float Drift;
    }
}
