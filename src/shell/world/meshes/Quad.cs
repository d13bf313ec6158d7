namespace Orvin.World;

/// <summary>
/// The map's quads have their vertices in the order bottom-left, top-right, bottom-right, top-left, and their texture rectangle
/// is a "corner" vector: least u, greatest u, least v, greatest v.
/// </summary>
internal static class Quad
{
    public static Vector4 CornerOf(Sprite sprite)
    {
        Vector4 edges = sprite.OuterUV;
        return new Vector4(edges.X, edges.Z, edges.Y, edges.W);
    }

    public static void Show(Mesh quad, Vector4 corner) =>
        quad.SetUVs([new(corner.X, corner.Z), new(corner.Y, corner.W), new(corner.Y, corner.Z), new(corner.X, corner.W)]);
}
