namespace Orvin.UI;

/// <summary>Sizes its element to reach from its own place down to the lower edge of the target.</summary>
public class UIContentSize : TargetTracker
{
    /// <summary>Fixed by the layouts that use this, whatever the canvas's real scale.</summary>
    private const float CanvasUnitsPerWorldUnit = 1.5f;

    protected override void Track(RectTransform target)
    {
        float height = target.SizeDelta.Y + (mTran.Position.Y - target.Position.Y) * CanvasUnitsPerWorldUnit;
        mTran.SizeDelta = new Vector2(GameDefine.ScreenSize.X, MathF.Max(height, 0));
    }
}
