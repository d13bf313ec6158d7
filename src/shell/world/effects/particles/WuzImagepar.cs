/*
 * Each frame ages, scales and moves the object through the inherited step, applies the optional
 * spin and tint, then restarts it once its life runs out.
 */
namespace Orvin.World;

/// <summary>Animates the UI image it sits on as a particle.</summary>
public class WuzImagepar : CurveParticle
{
    private const float BoxHalfSize = 30;

    /// <summary>Whether birth positions are drawn from a box around <see cref="EmissionShape"/>.</summary>
    public bool UseBoxEmiss;
    public RectTransform? EmissionShape;
    public bool UseColor;

    private Image? _Image;

    public void Init() => timer = StarTimer;

    /// <summary>
    /// Taken once, before any frame rescales the object, so enabling it again mid-life keeps the
    /// true birth scale.
    /// </summary>
    protected override void OnCreated() =>
        (_Image, BornScale, BornPos) = (GetComponent<Image>(), Transform.LocalScale, Transform.Position);

    protected override void OnEnabled() => Init();

    protected override void OnFrame()
    {
        var share = AgeAndMove();
        if (UseRotation)
        {
            Spin(share);
        }

        if (UseColor)
        {
            _Image?.Colour = Colour.Lerp(_StarColor, _EndColor, ColorCurve.Evaluate(share));
        }

        if (UseBoxEmiss && EmissionShape.IsAlive())
        {
            // A shape scale of 2 reaches 60 units either way; the point matters only when a
            // restart with loop off uses it.
            BornPos = EffectMaths.PointIn(EmissionShape.Position, EmissionShape.LocalScale * BoxHalfSize);
        }

        if (loop ? timer >= _life : timer > _life)
        {
            // Zero rather than StarTimer, so the starting age applies only to the first life after
            // each enabling.
            timer = 0;
            if (!loop)
            {
                Transform.Position = BornPos;
            }

            DrawNewAngle();
        }
    }
}
