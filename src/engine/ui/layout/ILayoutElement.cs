namespace Orvin.Engine.UI;

/// <summary>A component that says how much room its object wants. A negative answer means that it has no opinion.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    /// <summary>The object's share of the width that is left when all have their preferred one.</summary>
    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Of several elements on one object, the highest priority with an opinion decides.</summary>
    int LayoutPriority { get; }

    /// <summary>Called before the widths are read; the children have been measured.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called before the heights are read; all widths are final.</summary>
    void CalculateLayoutInputVertical();
}
