using Orvin.Engine.Tweening;

namespace Tavik.Tween;

/// <summary>A wheel that speeds up, spins, and slows onto a target angle after at least one more full turn.</summary>
public sealed class GoldRouletteObj(
    Transform transform, float addSpeed, float targetRotate, float addTime, float normalTime, float findTime) : TweenObjectBase
{
    private float _angle = transform.LocalEulerAngles.Z;
    private float _speed;
    private float? _findStart;

    public static GoldRouletteObj Create(
        Transform transform, float addSpeed, float targetRotate, float addTime, float normalTime, float findTime) =>
        new(transform, addSpeed, targetRotate, addTime, normalTime, findTime) { gameObject = transform.SceneObject };

    public override bool Excute(float dt)
    {
        _dt += dt;
        if (_dt <= addTime + normalTime)
        {
            _speed = _dt <= addTime ? addSpeed * Fraction(addTime) : _speed;
            _angle -= _speed * dt;
        }
        else
        {
            _findStart ??= _angle + 360 * MathF.Max(0, MathF.Ceiling((targetRotate + 360 - _angle) / 360));
            float left = 1 - TweenUtilities.Fraction(_dt - addTime - normalTime, findTime);
            _angle = float.Lerp(targetRotate, _findStart.Value, left * left * left);
        }

        _angle = WrapAngle(_angle);
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = _angle };
        return _dt > addTime + normalTime + findTime;
    }
}
