/*
 * Stacks children in three passes that must run in order: widths, then heights, then places.
 * ContentHeight leaves the total height and the number of stretching children in fields, and Stack
 * relies on both.
 */
namespace Orvin.Engine.ImmediateGui;

/// <summary>Puts its children one below the other.</summary>
internal class Column : Group
{
    private float _flowHeight;
    private int _stretchingDown;

    protected override (float Least, float Wanted) MeasureContent()
    {
        (float least, float wanted) = (0, 0);
        foreach (Element child in Flow)
        {
            child.MeasureWidth();
            (least, wanted) = (MathF.Max(least, child.LeastWidth), MathF.Max(wanted, child.WantedWidth));
        }

        return (least, wanted);
    }

    protected override float ContentHeight(float width)
    {
        (_flowHeight, _stretchingDown) = (TotalSpacing, 0);
        foreach (Element child in Flow)
        {
            // A stretching child fills the column up to its MaxWidth, another keeps its wanted
            // width, and neither exceeds the column.
            child.Width = MathF.Min(width, child.Stretches ? child.Sizing.MaxWidth ?? width : child.WantedWidth);
            child.MeasureHeight();
            _flowHeight += child.WantedHeight;
            _stretchingDown += child.StretchesDown ? 1 : 0;
        }

        // One stretching child makes the column stretch too, unless MeasureHeight finds a given
        // height and clears this.
        StretchesDown = _stretchingDown > 0;
        return _flowHeight;
    }

    protected override void ArrangeContent(List<Element> shown) => Stack(Inner, Clip, shown);

    protected void Stack(Rectangle room, Rectangle clip, List<Element> shown)
    {
        // With 300 pixels of room, 200 used and two stretching children, each gains 50. When
        // content overflows, the share is zero and nothing shrinks.
        float share = MathF.Max(room.Height - _flowHeight, 0) / Math.Max(_stretchingDown, 1);
        Vector2 corner = room.Min;
        foreach (Element child in Flow)
        {
            float height = child.WantedHeight + (child.StretchesDown ? share : 0);
            child.Arrange(corner, height, clip, shown);
            corner.Y += height + Spacing;
        }
    }
}
