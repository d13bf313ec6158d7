namespace Orvin.World;

// From a closed ring to triangles.
public sealed partial class BoundaryCoroutine
{
    /// <summary>The share of the strip's width that lies on the left of the way round.</summary>
    private const float OuterShare = 0.2f;

    private const float InnerV = 0.9f;

    private void BuildStripMesh(ReadOnlySpan<Vector2> ring)
    {
        if (ring.Length < 2)
        {
            return;
        }

        int first = m_vertices.Count;
        Vector2 lastDirection = default;
        Vector2 lastInner = default;
        for (int i = 0; i < ring.Length; i++)
        {
            Vector2 direction = (ring[i + 1 < ring.Length ? i + 1 : 1] - ring[i]).Normalised;
            float halfTurn = i == 0 ? 0 : Turn(lastDirection, direction) / 2;
            float width = insideThick / MathF.Cos(halfTurn);
            Vector2 mitre = MathUtils.Rotate(direction, (MathF.PI / 2) - halfTurn) * width;
            Vector2 inner = ring[i] - (mitre * (1 - OuterShare));

            // On the inside of a bend the points would cross over; they share one place instead.
            lastInner = i > 0 && Vector2.DistanceSquared(inner, lastInner) < width * width / 2 ? lastInner : inner;
            lastDirection = direction;
            AddVertex(ring[i] + (mitre * OuterShare), new Vector2(i * LineUGap, 0));
            AddVertex(lastInner, new Vector2(i * LineUGap, InnerV));
            if (i > 0)
            {
                FillTriangles(m_vertices.Count - 2);
            }
        }

        // The first point had no turn to go by, so it takes the mitre of the last, which closes the ring without a seam.
        m_vertices[first] = m_vertices[first] with { Position = m_vertices[^2].Position };
        m_vertices[first + 1] = m_vertices[first + 1] with { Position = m_vertices[^1].Position };
    }

    private void AddVertex(Vector2 point, Vector2 uv) =>
        m_vertices.Add(new Vertex(new Vector3(point.X, 0, point.Y), m_color, uv));

    private void FillTriangles(int outer) => m_triangles.AddRange(outer - 2, outer, outer - 1, outer - 1, outer, outer + 1);
}
