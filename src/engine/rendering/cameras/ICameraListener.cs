namespace Orvin.Engine;

/// <summary>A component on a camera's object that draws underneath the camera's own picture.</summary>
public interface ICameraListener
{
    /// <summary>Called after the camera has cleared and before it draws. Other cameras may be rendered from here.</summary>
    /// <param name="target">What the camera is drawing into; null for the screen.</param>
    void OnBeforeCameraDraws(RenderTexture? target);
}
