namespace Tavik.Tween;

/// <summary>A vertical move and a fade, both shaped by the caller's functions.</summary>
public sealed class TweenFuncPosObj(
    RectTransform rt, float targetY, float time, TavikTween.PositionDelegate posResult, TavikTween.AlphaDelegate alphaResult)
    : TweenObjectBase
{
    private readonly CanvasGroup? _canvasGroup = rt.GetComponent<CanvasGroup>();
    private readonly float _startY = rt.AnchoredPosition.Y;

    public static TweenFuncPosObj Create(
        RectTransform rt, float targetY, float time,
        TavikTween.PositionDelegate posResult, TavikTween.AlphaDelegate alphaResult) =>
        new(rt, targetY, time, posResult, alphaResult) { gameObject = rt.SceneObject };

    public override bool Excute(float dt)
    {
        _dt += dt;
        float y = Interpolate(_startY, targetY, time);
        _canvasGroup?.Alpha = alphaResult(y);
        rt.AnchoredPosition = posResult(y);
        return _dt >= time;
    }
}
