/*
 * Builds simple meshes from two methods: AddFace appends one flat square, for the quad, the plane
 * and the cube's sides, and Revolve sweeps an outline around the y axis, for the sphere and the
 * cylinder. Build makes a new mesh on each call, whereas MeshOf hands out a shared one, so a
 * change to that mesh shows on every object that uses it.
 */
namespace Orvin.Engine;

/// <summary>The shapes that need no asset. Each is one unit across and centred on its origin.</summary>
public enum PrimitiveShape
{
    /// <summary>Upright, seen from -z; vertices bottom-left, bottom-right, top-left, top-right.</summary>
    Quad,

    /// <summary>Lying flat, seen from above.</summary>
    Plane,
    Cube,
    Sphere,
    Cylinder,
}

/// <summary>Makes simple shapes in code.</summary>
public static class Primitives
{
    private const int Sectors = 20;
    private const int SphereRings = 12;

    private static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    /// <summary>Makes a scene object that draws the shape with the default lit material. It has no collider.</summary>
    public static SceneObject Create(PrimitiveShape shape)
    {
        var sceneObject = new SceneObject(shape.ToString());
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.SharedMesh = MeshOf(shape);
        renderer.SharedMaterial = Material.DefaultLit;
        return sceneObject;
    }

    /// <summary>The shared mesh of a shape.</summary>
    public static Mesh MeshOf(PrimitiveShape shape) => PerRun<StockAssets>.Value.MeshOf(shape);

    internal static Mesh Build(PrimitiveShape shape)
    {
        var mesh = new Mesh { Name = shape.ToString() };
        switch (shape)
        {
            case PrimitiveShape.Quad:
                AddFace(mesh, -Vector3.UnitZ, Vector3.UnitY, 0);
                break;
            case PrimitiveShape.Plane:
                AddFace(mesh, Vector3.UnitY, Vector3.UnitZ, 0);
                break;
            case PrimitiveShape.Cube:
                foreach (var normal in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
                {
                    // An up parallel to the normal would make their cross product zero and flatten
                    // the face to nothing, so the y faces take z.
                    var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
                    AddFace(mesh, normal, up, 0.5f);
                    AddFace(mesh, -normal, up, 0.5f);
                }

                break;
            case PrimitiveShape.Sphere:
                Revolve(mesh, [.. Enumerable.Range(0, SphereRings + 1).Select(SphereRing)]);
                break;
            case PrimitiveShape.Cylinder:
                // Each rim is listed twice, with the cap's normal and with the side's, which keeps
                // the edge sharp. The strip between the two copies has no area.
                Vector2 down = -Vector2.UnitY, outward = Vector2.UnitX, top = Vector2.UnitY;
                Revolve(mesh, [
                    (new(0, -0.5f), down), (new(0.5f, -0.5f), down), (new(0.5f, -0.5f), outward),
                    (new(0.5f, 0.5f), outward), (new(0.5f, 0.5f), top), (new(0, 0.5f), top)]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape));
        }

        return mesh;
    }

    private static (Vector2 Point, Vector2 Normal) SphereRing(int ring)
    {
        // The angle runs from the bottom pole to the top: ring 0 has the normal (0, -1), ring 6
        // lies on the equator with (1, 0), and ring 12 ends at (0, 1).
        var (sine, cosine) = MathF.SinCos(MathF.PI * ring / SphereRings);
        var normal = new Vector2(sine, -cosine);
        return (normal / 2, normal);
    }

    private static void AddFace(Mesh mesh, Vector3 normal, Vector3 up, float distance)
    {
        var right = Vector3.Cross(normal, up);
        // For the quad, right is +x and the corner (-0.5, -0.5, 0).
        mesh.Geometry.AddQuad((normal * distance) - ((right + up) / 2), right, up, Colour.White, WholeTexture);
        // AddQuad gives its vertices the normal -z, so the four just added at the end get the real
        // one here.
        foreach (ref var vertex in mesh.EditVertices()[^4..])
        {
            vertex.Normal = normal;
        }
    }

    /// <summary>Sweeps an outline of (radius, height) points, listed from the bottom up, around the y axis.</summary>
    private static void Revolve(Mesh mesh, (Vector2 Point, Vector2 Normal)[] outline)
    {
        var vertices = new List<Vertex>();
        for (var ring = 0; ring < outline.Length; ring++)
        {
            var (point, normal) = outline[ring];
            // A ring has 21 vertices for 20 sectors: the last lies on the first but has u = 1
            // instead of 0, so the texture closes without running backwards.
            for (var sector = 0; sector <= Sectors; sector++)
            {
                if (ring > 0 && sector > 0)
                {
                    // Offsets count back from the vertex about to be added: 1 is its neighbour in
                    // this ring, 21 the one below it, 22 the one below that neighbour. Vertex 22
                    // thus gives 0, 21, 22 and 22, 1, 0. An outline listed from the top down would
                    // turn the faces inward.
                    mesh.Geometry.AddTriangles(0, [-Sectors - 2, -1, 0, 0, -Sectors - 1, -Sectors - 2], vertices.Count);
                }

                var (sine, cosine) = MathF.SinCos(MathF.Tau * sector / Sectors);
                vertices.Add(new Vertex(
                    new Vector3(point.X * cosine, point.Y, point.X * sine),
                    Colour.White,
                    new Vector2((float)sector / Sectors, point.Y + 0.5f),
                    new Vector3(normal.X * cosine, normal.Y, normal.X * sine)));
            }
        }

        // This replaces all the mesh's vertices, so the indices above hold only for a mesh that
        // was empty.
        mesh.SetVertices([.. vertices]);
    }
}
