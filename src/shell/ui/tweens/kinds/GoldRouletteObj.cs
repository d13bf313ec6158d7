/*
 * Turns a wheel about its z axis in three phases: the speed ramps up over _addTime, holds for
 * _normalTime, then gives way to a cubic slow-down onto _targetRotate over _findTime. Excute
 * carries the angle from frame to frame in _startRotate, which begins as the transform's own
 * angle. The last phase fixes its starting angle once, in _findStart, and from then on depends on
 * elapsed time alone.
 */
using Orvin.Engine.Tweening;

namespace Tavik.Tween;

/// <summary>A wheel that speeds up, spins, and slows onto a target angle after at least one more full turn.</summary>
public sealed class GoldRouletteObj : TweenObjectBase
{
    private readonly Transform _transform;
    private readonly float _targetRotate;
    private readonly float _addSpeed;
    private readonly float _addTime;
    private readonly float _normalTime;
    private readonly float _findTime;
    private readonly float _time;
    private float _startRotate;
    private float _speed;
    private float _findStart;
    private bool _inFind;

    private GoldRouletteObj(
        Transform transform, float addSpeed, float targetRotate, float addTime, float normalTime, float findTime)
    {
        (gameObject, _transform, _startRotate) = (transform.SceneObject, transform, transform.LocalEulerAngles.Z);
        (_addSpeed, _targetRotate, _addTime, _normalTime, _findTime) = (addSpeed, targetRotate, addTime, normalTime, findTime);
        _time = addTime + normalTime + findTime;
    }

    public static GoldRouletteObj Create(
        Transform transform, float addSpeed, float targetRotate, float addTime, float normalTime, float findTime) =>
        new(transform, addSpeed, targetRotate, addTime, normalTime, findTime);

    public override bool Excute(float dt)
    {
        _dt += dt;
        if (_dt <= _addTime + _normalTime)
        {
            _speed = _dt <= _addTime ? _addSpeed * Fraction(_addTime) : _speed;
            _startRotate -= _speed * dt;
        }
        else
        {
            if (!_inFind)
            {
                // Whole turns are added until the start lies at least 360 above the target. At -30
                // with a target of 90, 480 / 360 rounds up to 2, giving 690 and 600 degrees to
                // travel.
                _findStart = _startRotate + 360 * MathF.Max(0, MathF.Ceiling((_targetRotate + 360 - _startRotate) / 360));
                _inFind = true;
            }

            float left = 1 - TweenUtilities.Fraction(_dt - _addTime - _normalTime, _findTime);
            _startRotate = float.Lerp(_targetRotate, _findStart, left * left * left);
        }

        _startRotate = WrapAngle(_startRotate);
        _transform.SetLocalEulerAngleZ(_startRotate);
        return _dt > _time;
    }
}
