namespace Orvin.World;

/// <summary>
/// An object that is its own particle: its scale, movement, spin and colour follow curves over a life, and then it restarts.
/// Speeds and spin are amounts a frame.
/// </summary>
public abstract class CurveParticle : ScriptedBehaviour
{
    /// <summary>The age it starts at, in seconds.</summary>
    public float StarTimer;
    public float _life;

    /// <summary>Whether a restart leaves it where it is, rather than putting it back at its birth position.</summary>
    public bool loop = true;
    public Curve _scaleCurve = Curve.Zero;
    public bool UseMove;

    /// <summary>Along the world's axes, each multiplied by its own curve.</summary>
    public Vector3 _speed;
    public Curve _XspeedCurve = Curve.Zero;
    public Curve _YspeedCurve = Curve.Zero;
    public Curve _ZspeedCurve = Curve.Zero;

    /// <summary>Along its own up axis.</summary>
    public float _UPspeed;
    public Curve _UPspeedCurve = Curve.Zero;
    public bool UseRotation;

    /// <summary>The range of the z angle drawn at a restart, in degrees.</summary>
    public Vector2 _StarRotation;
    public float _Rotation;
    public Curve _RotationCurve = Curve.Zero;
    public Colour _StarColor;
    public Colour _EndColor;
    public Curve ColorCurve = Curve.Zero;

    private protected float timer;
    private protected Vector3 BornScale;
    private protected Vector3 BornPos;
    private protected float RotationRandom;

    /// <summary>Ages, scales and moves it by one frame, and returns the share of its life that is gone.</summary>
    private protected float AgeAndMove()
    {
        timer += Time.FrameTime;
        var share = EffectMaths.ShareOfLife(timer, _life);
        Transform.LocalScale = BornScale * MathFunctions.Clamp01(_scaleCurve.Evaluate(share));
        if (UseMove)
        {
            var factors = new Vector3(_XspeedCurve.Evaluate(share), _YspeedCurve.Evaluate(share), _ZspeedCurve.Evaluate(share));
            Transform.Position += (_speed * factors) + (Transform.Up * (_UPspeed * _UPspeedCurve.Evaluate(share)));
        }

        return share;
    }

    private protected void Spin(float share) => Transform.Rotate(new Vector3(0, 0, _Rotation * _RotationCurve.Evaluate(share)));

    private protected void DrawNewAngle()
    {
        RotationRandom = Rng.Range(_StarRotation.X, _StarRotation.Y);
        TurnToDrawnAngle();
    }

    private protected void TurnToDrawnAngle() => Transform.EulerAngles = Transform.EulerAngles with { Z = RotationRandom };
}
