namespace Orvin.World;

/// <summary>The grid mesh of a waving flag, as both kinds of flag move and texture it.</summary>
internal sealed class FlagCloth
{
    private readonly Transform m_transform;
    private readonly Mesh m_mesh;
    private Vector3[]? m_rest;

    // The rest shape's bounds: those of the waved mesh reach past the pole where the wave moves z, and would loosen it.
    private Vector3 m_least, m_greatest;

    public FlagCloth(MeshRenderer renderer)
    {
        m_transform = renderer.Transform;
        m_mesh = renderer.Mesh;
    }

    public static (float Amplitude, int Frequency) RandomWind() => (Rng.Range(0.25f, 0.4f), Rng.Range(5, 12));

    /// <summary>Spreads a texture rectangle over the grid, whose vertices run row after row.</summary>
    public void Spread(Vector2 least, Vector2 size, int rows, int columns)
    {
        Span<Vertex> vertices = m_mesh.EditVertices();
        for (int i = 0; i < vertices.Length; i++)
        {
            (int row, int column) = Math.DivRem(i, columns);
            vertices[i].UV = least + (size * new Vector2(column / (columns - 1f), row / (rows - 1f)));
        }

        m_mesh.ComputeNormals();
    }

    /// <param name="fixedEdge">Its vertices keep their place, and stay transparent black; null lets every vertex wave.</param>
    public void Wave(float amplitude, int frequency, bool horizontal, FixDir? fixedEdge, Colour32 colour)
    {
        if (m_rest is null)
        {
            m_rest = Array.ConvertAll(m_mesh.Vertices.ToArray(), vertex => vertex.Position);
            m_mesh.Paint(default);
            (m_least, m_greatest) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (Vector3 rest in m_rest)
            {
                (m_least, m_greatest) = (Vector3.Min(m_least, rest), Vector3.Max(m_greatest, rest));
            }
        }

        Span<Vertex> vertices = m_mesh.EditVertices();

        float phase = Time.GameTime * frequency;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 rest = m_rest[i];
            bool isFixed = fixedEdge switch
            {
                FixDir.FixLeft or FixDir.FixRight => rest.X == m_greatest.X,
                FixDir.FixTop => rest.Z == m_least.Z,
                FixDir.FixBottom => rest.Z == m_greatest.Z,
                _ => false,
            };
            if (!isFixed)
            {
                vertices[i].Position = Waved(rest, amplitude, phase, horizontal);
                vertices[i].Colour = colour;
            }
        }

        m_mesh.ComputeNormals();
        if (fixedEdge == FixDir.FixRight)
        {
            m_transform.LocalScale = m_transform.LocalScale with { X = -1 };
        }
    }

    private static Vector3 Waved(Vector3 rest, float amplitude, float phase, bool horizontal)
    {
        if (horizontal)
        {
            return rest + (new Vector3(0, 1, 1) * (amplitude * MathF.Sin(rest.X + phase)));
        }

        float z = rest.Z + (amplitude * MathF.Sin(rest.X + rest.Y + phase));
        return new Vector3(rest.X, rest.Y + (amplitude * MathF.Sin(z + rest.X + phase)), z);
    }
}
