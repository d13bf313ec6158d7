using System.Runtime.InteropServices;

namespace Orvin.World;

public partial class TerrainRoot
{
    private const int NoVertex = -1;

    /// <summary>The triangles of tiles of kind 1.</summary>
    private readonly List<int> m_triangles2 = new(InitialIndexCount);

    /// <summary>The ground that the camera sees, with a margin: a polygon in x and z.</summary>
    private readonly Vector2[] m_frames = new Vector2[4];

    /// <summary>For each corner of the built square, its index in the mesh.</summary>
    private int[] m_polys = [];

    /// <summary>For each corner of the built square, whether it lies inside <see cref="m_frames"/>.</summary>
    private bool[] m_inView = [];

    private int m_verticeBeginX;
    private int m_verticeBeginZ;
    private int m_lastKind;

    private void BuildGround(Mesh mesh)
    {
        m_verticeBeginX = MathFunctions.FloorToInt(m_movePos.X / m_verticeDis);
        m_verticeBeginZ = MathFunctions.FloorToInt(m_movePos.Z / m_verticeDis);
        m_position = new Vector3(m_verticeBeginX, 0, m_verticeBeginZ) * m_verticeDis;
        if (EnableCameraAreaRefresh)
        {
            MeasureView();
        }

        MarkCornersInView();
        m_vertices.Clear();
        m_triangles.Clear();
        m_triangles2.Clear();
        Array.Fill(m_polys, NoVertex);
        for (int x = 0; x < m_verticeCount; x++)
        {
            for (int z = 0; z < m_verticeCount; z++)
            {
                if (m_inView[KeyOf(x, z)] || m_inView[KeyOf(x + 1, z)]
                    || m_inView[KeyOf(x, z + 1)] || m_inView[KeyOf(x + 1, z + 1)])
                {
                    BuildQuad(x, z);
                }
            }
        }

        mesh.SubmeshCount = 2;
        mesh.SetVertices(CollectionsMarshal.AsSpan(m_vertices));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(m_triangles), 0);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(m_triangles2), 1);
        mesh.ComputeNormals();
        Root.Transform.LocalPosition = m_position;
    }

    private int KeyOf(int x, int z) => z + (x * (m_verticeCount + 1));

    /// <summary>The margin covers what a pan brings into view before the focus enters the next cell.</summary>
    private void MeasureView()
    {
        float left = -MathF.Floor(0.4f * Screen.Width);
        float right = Screen.Width - left;
        float bottom = -MathF.Floor(0.25f * Screen.Height);
        float top = Screen.Height + MathF.Floor(0.2f * Screen.Height);
        ReadOnlySpan<Vector2> onScreen = [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
        for (int i = 0; i < m_frames.Length; i++)
        {
            m_frames[i] = CullingCamera is { } camera ? GroundPlane.Under(camera, onScreen[i])?.XZ ?? default : default;
        }
    }

    /// <summary>A corner is inside when the edges cross its line of constant z an odd number of times on its left.</summary>
    private void MarkCornersInView()
    {
        Array.Fill(m_inView, CullingCamera is null);
        if (CullingCamera is null)
        {
            return;
        }

        for (int z = 0; z <= m_verticeCount; z++)
        {
            float line = m_position.Z + (z * m_verticeDis);
            for (int i = 0; i < m_frames.Length; i++)
            {
                (Vector2 a, Vector2 b) = (m_frames[i], m_frames[(i + 1) % m_frames.Length]);
                if ((a.Y < line) == (b.Y < line))
                {
                    continue;
                }

                float crossing = a.X + ((line - a.Y) / (b.Y - a.Y) * (b.X - a.X));
                for (int x = m_verticeCount; x >= 0 && crossing < m_position.X + (x * m_verticeDis); x--)
                {
                    m_inView[KeyOf(x, z)] ^= true;
                }
            }
        }
    }

    /// <summary>A tile of a kind beyond the first two is a hole.</summary>
    private void BuildQuad(int x, int z)
    {
        INDEXS[0] = VertexAt(x, z);
        INDEXS[1] = VertexAt(x + 1, z);
        INDEXS[2] = VertexAt(x, z + 1);
        INDEXS[3] = VertexAt(x + 1, z + 1);
        m_lastKind = KindAt(x + 1, z + 1);
        if (m_lastKind is 0 or 1)
        {
            FillTriangles(m_lastKind == 0 ? m_triangles : m_triangles2);
        }
    }

    /// <summary>A corner on the border of two tiles belongs to the lower one.</summary>
    private int KindAt(int x, int z)
    {
        int quadsPerTile = m_asset.VerticeCount - 1;
        return m_asset.KindOf((x + m_verticeBeginX - 1) / quadsPerTile, (z + m_verticeBeginZ - 1) / quadsPerTile);
    }

    private int VertexAt(int x, int z)
    {
        ref int index = ref m_polys[KeyOf(x, z)];
        if (index == NoVertex)
        {
            int quadsPerTile = m_asset.VerticeCount - 1;
            float height =
                m_asset.HeightOf(KindAt(x, z), (x + m_verticeBeginX) % quadsPerTile, (z + m_verticeBeginZ) % quadsPerTile);
            var position = new Vector3(x * m_verticeDis, height, z * m_verticeDis);
            index = m_vertices.Count;
            m_vertices.Add(new Vertex(position, Black, (m_position + position).XZ * m_uvDis));
        }

        return index;
    }
}
