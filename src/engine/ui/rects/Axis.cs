namespace Orvin.Engine.UI;

/// <summary>One of the two directions of a rectangle.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Reads and replaces the component of a vector that lies along an <see cref="Axis"/>.</summary>
public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vector2(value, vector.Y) : new Vector2(vector.X, value);

    public static Axis Across(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
}
