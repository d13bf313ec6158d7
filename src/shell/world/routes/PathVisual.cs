/*
 * Draws gizmo lines between successive points; MultiPathVisual uses the same DrawRoute for its
 * current route.
 */
namespace Orvin.World;

/// <summary>Shows a patrol route as a gizmo.</summary>
public class PathVisual : ScriptedBehaviour
{
    public Transform[]? paths;
    public Colour gizmosColor = Colour.Magenta;
    public bool isLoop;

    internal static void DrawRoute(ReadOnlySpan<Transform> points, bool isLoop, Colour colour)
    {
        (Gizmos.Colour, Gizmos.Matrix) = (colour, Matrix4x4.Identity);
        // Four points give three lines, or four in a loop, where the modulo leads back to the
        // first.
        for (int i = 0; i < points.Length - (isLoop ? 0 : 1); i++)
        {
            Gizmos.DrawLine(points[i].Position, points[(i + 1) % points.Length].Position);
        }
    }

    protected override void OnDrawGizmos() => DrawRoute(paths, isLoop, gizmosColor);
}
