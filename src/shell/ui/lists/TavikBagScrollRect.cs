namespace Orvin.UI;

/// <summary>The bag's grid, which can have a panel open between two of its rows.</summary>
public class TavikBagScrollRect : TavikScrollRect
{
    /// <summary>How much below the panel's anchor must be in view.</summary>
    private const float PanelRoom = 200;

    /// <summary>The panel, a child of the content.</summary>
    public RectTransform? usageInfo;

    /// <summary>Kept for the scripts.</summary>
    public RectTransform? bottomPoint;

    /// <summary>The height that the open panel adds to the content.</summary>
    public float changeHeight;

    private float outViewHeight;

    private protected override string LuaClass => "BagLoopScroll";

    public override void ResetLoopPosition() => RecycleRow(changeHeight);

    /// <summary>Recycles one row backwards wherever the view is, and without a callback.</summary>
    public void SetLastRowToFirst()
    {
        VerticalDown();
        _loopIndex--;
    }

    /// <summary>When the view's lower edge cuts the panel off, direction 1 scrolls it into view; others undo that.</summary>
    public void CheckUsageInfoOutView(int direction)
    {
        if (!usageInfo.IsAlive())
        {
            return;
        }

        float gap = MathF.Abs(ContentPosition.Y) + MathF.Abs(ViewHeight) - MathF.Abs(usageInfo.AnchoredPosition.Y);
        if (gap <= PanelRoom)
        {
            outViewHeight = direction == 1 ? PanelRoom - gap : outViewHeight;
            ContentPosition += new Vector2(0, direction == 1 ? outViewHeight : -outViewHeight);
        }
    }

    /// <summary>Leaves out the search for the blur layer, so that the bag runs on whichever canvas is hidden.</summary>
    protected override void OnCreated()
    {
    }
}
