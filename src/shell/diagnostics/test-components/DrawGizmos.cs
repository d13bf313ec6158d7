namespace Orvin.Diagnostics;

/// <summary>Marks the object with a yellow wire sphere.</summary>
public sealed class DrawGizmos : ScriptedBehaviour
{
    public float range = 0.2f;

    protected override void OnDrawGizmos()
    {
        (Gizmos.Colour, Gizmos.Matrix) = (Colour.Yellow, Matrix4x4.Identity);
        Gizmos.DrawWireSphere(Transform.Position, range);
    }
}
