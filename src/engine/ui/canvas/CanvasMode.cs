namespace Orvin.Engine.UI;

/// <summary>Where a root <see cref="Canvas"/> is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that the cameras drew; its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Filling the view of its camera; without a camera, as an overlay.</summary>
    Camera,

    /// <summary>Wherever its transform stands, seen by every camera.</summary>
    World,
}
