using static Orvin.Engine.GestureRecogniser;

namespace Orvin.UI;

/// <summary>The scripts' way to the events of the <see cref="GestureRecogniser"/>.</summary>
public class TouchListener
{
    public static void AddDragStart(GestureHandler handler) => Subscribe(GestureEvent.DragStart, handler);
    public static void RemoveDragStart(GestureHandler handler) => Unsubscribe(GestureEvent.DragStart, handler);

    public static void AddDrag(GestureHandler handler) => Subscribe(GestureEvent.Drag, handler);
    public static void RemoveDrag(GestureHandler handler) => Unsubscribe(GestureEvent.Drag, handler);

    public static void AddDragEnd(GestureHandler handler) => Subscribe(GestureEvent.DragEnd, handler);
    public static void RemoveDragEnd(GestureHandler handler) => Unsubscribe(GestureEvent.DragEnd, handler);

    public static void AddSwipeStart(GestureHandler handler) => Subscribe(GestureEvent.SwipeStart, handler);
    public static void RemoveSwipeStart(GestureHandler handler) => Unsubscribe(GestureEvent.SwipeStart, handler);

    public static void AddSwipe(GestureHandler handler) => Subscribe(GestureEvent.Swipe, handler);
    public static void RemoveSwipe(GestureHandler handler) => Unsubscribe(GestureEvent.Swipe, handler);

    public static void AddSwipeEnd(GestureHandler handler) => Subscribe(GestureEvent.SwipeEnd, handler);
    public static void RemoveSwipeEnd(GestureHandler handler) => Unsubscribe(GestureEvent.SwipeEnd, handler);

    public static void AddSimpleTapEnd(GestureHandler handler) => Subscribe(GestureEvent.SimpleTap, handler);
    public static void RemoveSimpleTapEnd(GestureHandler handler) => Unsubscribe(GestureEvent.SimpleTap, handler);

    public static void AddPinch(GestureHandler handler) => Subscribe(GestureEvent.Pinch, handler);
    public static void RemovePinch(GestureHandler handler) => Unsubscribe(GestureEvent.Pinch, handler);

    public static void AddPinchEnd(GestureHandler handler) => Subscribe(GestureEvent.PinchEnd, handler);
    public static void RemovePinchEnd(GestureHandler handler) => Unsubscribe(GestureEvent.PinchEnd, handler);

    public static void AddLongTapStart(GestureHandler handler) => Subscribe(GestureEvent.LongTapStart, handler);
    public static void RemoveLongTapStart(GestureHandler handler) => Unsubscribe(GestureEvent.LongTapStart, handler);

    public static void AddLongTapEnd(GestureHandler handler) => Subscribe(GestureEvent.LongTapEnd, handler);
    public static void RemoveLongTapEnd(GestureHandler handler) => Unsubscribe(GestureEvent.LongTapEnd, handler);

    public static void AddLongTap(GestureHandler handler) => Subscribe(GestureEvent.LongTap, handler);
    public static void RemoveLongTap(GestureHandler handler) => Unsubscribe(GestureEvent.LongTap, handler);

    public static void AddTouchCancel(GestureHandler handler) => Subscribe(GestureEvent.TouchCancelled, handler);
    public static void RemoveTouchCancel(GestureHandler handler) => Unsubscribe(GestureEvent.TouchCancelled, handler);

    public static void AddTouchDown(GestureHandler handler) => Subscribe(GestureEvent.TouchDown, handler);
    public static void RemoveTouchDown(GestureHandler handler) => Unsubscribe(GestureEvent.TouchDown, handler);

    public static void AddTouchUp(GestureHandler handler) => Subscribe(GestureEvent.TouchUp, handler);
    public static void RemoveTouchUp(GestureHandler handler) => Unsubscribe(GestureEvent.TouchUp, handler);
}
