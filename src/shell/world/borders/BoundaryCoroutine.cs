using System.Runtime.InteropServices;

namespace Orvin.World;

/// <summary>
/// Turns outlines into a border strip on a thread-pool worker. The lists belong to the worker until the build is done, and to the
/// main thread from then on. Points are (x, z) pairs on the ground.
/// </summary>
public sealed partial class BoundaryCoroutine : Wait
{
    private const float LineUGap = 1;

    private readonly List<Vector2> m_points = [];
    private readonly List<Int2> subdividePoints = [];
    private readonly List<Vector2> totalPoints = [];
    private readonly List<Vector2> filteredPoints = [];
    private readonly List<Vertex> m_vertices = [];
    private readonly List<int> m_triangles = [];
    private volatile bool m_finished = true;
    private volatile bool m_canceled;
    private StringBytes?[]? m_datas;
    private Colour32 m_color;
    private float insideThick;
    private float noiseFrequency;
    private float noiseAmplitude;
    private float gridStep;

    public override bool IsDone => m_finished;

    public void Initiate(float frequency, float amplitude, int slice, float insideThick)
    {
        noiseFrequency = frequency;
        noiseAmplitude = amplitude;
        gridStep = 6f / slice;
        this.insideThick = insideThick;
    }

    /// <summary>Only while <see cref="IsDone"/>.</summary>
    public void Start(StringBytes?[]? datas, Colour color)
    {
        m_canceled = false;
        m_finished = false;
        m_datas = datas;
        m_color = color;
        MainThread.Expect(Task.Run(Build));
    }

    public void Cancel() => m_canceled = true;

    /// <summary>Hands a finished build to a mesh. One that failed or was cancelled leaves the mesh as it is.</summary>
    public void Fill(Mesh mesh)
    {
        if (!m_canceled)
        {
            mesh.SubmeshCount = 1;
            mesh.SetVertices(CollectionsMarshal.AsSpan(m_vertices));
            mesh.SetTriangles(CollectionsMarshal.AsSpan(m_triangles));
        }
    }

    public void AddTwoPoints(Vector2 first, Vector2 second) => totalPoints.AddRange(first, second);

    private void Build()
    {
        totalPoints.Clear();
        m_vertices.Clear();
        m_triangles.Clear();
        m_gridPointsLeft = MostGridPoints;
        if (m_datas is null || !Array.TrueForAll(m_datas, AddOutline))
        {
            m_canceled = true;
        }

        m_finished = true;
    }

    private bool AddOutline(StringBytes? outline)
    {
        if (outline?.bytes is null || m_canceled)
        {
            return false;
        }

        m_points.Clear();
        MyPacker.UnpackToVector2s(outline.bytes, m_points);
        if (!SubdividePoints() || m_canceled)
        {
            return false;
        }

        BuildOutline();
        return true;
    }
}
