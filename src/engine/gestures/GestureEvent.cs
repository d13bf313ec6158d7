namespace Orvin.Engine;

/// <summary>The events of the gesture recogniser.</summary>
public enum GestureEvent
{
    /// <summary>A finger has begun to move.</summary>
    DragStart,

    /// <summary>Every frame of a drag, whether the finger moves or rests.</summary>
    Drag,
    DragEnd,

    /// <summary>A drag has become quick. It goes on as a drag too, and both end together.</summary>
    SwipeStart,

    /// <summary>Every frame of a swipe, whether the finger moves or rests.</summary>
    Swipe,
    SwipeEnd,

    /// <summary>A finger has left soon after it came, without having moved.</summary>
    SimpleTap,

    /// <summary>Two fingers have moved apart or together, or the wheel has turned.</summary>
    Pinch,
    PinchEnd,
    LongTapStart,

    /// <summary>Every frame of a long tap.</summary>
    LongTap,
    LongTapEnd,

    /// <summary>A finger was taken from the game, as when the window loses the focus.</summary>
    TouchCancelled,

    /// <summary>Every frame in which the finger is down, from the first.</summary>
    TouchDown,
    TouchUp,
}
