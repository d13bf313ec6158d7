namespace Tavik.Tween;

/// <summary>Spins about the local y axis and bobs between two heights, without end.</summary>
public sealed class TweenCrystalObj(Transform transform, float rotateYSpeed, float targetPosY, float time) : TweenObjectBase
{
    private float _rotateY = transform.LocalEulerAngles.Y;
    private float _startPosY = transform.LocalPosition.Y;
    private float _targetPosY = targetPosY;

    public static TweenCrystalObj Create(Transform transform, float rotateYSpeed, float targetPosY, float time) =>
        new(transform, rotateYSpeed, targetPosY, time) { gameObject = transform.SceneObject };

    public override bool Excute(float dt)
    {
        _dt += dt;
        _rotateY = WrapAngle(_rotateY + rotateYSpeed * dt);
        transform.LocalPosition = transform.LocalPosition with { Y = Interpolate(_startPosY, _targetPosY, time) };
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Y = _rotateY };
        if (_dt >= time)
        {
            (_startPosY, _targetPosY, _dt) = (_targetPosY, _startPosY, 0);
        }

        return false;
    }
}
