/*
 * Moves a single number on a Slider, a SubtendSlider or an Image from its value at creation to
 * _targetVal. Each factory has Take borrow an object from the driver's pool and fill in the common
 * fields, then sets the one reference that fits _moveType. Excute relies on that match when it
 * writes the value, and Destroy gives the object back.
 */
namespace Tavik.Tween;

/// <summary>The pooled tween of a slider's value or an image's fill.</summary>
public sealed class TweenSliderObj : TweenObjectBase
{
    private Slider? _slider;
    private SubtendSlider? _subtendSlider;
    private Image? _image;
    private float _startVal;
    private float _targetVal;
    private float _time;
    private MoveType _moveType;

    public static TweenSliderObj Create(Slider slider, float targetVal, float time)
    {
        TweenSliderObj tween = Take(MoveType.SliderMove, slider, slider.Value, targetVal, time);
        tween._slider = slider;
        return tween;
    }

    public static TweenSliderObj Create(SubtendSlider slider, float targetVal, float time)
    {
        TweenSliderObj tween = Take(MoveType.SubtendSliderMove, slider, slider.value, targetVal, time);
        tween._subtendSlider = slider;
        return tween;
    }

    public static TweenSliderObj Create(Image image, float targetVal, float time)
    {
        TweenSliderObj tween = Take(MoveType.ImageFillAmount, image, image.FillAmount, targetVal, time);
        tween._image = image;
        return tween;
    }

    public override bool Excute(float dt)
    {
        _dt += dt;
        float value = Interpolate(_startVal, _targetVal, _time);
        switch (_moveType)
        {
            case MoveType.SliderMove: _slider!.Value = value; break;
            case MoveType.SubtendSliderMove: _subtendSlider!.SetValue(value); break;
            case MoveType.ImageFillAmount: _image!.FillAmount = value; break;
        }

        // The value written on the finishing step is exactly _targetVal, even when the frame
        // overshoots _time.
        return _dt >= _time;
    }

    /// <summary>
    /// References are cleared before the object goes back, so the pool holds no old targets. A
    /// second call for the same use would let two later tweens share one object.
    /// </summary>
    public override void Destroy()
    {
        (gameObject, _slider, _subtendSlider, _image) = (null, null, null, null);
        TavikTween.Instance.TweenSliderPool.Recycle(this);
    }

    private static TweenSliderObj Take(MoveType type, Component target, float start, float end, float time)
    {
        // Every field that Excute reads must be set again here or in the factory, because the
        // object may come from an earlier tween.
        TweenSliderObj tween = TavikTween.Instance.TweenSliderPool.Create();
        (tween.gameObject, tween._moveType) = (target.SceneObject, type);
        (tween._startVal, tween._targetVal, tween._time, tween._dt) = (start, end, time, 0);
        return tween;
    }
}
