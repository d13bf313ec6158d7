namespace Orvin.Engine;

/// <summary>Where content sits in a rectangle, row by row from the top left.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCentre,
    UpperRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    LowerLeft,
    LowerCentre,
    LowerRight,
}

/// <summary>The geometry of a <see cref="TextAnchor"/>.</summary>
public static class TextAnchorExtensions
{
    extension(TextAnchor anchor)
    {
        /// <summary>The anchor's point, from (0, 0) at the bottom left of a rectangle to (1, 1).</summary>
        public Vector2 Pivot => anchor is >= TextAnchor.UpperLeft and <= TextAnchor.LowerRight
            ? new Vector2((int)anchor % 3, 2 - ((int)anchor / 3)) / 2
            : Vector2.Zero;
    }
}
