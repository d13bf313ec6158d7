/*
 * Runs a plain number from the rect's anchored y at creation to _targetY and hands it to the
 * caller's two functions, whose results become the position and the opacity. The position function
 * supplies x as well as y. If either function throws, the driver's frame loop cancels this tween
 * and logs the error.
 */
namespace Tavik.Tween;

/// <summary>A vertical move and a fade, both shaped by the caller's functions.</summary>
public sealed class TweenFuncPosObj : TweenObjectBase
{
    private readonly RectTransform _rectTransform;
    private readonly CanvasGroup? _canvasGroup;
    private readonly float _startY;
    private readonly float _targetY;
    private readonly float _time;
    private readonly TavikTween.PositionDelegate _posResult;
    private readonly TavikTween.AlphaDelegate _alphaResult;

    private TweenFuncPosObj(
        RectTransform rt, float targetY, float time, TavikTween.PositionDelegate posResult, TavikTween.AlphaDelegate alphaResult)
    {
        (gameObject, _rectTransform, _canvasGroup) = (rt.SceneObject, rt, rt.GetComponent<CanvasGroup>());
        (_startY, _targetY, _time, _posResult, _alphaResult) = (rt.AnchoredPosition.Y, targetY, time, posResult, alphaResult);
    }

    public static TweenFuncPosObj Create(
        RectTransform rt, float targetY, float time,
        TavikTween.PositionDelegate posResult, TavikTween.AlphaDelegate alphaResult) =>
        new(rt, targetY, time, posResult, alphaResult);

    public override bool Excute(float dt)
    {
        _dt += dt;
        float y = Interpolate(_startY, _targetY, _time);
        // Without a CanvasGroup the right-hand side is not evaluated, so _alphaResult is not
        // called at all and must not be relied on for side effects.
        _canvasGroup?.Alpha = _alphaResult(y);
        _rectTransform.AnchoredPosition = _posResult(y);
        return _dt >= _time;
    }
}
