/*
 * Places the members one after another along the axis given to the constructor, and aligns each by
 * itself on the other axis. LayoutGroup collects Members when it measures the width, so that must
 * come before Arrange. Measuring and arranging both read the children through Wanted, which keeps
 * the reported sizes in line with those handed out.
 */
namespace Orvin.Engine.UI;

/// <summary>Lines its children up along one axis.</summary>
public abstract class HorizontalOrVerticalLayoutGroup(Axis line) : LayoutGroup
{
    [Saved]
    public float Spacing { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Whether the group sets the children's widths from their layout elements; otherwise they keep their own.</summary>
    [Saved]
    public bool ControlWidth { get; set => SetAndRelayout(ref field, value); }

    [Saved]
    public bool ControlHeight { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Whether every child takes a share of the spare width, flexible or not.</summary>
    [Saved]
    public bool ExpandWidth { get; set => SetAndRelayout(ref field, value); }

    [Saved]
    public bool ExpandHeight { get; set => SetAndRelayout(ref field, value); }

    protected override LayoutSize Measure(Axis axis)
    {
        float gaps = axis == line ? Spacing * Math.Max(Members.Count - 1, 0) : 0;
        // X, Y and Z carry minimum, preferred and flexible. Widths of 50 and 80 add up to 130 plus
        // the gap in a row, but only the larger, 80, counts in a column.
        var total = new Vector3(gaps, gaps, 0);
        foreach (RectTransform child in Members)
        {
            (float min, float preferred, float flexible) = Wanted(child, axis);
            var wanted = new Vector3(min, preferred, flexible);
            total = axis == line ? total + wanted : Vector3.Max(total, wanted);
        }

        return new LayoutSize(total.X, total.Y, total.Z);
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == line)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    /// <summary>All get their minimum, then grow evenly towards their preferred size; the flexible share what is left.</summary>
    private void ArrangeAlong(Axis axis)
    {
        LayoutSize total = Measure(axis);
        float room = InnerSize(axis);
        // Two children of minimum 50 and preferred 100 with a gap of 10 total 110 and 210; a room
        // of 160 gives a growth of 0.5 and cells of 75.
        float growth = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 0;
        float spare = total.Flexible > 0 ? MathF.Max(room - total.Preferred, 0) : 0;
        // Capping at the room makes content that is too long start at the padding and run over the
        // far end, whatever the alignment.
        float offset = StartOf(axis, MathF.Min(total.Preferred + spare, room));
        foreach (RectTransform child in Members)
        {
            LayoutSize wanted = Wanted(child, axis);
            // A spare 100 shared by flexible values of 1 and 3 adds 25 and 75.
            float cell =
                float.Lerp(wanted.Min, wanted.Preferred, growth) + (spare > 0 ? spare * wanted.Flexible / total.Flexible : 0);
            PlaceInCell(child, axis, offset, cell);
            offset += cell + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        float room = InnerSize(axis);
        foreach (RectTransform child in Members)
        {
            LayoutSize wanted = Wanted(child, axis);
            // The minimum wins even over the room, so such a child sticks out, on the sides that
            // the alignment decides.
            float cell = MathF.Max(wanted.Min, wanted.Flexible > 0 ? room : MathF.Min(room, wanted.Preferred));
            PlaceInCell(child, axis, StartOf(axis, cell), cell);
        }
    }

    private void PlaceInCell(RectTransform child, Axis axis, float offset, float cell)
    {
        float size = Controls(axis) ? cell : child.Rect.Size.Along(axis);
        Place(child, axis, offset + (cell - size) * Alignment(axis), size);
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    private LayoutSize Wanted(RectTransform child, Axis axis)
    {
        float own = child.Rect.Size.Along(axis);
        // An uncontrolled child reports its current size as both minimum and preferred, so only a
        // share of spare room can make its cell larger than itself.
        LayoutSize wanted = Controls(axis) ? LayoutSize.Of(child, axis) : new LayoutSize(own, own, 0);
        bool expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        return expands ? wanted with { Flexible = MathF.Max(wanted.Flexible, 1) } : wanted;
    }
}
