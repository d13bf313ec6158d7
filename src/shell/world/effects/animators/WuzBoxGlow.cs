namespace Orvin.World;

/// <summary>Scales its object along a curve. It never restarts: only a wrapping curve makes it repeat.</summary>
public class WuzBoxGlow : ScriptedBehaviour
{
    public Curve ScaleCurve = Curve.Zero;
    public float _life;

    private float timer;
    private Vector3 BornScale;

    protected override void OnFirstFrame() => BornScale = Transform.LocalScale;

    protected override void OnFrame()
    {
        timer += Time.FrameTime;
        Transform.LocalScale = BornScale * MathFunctions.Clamp01(ScaleCurve.Evaluate(EffectMaths.ShareOfLife(timer, _life)));
    }
}
