namespace Orvin.UI;

/// <summary>Has its layout element ask for what is left of the target's height below its own place.</summary>
public class UIContentStretch : TargetTracker
{
    private LayoutElement? element;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        element = GetComponent<LayoutElement>();
    }

    protected override void Track(RectTransform target)
    {
        if (element.IsAlive())
        {
            element.PreferredHeight = target.Rect.Height - MathF.Abs(mTran.LocalPosition.Y);
        }
    }
}
