namespace Orvin.World;

/// <summary>
/// The streamed terrain: one mesh of the ground that the camera can see, and pooled items on the square around the focus.
/// It expects to stand at the world's origin, unturned and unscaled.
/// </summary>
public partial class TerrainRoot : RenderDynamicMesh
{
    /// <summary>Shows the ground, with one material for tiles of kind 0 and one for kind 1.</summary>
    public SceneObject? RootTerrain;

    /// <summary>The parents of the placed items, indexed by <see cref="TerrainItemType"/>.</summary>
    public SceneObject[] RootItems = [];

    private static readonly Colour Black = Colour.Black;

    /// <summary>Set by <see cref="Init"/>, which the script interface calls on each terrain as soon as it has made it.</summary>
    private TerrainAsset m_asset = null!;
    private int m_visibleSize;
    private int m_offset;

    /// <summary>The side of a quad, in world units.</summary>
    private float m_verticeDis;

    /// <summary>Quads along each side of the built square.</summary>
    private int m_verticeCount;

    private float m_uvDis = 1;

    /// <summary>The lower corner of the built square.</summary>
    private Vector3 m_position;

    private Vector3 m_movePos;

    /// <summary>Null until the first build, so that a first move to the origin builds too.</summary>
    private Vector3? m_lastPos;

    private Camera? m_camera;
    private bool m_inRebuildMesh;

    /// <summary>Whether each build asks the camera what it sees, instead of going by the last answer.</summary>
    public bool EnableCameraAreaRefresh { get; set; }

    protected override SceneObject Root => RootTerrain ?? SceneObject;

    /// <summary>Without a camera that draws, nothing is culled.</summary>
    private Camera? CullingCamera => m_camera.IsAlive() && m_camera.Enabled ? m_camera : null;

    /// <param name="size">The side of the square that is built, in cells.</param>
    /// <param name="offset">How far the square's lower corner lies behind the focus, on x and on z.</param>
    /// <exception cref="InvalidDataException">No terrain can be built from the asset.</exception>
    public void Init(TerrainAsset asset, int size, int offset)
    {
        asset.Validate();
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        m_asset = asset;
        m_visibleSize = size;
        m_offset = offset;
        m_verticeDis = (float)asset.TerrainWidth / (asset.VerticeCount - 1);
        m_verticeCount = MathFunctions.CeilingToInt(size * ((float)asset.VerticeCount / asset.TerrainWidth));
        m_uvDis = 1f / asset.TerrainWidth;
        m_polys = new int[(m_verticeCount + 1) * (m_verticeCount + 1)];
        m_inView = new bool[m_polys.Length];
        m_itemPositionInfos = [.. asset.TerrainItems.Select(items => new TerrainItemPositionInfo(items, asset.TerrainWidth))];
        m_camera = SceneObject.FindWithTag(Camera.MainTag)?.GetComponent<Camera>();
        EnableCameraAreaRefresh = true;
    }

    /// <summary>Builds around the focus when it has entered another cell, or when forced. Every build is immediate.</summary>
    public void MoveTo(float x, float y, float z, bool force, bool immediate)
    {
        var corner = new Vector3(MathF.Floor(x - m_offset), y, MathF.Floor(z - m_offset));
        if (force || corner.XZ != m_lastPos?.XZ)
        {
            m_movePos = corner;
            Refresh();
        }
    }

    /// <summary>Builds again at the last focus, as after a zoom.</summary>
    public void Refresh()
    {
        if (m_mesh is null || m_inRebuildMesh)
        {
            return;
        }

        m_inRebuildMesh = true;
        try
        {
            m_lastPos = m_movePos;
            BuildGround(m_mesh);
            RefreshItems();
        }
        finally
        {
            m_inRebuildMesh = false;
        }
    }

    /// <summary>The point of the ground nearest to a place inside a tile of the kind that was built last.</summary>
    public Vector3 GetVertice(float x, float z)
    {
        float height =
            m_asset.HeightOf(m_lastKind, MathFunctions.RoundToInt(x / m_verticeDis), MathFunctions.RoundToInt(z / m_verticeDis));
        return new Vector3(x, height, z);
    }

    public Vector2 GetUV(float x, float z) => new Vector2(x, z) * m_uvDis;

    public Colour GetColor(float x, float z) => Black;

    public bool IsInsideViewport(Vector3 p) =>
        CullingCamera?.WorldToViewportPoint(p) is null or { X: >= -0.4f and <= 1.4f, Y: >= -0.15f and <= 1.05f };

    public static int GridID(int x, int z) => (x * 1200) + z;
}
