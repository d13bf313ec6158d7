using Orvin.Engine.Tweening;

namespace Tavik.Tween;

/// <summary>One kind of motion of one target.</summary>
public abstract class TweenObjectBase
{
    public SceneObject? gameObject;

    /// <summary>The seconds elapsed in the current run.</summary>
    protected float _dt;

    /// <summary>Whether the target is gone.</summary>
    public virtual bool IsDestroy => !gameObject.IsAlive();

    /// <summary>Called once, when the handle is released.</summary>
    public virtual void Destroy()
    {
    }

    /// <summary>Advances by <paramref name="dt"/> seconds and writes the target; true when the run has finished.</summary>
    public abstract bool Excute(float dt);

    /// <summary>Swaps the run's ends. Kinds that leave this alone simply repeat.</summary>
    public virtual void DoPingPong()
    {
    }

    public void LoopInit() => _dt = 0;

    public void PingPongInit()
    {
        DoPingPong();
        LoopInit();
    }

    /// <summary>Brings an angle that is at most one turn out back between -180 and 180.</summary>
    protected static float WrapAngle(float angle) => angle > 180 ? angle - 360 : angle < -180 ? angle + 360 : angle;

    protected float Fraction(float duration) => TweenUtilities.Fraction(_dt, duration);

    /// <summary>The value at the elapsed time, which is exactly the target at the end.</summary>
    protected float Interpolate(float start, float target, float duration) =>
        Interpolate(new Vector4(start), new Vector4(target), duration).X;

    protected Vector3 Interpolate(Vector3 start, Vector3 target, float duration) =>
        Interpolate(start.AsVector4(), target.AsVector4(), duration).AsVector3();

    protected Colour Interpolate(Colour start, Colour target, float duration) => (Colour)Interpolate((Vector4)start, target, duration);

    /// <summary>A component whose two ends are equal keeps exactly that value on the way.</summary>
    private Vector4 Interpolate(Vector4 start, Vector4 target, float duration) =>
        _dt < duration ? start + (target - start) * Fraction(duration) : target;
}
