namespace Orvin.UI;

/// <summary>A UI component that knows whether the layer it is on has been hidden by disabling a canvas.</summary>
public interface ICanvasShowHideMode
{
    Canvas? RootCanvas { get; }

    Transform? RootCanvasTransform { get; }

    Canvas? BlurUICanvas { get; }

    Transform? BlurUICanvasTransform { get; }

    bool CheckIsShow();
}
