namespace Orvin.Diagnostics;

/// <summary>A red gizmo line from the object to a point, which scripts switch on and off.</summary>
public sealed class MyGizmos : ScriptedBehaviour
{
    public bool ifdraw;

    /// <summary>Taken as a point of the world.</summary>
    public Vector3 targetPos;

    public void SetTargetPos(Vector3 pos) => targetPos = (Transform.Parent?.LocalPosition ?? default) + pos;

    protected override void OnDrawGizmos()
    {
        if (ifdraw)
        {
            (Gizmos.Colour, Gizmos.Matrix) = (Colour.Red, Matrix4x4.Identity);
            Gizmos.DrawLine(Transform.Position, targetPos);
        }
    }
}
