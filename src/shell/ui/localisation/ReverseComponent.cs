namespace Orvin.UI;

/// <summary>The kinds of component that a <see cref="UIReverse"/> mirrors besides its rectangle.</summary>
[Flags]
public enum ReverseComponent
{
    Text = 1,
    Image = 2,
    Slider = 4,
    GridLayoutGroup = 8,
    VerticalLayoutGroup = 16,
    HorizontalLayoutGroup = 32,
}
