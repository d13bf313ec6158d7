namespace Orvin.Engine.UI;

/// <summary>The size that a <see cref="ContentSizeFitter"/> gives one axis.</summary>
public enum SizeFit
{
    None,
    Min,
    Preferred,
}

/// <summary>Sizes its own rectangle to what the layout elements on its object ask for.</summary>
public class ContentSizeFitter : LayoutBehaviour, ILayoutController
{
    [Saved]
    public SizeFit HorizontalFit { get; set => SetAndRelayout(ref field, value); }

    [Saved]
    public SizeFit VerticalFit { get; set => SetAndRelayout(ref field, value); }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, HorizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, VerticalFit);

    private void Fit(Axis axis, SizeFit fit)
    {
        if (fit != SizeFit.None)
        {
            LayoutSize wanted = LayoutSize.Of(RectTransform, axis);
            RectTransform.SetSize(axis, fit == SizeFit.Min ? wanted.Min : wanted.Preferred);
        }
    }
}
