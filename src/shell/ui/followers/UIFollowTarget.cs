namespace Orvin.UI;

/// <summary>Repeats the movements of another element, scaled: the parallax behind a list.</summary>
public class UIFollowTarget : TargetTracker
{
    public Vector2 Scale = Vector2.One;

    private Vector2 TargetPos;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        TargetPos = Target?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void Track(RectTransform target)
    {
        mTran.AnchoredPosition += (target.AnchoredPosition - TargetPos) * Scale;
        TargetPos = target.AnchoredPosition;
    }
}
