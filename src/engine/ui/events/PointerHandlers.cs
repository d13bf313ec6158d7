namespace Orvin.Engine.UI;

/// <summary>Hears the pointer come over its object or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent eventData);
}

/// <summary>Hears the pointer leave its object and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent eventData);
}

/// <summary>Hears a press on its object, or below it where no nearer handler is.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent eventData);
}

/// <summary>Hears the end of its object's press: the release, or another object taking the pointer for a drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent eventData);
}

/// <summary>Hears a press and release that both fell on its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent eventData);
}

/// <summary>Hears the wheel turn over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent eventData);
}
