namespace Orvin.World;

/// <summary>A gizmo of the box that a sprite, drawn for the map's slanted view, would fill as a solid.</summary>
public class RenderSpriteBox : ScriptedBehaviour
{
    /// <summary>In pixels.</summary>
    public Vector2 size;

    public void DrawCube(Colour colour)
    {
        // The view is turned by 45 degrees and looks down by 50.
        Vector3 box = new Vector3(size.X * 0.70710677f, size.Y * 0.64278764f, size.X * 0.70710677f) / Sprite.DefaultPixelsPerUnit;
        (Gizmos.Colour, Gizmos.Matrix) = (colour, Transform.LocalToWorld);
        Gizmos.DrawWireBox(new Vector3(0, box.Y / 2, 0), box);
    }
}
