/*
 * Keeps an object turning at a steady rate while its local height runs back and forth between the
 * height it had at creation and _targetPosY. The turn is accumulated frame by frame, whereas the
 * height follows _dt, which restarts on each leg. Excute never reports an end, so only a cancel or
 * the loss of the target stops the motion.
 */
namespace Tavik.Tween;

/// <summary>Spins about the local y axis and bobs between two heights, without end.</summary>
public sealed class TweenCrystalObj : TweenObjectBase
{
    private readonly Transform _transform;
    private readonly float _rotateYSpeed;
    private readonly float _time;
    private float _rotateY;
    private float _startPosY;
    private float _targetPosY;

    private TweenCrystalObj(Transform transform, float rotateYSpeed, float targetPosY, float time)
    {
        (gameObject, _transform) = (transform.SceneObject, transform);
        (_rotateY, _startPosY, _targetPosY) = (transform.LocalEulerAngles.Y, transform.LocalPosition.Y, targetPosY);
        (_rotateYSpeed, _time) = (rotateYSpeed, time);
    }

    public static TweenCrystalObj Create(Transform transform, float rotateYSpeed, float targetPosY, float time) =>
        new(transform, rotateYSpeed, targetPosY, time);

    public override bool Excute(float dt)
    {
        _dt += dt;
        _rotateY = WrapAngle(_rotateY + _rotateYSpeed * dt);
        _transform.SetLocalPositionY(Interpolate(_startPosY, _targetPosY, _time));
        _transform.SetLocalEulerAngleY(_rotateY);
        // The end height has just been written exactly, so swapping the ends continues from there
        // without a jump.
        if (_dt >= _time)
        {
            (_startPosY, _targetPosY, _dt) = (_targetPosY, _startPosY, 0);
        }

        return false;
    }
}
