namespace Orvin.Engine.UI;

/// <summary>
/// A view and the content that scrolls in it, both in the view's local units, with the arithmetic of scrolling.
/// </summary>
public readonly record struct ScrollBounds(Rectangle View, Rectangle Content)
{
    private const float RubberStiffness = 0.55f;

    /// <summary>Overshoots below this are rounding, not stretch.</summary>
    private const float Tolerance = 0.001f;

    /// <summary>How far the content can travel along each axis.</summary>
    public Vector2 Range => Content.Size - View.Size;

    /// <summary>How much of the content lies above the view; negative while it is pulled down past its top edge.</summary>
    public float HiddenAbove => Content.YMax - View.YMax;

    /// <summary>How much of the content lies below the view; negative while it is pulled up past its bottom edge.</summary>
    public float HiddenBelow => View.Y - Content.Y;

    /// <summary>0 with the content's left or bottom edge at the view's, 1 with its right or top edge there.</summary>
    public Vector2 NormalisedPosition => new(Normalised(Axis.Horizontal), Normalised(Axis.Vertical));

    /// <summary>Measures both. Content smaller than the view counts as large as the view, grown about its pivot.</summary>
    public static ScrollBounds Measure(RectTransform view, RectTransform content)
    {
        Rectangle bounds = RectTransformUtilities.RelativeBounds(view, content);
        Vector2 missing = Vector2.Max(view.Rect.Size - bounds.Size, Vector2.Zero);
        return new ScrollBounds(view.Rect, new Rectangle(bounds.Min - missing * content.Pivot, bounds.Size + missing));
    }

    /// <summary>
    /// How far content follows a pull of <paramref name="overshoot"/> past its edge: ever less, and never a whole view.
    /// </summary>
    public static float Rubber(float overshoot, float viewSize) => overshoot == 0 || viewSize <= 0
        ? 0
        : MathF.Sign(overshoot) * (1 - 1 / (MathF.Abs(overshoot) * RubberStiffness / viewSize + 1)) * viewSize;

    /// <summary>The move that would bring the content's edges back to the view's after a step, on the given axes.</summary>
    public Vector2 Correction(Vector2 step, bool horizontal, bool vertical)
    {
        Vector2 toMin = View.Min - (Content.Min + step);
        Vector2 toMax = View.Max - (Content.Max + step);
        return new Vector2(
            !horizontal ? 0 : toMin.X < -Tolerance ? toMin.X : toMax.X > Tolerance ? toMax.X : 0,
            !vertical ? 0 : toMax.Y > Tolerance ? toMax.Y : toMin.Y < -Tolerance ? toMin.Y : 0);
    }

    /// <summary>Whether a step leaves the content more than <paramref name="slack"/> past either edge of an axis.</summary>
    public bool Overshoots(Axis axis, Vector2 step = default, float slack = 0) =>
        Vector2.Max(Content.Min + step - View.Min, View.Max - Content.Max - step).Along(axis) > slack + Tolerance;

    /// <summary>What becomes of a step when its part beyond the edges is taken up by the rubber band.</summary>
    public Vector2 ElasticStep(Vector2 step, bool horizontal, bool vertical)
    {
        Vector2 back = Correction(step, horizontal, vertical);
        return step + back - new Vector2(Rubber(back.X, View.Width), Rubber(back.Y, View.Height));
    }

    /// <summary>The step that brings the content to a normalised position on one axis.</summary>
    public float StepTo(Axis axis, float normalised) => (View.Min - Range * normalised - Content.Min).Along(axis);

    /// <summary>The share of a scrollbar that its handle covers; it shrinks while the content is pulled past an edge.</summary>
    public float HandleSize(Axis axis, Vector2 correction) => Content.Size.Along(axis) > 0
        ? MathFunctions.Clamp01((View.Size - Vector2.Abs(correction)).Along(axis) / Content.Size.Along(axis))
        : 1;

    public bool NeedsScrolling(Axis axis) => Range.Along(axis) > 10 * Tolerance;

    private float Normalised(Axis axis)
    {
        float passed = (View.Min - Content.Min).Along(axis);
        return NeedsScrolling(axis) ? passed / Range.Along(axis) : passed > Tolerance ? 1 : 0;
    }
}
