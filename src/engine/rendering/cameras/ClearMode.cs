namespace Orvin.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    SolidColour,

    /// <summary>Keeps the picture of the cameras below and draws over it.</summary>
    DepthOnly,
    Nothing,
}
