namespace Orvin.Engine.UI;

/// <summary>The steps in which scheduled elements are rebuilt, once a frame, before the cameras draw.</summary>
public enum RebuildPhase
{
    BeforeLayout,
    Layout,
    AfterLayout,
    Graphics,
}

/// <summary>A component that can be scheduled with the <see cref="RebuildRegistry"/>.</summary>
public interface ICanvasElement
{
    void Rebuild(RebuildPhase phase);

    /// <summary>Called after the layout phases for an element that was scheduled for them.</summary>
    void LayoutComplete();

    /// <summary>Called after the graphics phase for an element that was scheduled for it.</summary>
    void GraphicUpdateComplete();
}
