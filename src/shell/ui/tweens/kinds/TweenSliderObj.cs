namespace Tavik.Tween;

/// <summary>The pooled tween of a slider's value or an image's fill.</summary>
public sealed class TweenSliderObj : TweenObjectBase
{
    private Component? _subject;
    private float _startVal;
    private float _targetVal;
    private float _time;
    private MoveType _moveType;

    public static TweenSliderObj Create(Slider slider, float targetVal, float time) =>
        Take(MoveType.SliderMove, slider, slider.Value, targetVal, time);

    public static TweenSliderObj Create(SubtendSlider slider, float targetVal, float time) =>
        Take(MoveType.SubtendSliderMove, slider, slider.value, targetVal, time);

    public static TweenSliderObj Create(Image image, float targetVal, float time) =>
        Take(MoveType.ImageFillAmount, image, image.FillAmount, targetVal, time);

    public override bool Excute(float dt)
    {
        _dt += dt;
        float value = Interpolate(_startVal, _targetVal, _time);
        switch (_moveType)
        {
            case MoveType.SliderMove: ((Slider)_subject!).Value = value; break;
            case MoveType.SubtendSliderMove: ((SubtendSlider)_subject!).SetValue(value); break;
            case MoveType.ImageFillAmount: ((Image)_subject!).FillAmount = value; break;
        }

        return _dt >= _time;
    }

    public override void Destroy()
    {
        (gameObject, _subject) = (null, null);
        TavikTween.Instance.TweenSliderPool.Recycle(this);
    }

    private static TweenSliderObj Take(MoveType type, Component subject, float start, float target, float time)
    {
        TweenSliderObj tween = TavikTween.Instance.TweenSliderPool.Create();
        (tween.gameObject, tween._subject, tween._moveType) = (subject.SceneObject, subject, type);
        (tween._startVal, tween._targetVal, tween._time, tween._dt) = (start, target, time, 0);
        return tween;
    }
}
