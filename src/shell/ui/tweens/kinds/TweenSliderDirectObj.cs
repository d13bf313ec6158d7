/*
 * Drives a slider upwards only when _direct is true, downwards only when it is false. A target
 * lying the other way splits the run into two legs, planned in the constructor and switched in
 * Excute, with the time shared out by distance.
 */
namespace Tavik.Tween;

/// <summary>
/// Moves a slider of range 0 to 1 one way only, as on a circular gauge: out at one end and in again at the other.
/// </summary>
public sealed class TweenSliderDirectObj : TweenObjectBase
{
    private readonly Slider _slider;
    private readonly float _targetVal;
    private readonly float _remainTime;
    private readonly bool _direct;
    private float _startVal;
    private float _time;
    private float _curTargetVal;
    private bool _twice;

    private TweenSliderDirectObj(Slider slider, float targetVal, float time, bool direct)
    {
        (gameObject, _slider, _direct) = (slider.SceneObject, slider, direct);
        (_startVal, _targetVal, _curTargetVal, _time) = (slider.Value, targetVal, targetVal, time);
        _twice = direct ? targetVal < _startVal : targetVal > _startVal;
        if (_twice)
        {
            _curTargetVal = direct ? 1 : 0;
            float firstLeg = direct ? 1 - _startVal : _startVal;
            float bothLegs = firstLeg + (direct ? targetVal : 1 - targetVal);
            // Rising from 0.8 to 0.2 in 1 second covers 0.2 and then 0.2, so each leg gets 0.5.
            // From 1 to 0 both distances are 0, and the second leg takes all the time.
            _time = bothLegs > 0 ? time * firstLeg / bothLegs : 0;
            _remainTime = time - _time;
        }
    }

    public static TweenSliderDirectObj Create(Slider slider, float targetVal, float time, bool direct) =>
        new(slider, targetVal, time, direct);

    public override bool Excute(float dt)
    {
        _dt += dt;
        _slider.Value = Interpolate(_startVal, _curTargetVal, _time);
        if (!_twice || _dt < _time)
        {
            return _dt >= _time;
        }

        (_startVal, _curTargetVal, _time, _dt, _twice) = (_direct ? 0 : 1, _targetVal, _remainTime, 0, false);
        // _time is already the second leg's duration here, so the run ends now only if no time is
        // left for it.
        return _time <= 0;
    }
}
