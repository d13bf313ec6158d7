namespace Orvin.UI;

/// <summary>Something that scrolls, to which the widgets inside it hand the presses and drags that they do not take.</summary>
public interface ITavikScroll
{
    /// <summary>Moves by a step; true when that pulled the content past an edge by more than its tolerance.</summary>
    bool MoveDistance(Vector2 step);

    void OnBeginDrag(PointerEvent eventData);

    void OnDrag(PointerEvent eventData);

    void OnEndDrag(PointerEvent eventData);

    void OnPointerDown(PointerEvent? eventData);
}
