namespace Orvin.Engine.UI;

/// <summary>A component that sets rectangles during a layout: its own, unless it is an <see cref="ILayoutGroup"/>.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A layout controller that sets the rectangles of its children.</summary>
public interface ILayoutGroup : ILayoutController;
