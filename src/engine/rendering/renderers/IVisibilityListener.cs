namespace Orvin.Engine;

/// <summary>A component told when a renderer on its object comes into the view of any camera, or leaves them all.</summary>
public interface IVisibilityListener
{
    void OnVisibilityChanged(bool isVisible);
}
