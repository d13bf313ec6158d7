namespace Orvin.World;

/// <summary>
/// The map's quads have their vertices in the order bottom-left, top-right, bottom-right, top-left, and their texture rectangle
/// is a "corner" vector: least u, greatest u, least v, greatest v.
/// </summary>
internal static class Quad
{
    /// <summary>
    /// The renderer's own mesh. In place of none, or of the engine's quad, it gets a unit quad in the map's order.
    /// </summary>
    public static Mesh Of(MeshRenderer renderer)
    {
        bool isStock = renderer.SharedMesh is null || renderer.SharedMesh == Primitives.MeshOf(PrimitiveShape.Quad);
        Mesh mesh = renderer.Mesh;
        if (isStock)
        {
            mesh.SetVertices([Corner(0, 0), Corner(1, 1), Corner(1, 0), Corner(0, 1)]);
            mesh.SetTriangles([0, 1, 2, 0, 3, 1]);
        }

        return mesh;

        static Vertex Corner(float u, float v) => new(new Vector3(u - 0.5f, v - 0.5f, 0), Colour.White, new(u, v), Vector3.Back);
    }

    public static Vector4 CornerOf(Sprite sprite)
    {
        Vector4 edges = sprite.OuterUV;
        return new Vector4(edges.X, edges.Z, edges.Y, edges.W);
    }

    public static void Show(Mesh quad, Vector4 corner) =>
        quad.SetUVs([new(corner.X, corner.Z), new(corner.Y, corner.W), new(corner.Y, corner.Z), new(corner.X, corner.W)]);
}
