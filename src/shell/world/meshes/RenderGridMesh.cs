using System.Runtime.InteropServices;

namespace Orvin.World;

/// <summary>An overlay of unit cells, rows along x and columns along z, with some left out.</summary>
public class RenderGridMesh : RenderObject
{
    private const float GRID_SIZE = 1;

    private readonly List<Vertex> m_vertices = [];
    private readonly List<int> m_triangles = [];

    /// <summary>The vertex of each corner that a cell has used so far.</summary>
    private readonly Dictionary<int, int> m_indexs = [];

    private Mesh? m_mesh;
    private Material? m_material;
    private int m_rowCount;
    private int m_colCount;

    /// <param name="itemIndexs">The cells to leave out, each as its column plus its row times <paramref name="col"/>.</param>
    public void Create(int row, int col, int[]? itemIndexs)
    {
        m_mesh ??= OwnedMesh.ShowOn(SceneObject);
        m_material ??= GetComponent<MeshRenderer>()!.Material;
        m_rowCount = row;
        m_colCount = col;
        for (int r = 0; r < row; r++)
        {
            for (int c = 0; c < col; c++)
            {
                if (!itemIndexs.AsSpan().Contains(c + (r * col)))
                {
                    AddCell(r, c);
                }
            }
        }

        m_mesh.SetVertices(CollectionsMarshal.AsSpan(m_vertices));
        m_mesh.SetTriangles(CollectionsMarshal.AsSpan(m_triangles));
        m_material?.MainTextureScale = new Vector2(row + 1, col + 1);
        m_vertices.Clear();
        m_triangles.Clear();
        m_indexs.Clear();
    }

    public void SetAlpha(float alpha) => m_material?.Colour = m_material.Colour with { A = alpha };

    /// <summary>0 before the first <see cref="Create"/>.</summary>
    public float GetAlpha() => m_material?.Colour.A ?? 0;

    protected override void DoShut() => DestroyNow(m_mesh);

    private void AddCell(int r, int c)
    {
        (int i0, int i1, int i2, int i3) = (VertexAt(r, c), VertexAt(r + 1, c), VertexAt(r, c + 1), VertexAt(r + 1, c + 1));
        m_triangles.AddRange(i0, i2, i1, i1, i2, i3);
    }

    private int VertexAt(int r, int c)
    {
        int key = c + (r * (m_colCount + 1));
        if (m_indexs.TryAdd(key, m_vertices.Count))
        {
            var uv = new Vector2(r / (m_rowCount + 1f), c / (m_colCount + 1f));
            m_vertices.Add(new Vertex(new Vector3(r, 0, c) * GRID_SIZE, Colour.White, uv, Vector3.Up));
        }

        return m_indexs[key];
    }
}
