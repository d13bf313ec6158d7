namespace Orvin.UI;

/// <summary>Keeps its element clear of the screen's notch, on devices that have one.</summary>
public class iPhoneXOffset : ScriptedBehaviour
{
    public Vector2 OffsetUp;
    public Vector2 OffsetBottom;

    protected override void OnCreated()
    {
        if (!Config.Instance.iPhoneX || Transform is not RectTransform rect)
        {
            return;
        }

        if (rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.One)
        {
            rect.SetOffsets(OffsetBottom, -OffsetUp);
        }
        else
        {
            rect.AnchoredPosition = OffsetBottom;
        }
    }
}
