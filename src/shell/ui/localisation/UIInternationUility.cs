/*
 * Swaps left and right on one object by changing its rectangle, then whichever label, image,
 * slider or layout group it carries; an absent component is skipped. ReversalRect runs all the
 * steps, while UIReverse picks them by its flags. Nothing records that a step has run, so a second
 * call mirrors again. Children are not mirrored, only reordered under a horizontal group.
 */
namespace Orvin.UI;

/// <summary>Mirrors one rectangle, and the components on its object, from left to right.</summary>
public static class UIInternationUility
{
    /// <summary>Ends the name of an object whose content is mirrored by its scale.</summary>
    public const string __F = "__f";

    public static void ReversalRect(RectTransform rect)
    {
        FilpRect(rect);
        FilpText(rect);
        FilpImage(rect);
        FilpSlider(rect);
        FilpGridLayoutGroup(rect);
        FilpVerticalLayoutGroup(rect);
        FilpHorizontalLayoutGroup(rect);
    }

    public static void FilpRect(RectTransform rect)
    {
        RectTransformUtilities.Mirror(rect, Axis.Horizontal);
        // A tilt must lean the other way once mirrored: 30 degrees becomes 330.
        rect.LocalEulerAngles = rect.LocalEulerAngles with { Z = 360 - rect.LocalEulerAngles.Z };
        if (rect.Name.EndsWith(__F, StringComparison.OrdinalIgnoreCase))
        {
            FlipScale(rect);
            // A negative X scale turns the content about its pivot. With pivot 0 and a width of
            // 100 it would span -100 to 0, and the shift brings it back to 0 to 100; a centred
            // pivot needs none.
            rect.AnchoredPosition += new Vector2(rect.Pivot.X == 0.5f ? 0 : rect.SizeDelta.X, 0);
        }
    }

    public static void FilpText(RectTransform rect)
    {
        if (rect.GetComponent<TextGraphic>() is { } label)
        {
            label.Alignment = Mirrored(label.Alignment);
        }
    }

    public static void FilpImage(RectTransform rect)
    {
        // Origins 0 and 1 swap; a filled image with another origin, or one in another mode, stays
        // as it is.
        if (rect.GetComponent<Image>() is { Mode: ImageMode.Filled, FillOrigin: 0 or 1 } image)
        {
            image.FillOrigin = 1 - image.FillOrigin;
        }
    }

    public static void FilpSlider(RectTransform rect)
    {
        if (rect.GetComponent<Slider>() is { } slider)
        {
            slider.Direction = slider.Direction switch
            {
                SlideDirection.LeftToRight => SlideDirection.RightToLeft,
                SlideDirection.RightToLeft => SlideDirection.LeftToRight,
                var vertical => vertical,
            };
        }
    }

    public static void FilpGridLayoutGroup(RectTransform rect)
    {
        if (rect.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.StartCorner = grid.StartCorner switch
            {
                GridCorner.UpperLeft => GridCorner.UpperRight,
                GridCorner.UpperRight => GridCorner.UpperLeft,
                GridCorner.LowerLeft => GridCorner.LowerRight,
                _ => GridCorner.LowerLeft,
            };
            Mirror(grid);
        }
    }

    public static void FilpVerticalLayoutGroup(RectTransform rect)
    {
        if (rect.GetComponent<VerticalLayoutGroup>() is { } column)
        {
            Mirror(column);
        }
    }

    public static void FilpHorizontalLayoutGroup(RectTransform rect)
    {
        if (rect.GetComponent<HorizontalLayoutGroup>() is { } row)
        {
            Mirror(row);
            // Moving each child to the front in turn reverses the order: A B C becomes B A C, then
            // C B A. The loop walks a copy because each move reorders the children.
            foreach (var child in rect.Children.ToArray())
            {
                child.MakeFirstSibling();
            }
        }
    }

    /// <summary>The nearest hierarchy at or above the transform that lists externals.</summary>
    public static UIHierarchy? GetExternals(Transform? transform) => transform is null
        ? null
        : transform.GetComponent<UIHierarchy>() is { externals.Count: > 0 } found ? found : GetExternals(transform.Parent);

    internal static void FlipScale(Transform transform) => transform.LocalScale *= new Vector3(-1, 1, 1);

    private static void Mirror(LayoutGroup group)
    {
        // The row is kept and the column swapped: 3 becomes 3 + 2 - 0 = 5, 5 becomes 5 + 2 - 4 =
        // 3, and 4 stays 4.
        group.ChildAlignment = Mirrored(group.ChildAlignment);
        group.Padding = group.Padding with { Left = group.Padding.Right, Right = group.Padding.Left };
    }

    // Anchors come in rows of left, centre and right.
    private static TextAnchor Mirrored(TextAnchor anchor) => anchor + 2 - ((int)anchor % 3 * 2);
}
