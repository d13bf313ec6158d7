namespace Orvin.Engine.UI;

/// <summary>A mouse button. Fingers count as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// The state of one finger or mouse button. The record is reused from frame to frame; positions are screen pixels.
/// </summary>
public class PointerEvent : UIEvent
{
    public int PointerId { get; set; } = Touch.MouseFingerId;

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The notches that the wheel turned; y is positive away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object of the foremost graphic under the pointer.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The camera through which <see cref="Target"/> was hit; null on an overlay.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The camera through which the press hit; null on an overlay.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object that got the press and will get the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that is clicked if the pointer is released over it.</summary>
    public SceneObject? ClickTarget { get; set; }

    /// <summary>The object that gets the drag events of this press.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>A potential-drag handler clears this to have the drag begin with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
