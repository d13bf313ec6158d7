namespace Orvin.Diagnostics;

/// <summary>Outlines the region in which a camera may move, as a gizmo.</summary>
public sealed class CameraMarginVisual : ScriptedBehaviour
{
    public Transform[]? regionPoints;

    /// <summary>Saved with the component, but not used.</summary>
    public float rayLength = 50;

    protected override void OnDrawGizmos()
    {
        if (regionPoints is { Length: > 2 } && Array.TrueForAll(regionPoints, static point => point.IsAlive()))
        {
            PathVisual.DrawRoute(regionPoints, isLoop: true, Colour.Green);
        }
    }
}
