namespace Orvin.Engine.UI;

/// <summary>The direction of an arrow key.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}

/// <summary>A navigation step, sent to the selected object.</summary>
public class AxisEvent : UIEvent
{
    public MoveDirection Direction { get; set; }

    public Vector2 Vector => Direction switch
    {
        MoveDirection.Left => Vector2.Left,
        MoveDirection.Up => Vector2.Up,
        MoveDirection.Right => Vector2.Right,
        _ => Vector2.Down,
    };
}
