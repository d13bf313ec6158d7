namespace Orvin.Engine.UI;

/// <summary>The corner of a grid that holds its first cell.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Places its children in cells of one size.</summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>Keeps a row that fits exactly from losing its last cell to rounding.</summary>
    private const float FitTolerance = 0.001f;

    [Saved]
    public Vector2 CellSize { get; set => SetAndRelayout(ref field, value); } = new(100, 100);

    [Saved]
    public Vector2 Spacing { get; set => SetAndRelayout(ref field, value); }

    [Saved]
    public GridCorner StartCorner { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The direction in which a line of cells is filled before the next begins.</summary>
    [Saved]
    public Axis StartAxis { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The cells in each line; 0 means as many as fit.</summary>
    [Saved]
    public int CellsPerLine { get; set => SetAndRelayout(ref field, value); }

    protected override LayoutSize Measure(Axis axis)
    {
        if (axis == StartAxis && CellsPerLine <= 0)
        {
            return new LayoutSize(Extent(axis, 1), Extent(axis, (int)MathF.Ceiling(MathF.Sqrt(Members.Count))), -1);
        }

        float extent = Extent(axis, CellCount(axis));
        return new LayoutSize(extent, extent, -1);
    }

    protected override void Arrange(Axis axis)
    {
        int perLine = PerLine();
        int cells = CellCount(axis);
        float start = StartOf(axis, Extent(axis, cells));
        bool reversed = axis == Axis.Horizontal
            ? StartCorner is GridCorner.UpperRight or GridCorner.LowerRight
            : StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int index = 0; index < Members.Count; index++)
        {
            int cell = axis == StartAxis ? index % perLine : index / perLine;
            Place(Members[index], axis, start + (reversed ? cells - 1 - cell : cell) * Pitch(axis), CellSize.Along(axis));
        }
    }

    private float Pitch(Axis axis) => (CellSize + Spacing).Along(axis);

    private float Extent(Axis axis, int cells) => cells > 0 ? cells * Pitch(axis) - Spacing.Along(axis) : 0;

    private int CellCount(Axis axis) => axis == StartAxis ? PerLine() : (Members.Count + PerLine() - 1) / PerLine();

    private int PerLine()
    {
        if (CellsPerLine > 0)
        {
            return CellsPerLine;
        }

        float fitting = (InnerSize(StartAxis) + Spacing.Along(StartAxis) + FitTolerance) / Pitch(StartAxis);
        return Math.Max((int)MathF.Min(fitting, Members.Count), 1);
    }
}
