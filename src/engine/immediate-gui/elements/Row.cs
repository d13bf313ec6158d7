/*
 * Lays out children from left to right in passes that must run in order. MeasureContent measures
 * and sums their widths, ContentHeight deals the given width out among them and then measures
 * their heights, and ArrangeContent places them. The passes hand results on through the children
 * themselves, chiefly the Width that DealWidths sets.
 */
namespace Orvin.Engine.ImmediateGui;

/// <summary>
/// Puts its children side by side, centred on one line. Where they do not fit they shrink, so they never overlap.
/// </summary>
internal sealed class Row : Group
{
    protected override (float Least, float Wanted) MeasureContent()
    {
        foreach (Element child in Flow)
        {
            child.MeasureWidth();
        }

        (float least, float wanted) = SumWidths();
        return (least + TotalSpacing, wanted + TotalSpacing);
    }

    protected override float ContentHeight(float width)
    {
        // Widths are dealt before heights are measured, since a child's height may depend on its
        // width.
        DealWidths(MathF.Max(width - TotalSpacing, 0));
        float height = 0;
        StretchesDown = false;
        foreach (Element child in Flow)
        {
            child.MeasureHeight();
            height = MathF.Max(height, child.WantedHeight);
            StretchesDown |= child.StretchesDown;
        }

        return height;
    }

    protected override void ArrangeContent(List<Element> shown)
    {
        Rectangle room = Inner;
        float x = room.X;
        foreach (Element child in Flow)
        {
            float height = child.StretchesDown ? room.Height : child.WantedHeight;
            child.Arrange(new Vector2(x, room.Centre.Y - height / 2), height, Clip, shown);
            x += child.Width + Spacing;
        }
    }

    private (float Least, float Wanted) SumWidths()
    {
        (float least, float wanted) = (0, 0);
        foreach (Element child in Flow)
        {
            (least, wanted) = (least + child.LeastWidth, wanted + child.WantedWidth);
        }

        return (least, wanted);
    }

    private void DealWidths(float room)
    {
        (float least, float wanted) = SumWidths();
        int stretching = 0;
        foreach (Element child in Flow)
        {
            stretching += child.Stretches ? 1 : 0;
            // Children of 20 to 60 and 40 to 100 in a room of 110 lie halfway between least and
            // wanted, so they get 40 and 70. In a room of 30 they get 10 and 20. Neither division
            // meets a zero, because the earlier tests rule it out.
            child.Width = room >= wanted ? child.WantedWidth
                : room >= least ? float.Lerp(child.LeastWidth, child.WantedWidth, (room - least) / (wanted - least))
                : child.LeastWidth * room / least;
        }

        // Those with a limit go first, so that what they leave goes to the others.
        float spare = MathF.Max(room - wanted, 0);
        Stretch(limited: true, ref spare, ref stretching);
        Stretch(limited: false, ref spare, ref stretching);
    }

    private void Stretch(bool limited, ref float spare, ref int stretching)
    {
        foreach (Element child in Flow)
        {
            if (child.Stretches && child.Sizing.MaxWidth.HasValue == limited)
            {
                // Divides what is left by the children still waiting. With 90 spare and three
                // children, one of which may grow by 10, that one takes 10 and the others 40 each.
                float share = MathF.Min(spare / stretching--, (child.Sizing.MaxWidth ?? float.MaxValue) - child.Width);
                child.Width += share;
                spare -= share;
            }
        }
    }
}
