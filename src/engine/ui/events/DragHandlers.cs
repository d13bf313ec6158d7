namespace Orvin.Engine.UI;

/// <summary>Hears the press that may become a drag of its object.</summary>
public interface IPotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEvent eventData);
}

/// <summary>Hears a drag of its object begin.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent eventData);
}

/// <summary>Makes its object the one that is dragged by presses on or below it, and hears each movement.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent eventData);
}

/// <summary>Hears a drag of its object end.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent eventData);
}

/// <summary>Hears a drag being released over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent eventData);
}
