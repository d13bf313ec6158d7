namespace Orvin.Engine.UI;

/// <summary>The usual ways to hang a rectangle in its parent. Each names both anchors and the pivot.</summary>
public enum AnchorPreset
{
    // Four rows of four: the row gives the vertical placing, the column the horizontal one.
    BottomLeft,
    Bottom,
    BottomRight,
    StretchBottom,
    Left,
    Centre,
    Right,
    StretchMiddle,
    TopLeft,
    Top,
    TopRight,
    StretchTop,
    StretchLeft,
    StretchCentre,
    StretchRight,
    Stretch,
}
