namespace Orvin.World;

/// <summary>A march line: a flat strip between two points, whose texture scrolls along it.</summary>
public class RenderPathLine : RenderObject
{
    private Mesh? m_mesh;

    /// <summary>In repeats of the texture a second.</summary>
    private float m_speed = 1;

    public bool Pause { get; set; }

    /// <summary>Lays the line at the start's height. The texture repeats once for each width of its length.</summary>
    public void Init(Vector3 posStart, Vector3 posEnd, Colour color, float width)
    {
        Vector3 way = posEnd - posStart;
        Transform.LocalPosition = posStart;
        Transform.LocalEulerAngles = new Vector3(0, -float.RadiansToDegrees(MathF.Atan2(way.Z, way.X)), 0);

        float length = way.Length();
        m_mesh ??= OwnedMesh.ShowOn(SceneObject);
        m_mesh.SetVertices([Corner(0, 0), Corner(length, 0), Corner(0, 1), Corner(length, 1)]);
        m_mesh.SetTriangles([0, 2, 1, 1, 2, 3]);

        Vertex Corner(float along, float side) =>
            new(new Vector3(along, 0, (side - 0.5f) * width), color, new Vector2(along / width, side), Vector3.Up);
    }

    public void SetSpeed(float speed) => m_speed = speed;

    public void SetColor(Colour color) => m_mesh?.Paint(color);

    protected override void DoInit()
    {
        m_mesh ??= OwnedMesh.ShowOn(SceneObject);
        Pause = false;
    }

    protected override void OnFrame()
    {
        if (!Pause && m_mesh is not null)
        {
            foreach (ref Vertex vertex in m_mesh.EditVertices())
            {
                vertex.UV.X -= Time.FrameTime * m_speed;
            }
        }
    }

    protected override void DoShut() => DestroyNow(m_mesh);
}
