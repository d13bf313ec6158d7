using System.Runtime.InteropServices;

namespace Orvin.World;

// From an outline to a smooth, closed ring.
public sealed partial class BoundaryCoroutine
{
    // Outlines come from a server. A border round the whole world takes 16,000 grid points and lies within 4,000 steps of 0.
    private const int MostGridPoints = 250_000;
    private const float FarthestGridStep = 1_000_000;

    private const double ShortestSegmentInSteps = 0.3;
    private const double SharpestTurn = 0.6 * Math.PI;

    private readonly List<Vector2> m_curve = [];
    private int m_gridPointsLeft;

    /// <summary>
    /// Walks each edge along its longer axis, leaving out both ends, which cuts every corner by one step. False when the outline
    /// is unusable.
    /// </summary>
    private bool SubdividePoints()
    {
        subdividePoints.Clear();
        int first = 0;
        for (int i = 0; i < m_points.Count; i++)
        {
            Vector2 point = m_points[i];
            if (!Vector2.LessThanAll(Vector2.Abs(point / gridStep), new Vector2(FarthestGridStep)))
            {
                return false;
            }

            first = (point.X, point.Y).CompareTo((m_points[first].X, m_points[first].Y)) > 0 ? i : first;
        }

        for (int i = first; i < first + m_points.Count; i++)
        {
            Vector2 from = m_points[i % m_points.Count];
            Vector2 to = m_points[(i + 1) % m_points.Count];
            Vector2 start = Vector2.Round(from / gridStep);
            Vector2 way = Vector2.Round(to / gridStep) - start;
            bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
            Int2 step = alongX ? new Int2(Math.Sign(way.X), 0) : new Int2(0, Math.Sign(way.Y));
            int steps = (int)MathF.Abs(alongX ? way.X : way.Y);
            if ((m_gridPointsLeft -= steps) < 0)
            {
                return false;
            }

            for (int k = 1; k < steps; k++)
            {
                subdividePoints.Add(new Int2((int)start.X, (int)start.Y) + (step * k));
            }
        }

        return subdividePoints.Count > 0;
    }

    private void BuildOutline()
    {
        subdividePoints.Add(subdividePoints[0]);
        m_points.Clear();
        foreach (Int2 point in subdividePoints)
        {
            m_points.Add(point * gridStep);
        }

        SubdivideAndCurve(CollectionsMarshal.AsSpan(m_points));
        SmoothPoints(CollectionsMarshal.AsSpan(m_curve));
    }

    /// <summary>Wobbles a closed ring sideways and puts a point between each two.</summary>
    private void SubdivideAndCurve(Span<Vector2> ring)
    {
        m_curve.Clear();
        m_curve.Add(ring[0]);
        for (int i = 1; i < ring.Length - 1; i++)
        {
            Vector2 ahead = (ring[i + 1] - ring[i]).Normalised;
            float noise = MathFunctions.PerlinNoise(ring[i].X * noiseFrequency, ring[i].Y * noiseFrequency);
            Vector2 moved = ring[i] + (new Vector2(ahead.Y, -ahead.X) * noiseAmplitude * ((2 * noise) - 1));
            m_curve.AddRange((m_curve[^1] + moved) / 2, moved);
        }

        m_curve.Add(ring[^1]);
        m_curve[0] = m_curve[^1] = (m_curve[^2] + m_curve[1]) / 2;
    }

    private void SmoothPoints(ReadOnlySpan<Vector2> ring)
    {
        int start = totalPoints.Count;
        totalPoints.Add(ring[0]);
        for (int i = 1; i < ring.Length - 1; i++)
        {
            Vector2 mean = (totalPoints[^1] + ring[i] + ring[i + 1]) / 3;
            if (!IsTooShort(mean - totalPoints[^1]))
            {
                totalPoints.Add(mean);
            }
        }

        totalPoints.Add(totalPoints[start] = (totalPoints[^1] + ring[^1] + ring[1]) / 3);
        FilterPoints(CollectionsMarshal.AsSpan(totalPoints)[start..]);
        BuildStripMesh(CollectionsMarshal.AsSpan(filteredPoints));
    }

    /// <summary>Drops the crowded points and the spikes of a closed ring. What is left is closed too, or empty.</summary>
    private void FilterPoints(ReadOnlySpan<Vector2> ring)
    {
        filteredPoints.Clear();
        filteredPoints.Add(ring[0]);
        for (int i = 1; i < ring.Length - 1; i++)
        {
            Vector2 incoming = ring[i] - filteredPoints[^1];
            if (!IsTooShort(incoming) && Math.Abs(Turn(incoming, ring[i + 1] - ring[i])) <= SharpestTurn)
            {
                filteredPoints.Add(ring[i]);
            }
        }

        if (filteredPoints.Count == 1)
        {
            filteredPoints.Clear();
        }
        else
        {
            filteredPoints.Add(ring[^1]);
        }
    }

    private bool IsTooShort(Vector2 segment) => segment.Length() < ShortestSegmentInSteps * gridStep;

    /// <summary>In radians, anticlockwise seen from above, within half a turn.</summary>
    private static float Turn(Vector2 from, Vector2 to) =>
        MathUtils.ConstrainPI(MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X));
}
