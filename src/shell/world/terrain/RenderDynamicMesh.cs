namespace Orvin.World;

/// <summary>A render object with a mesh of its own that it rebuilds often, quad by quad.</summary>
public class RenderDynamicMesh : RenderObject
{
    private protected const int InitialIndexCount = 10000;

    /// <summary>The mesh indices of the quad being built: corners (x, z), (x + 1, z), (x, z + 1), (x + 1, z + 1).</summary>
    private protected readonly int[] INDEXS = new int[4];

    private protected readonly List<Vertex> m_vertices = [];
    private protected readonly List<int> m_triangles = new(InitialIndexCount);

    /// <summary>Null until the component is created.</summary>
    private protected Mesh? m_mesh;

    /// <summary>The object whose renderer shows the mesh.</summary>
    protected virtual SceneObject Root => SceneObject;

    protected void FillTriangles(List<int> triangles) =>
        triangles.AddRange(INDEXS[0], INDEXS[2], INDEXS[3], INDEXS[0], INDEXS[3], INDEXS[1]);

    protected override void DoInit() => m_mesh = OwnedMesh.ShowOn(Root);

    protected override void DoShut() => DestroyNow(m_mesh);
}
