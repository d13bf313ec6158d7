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
