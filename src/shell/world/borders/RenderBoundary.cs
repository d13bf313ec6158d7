namespace Orvin.World;

/// <summary>
/// A territory's border: a flat strip along its outlines, built on a worker. One build runs at a time, and of the requests that
/// arrive meanwhile only the newest is built.
/// </summary>
public class RenderBoundary : RenderObject
{
    public Material? MatDot;
    public Material? MatLine;

    /// <summary>The frequency of the wobble. Like the next three settings, it is read once, on creation.</summary>
    public float y = 0.1f;

    /// <summary>The amplitude of the wobble.</summary>
    public float a;

    /// <summary>Grid steps in 6 world units.</summary>
    public int slice = 20;

    /// <summary>The width of the strip.</summary>
    public float insideThick = 0.1f;

    /// <summary>The child that shows the border.</summary>
    public SceneObject? TargetMesh;

    private readonly BoundaryCoroutine m_coroutine = new();
    private Mesh? m_mesh;
    private Renderer? m_renderer;
    private bool m_inCreate;
    private WaitData? m_waitData;

    public enum LineType
    {
        LINE,
        DOT,
    }

    private SceneObject Target => TargetMesh ?? SceneObject;

    /// <param name="data">One outline each: pairs of little-endian floats, x and z.</param>
    public void Create(StringBytes?[]? data, Colour color)
    {
        m_waitData = new WaitData(data, color);
        StartWaitingBuild();
    }

    public void SetLineType(LineType tp) => m_renderer?.SharedMaterial = tp == LineType.DOT ? MatDot : MatLine;

    public void Show(bool show) => Target.Active = show;

    protected override void DoInit()
    {
        m_mesh = OwnedMesh.ShowOn(Target);
        m_renderer = Target.GetComponent<Renderer>();
        m_coroutine.Initiate(y, a, slice, insideThick);
        SetLineType(LineType.LINE);
    }

    /// <summary>
    /// A hook rather than a routine, so that a build that ends while the object is hidden is taken up when it shows.
    /// </summary>
    protected override void OnFrame()
    {
        if (m_inCreate && m_coroutine.IsDone)
        {
            m_inCreate = false;
            m_coroutine.Fill(m_mesh!);
        }

        StartWaitingBuild();
    }

    protected override void DoShut()
    {
        m_coroutine.Cancel();
        DestroyNow(m_mesh);
        m_mesh = null;
    }

    private void StartWaitingBuild()
    {
        if (!m_inCreate && m_mesh is not null && m_waitData is { } request)
        {
            m_inCreate = true;
            m_waitData = null;
            m_coroutine.Start(request.data, request.color);
        }
    }

    private readonly record struct WaitData(StringBytes?[]? data, Colour color);
}
