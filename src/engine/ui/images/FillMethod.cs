namespace Orvin.Engine.UI;

/// <summary>The way a filled <see cref="Image"/> grows, and what its fill origins 0 to 3 stand for.</summary>
public enum FillMethod
{
    /// <summary>From the left (0) or the right (1).</summary>
    Horizontal,

    /// <summary>From the bottom (0) or the top (1).</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: bottom-left (0), top-left (1), top-right (2), bottom-right (3).</summary>
    Radial90,

    /// <summary>A half turn about the middle of an edge: bottom (0), left (1), top (2), right (3).</summary>
    Radial180,

    /// <summary>A full turn about the centre, starting towards the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
