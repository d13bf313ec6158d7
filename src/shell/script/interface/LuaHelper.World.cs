namespace Orvin.Script;

// The world map: its one terrain, guards and models. The terrain members do nothing while there is no terrain.
public static partial class LuaHelper
{
    private static TerrainRoot? m_terrainRoot
    {
        get => PerRun<CurrentTerrain>.Value.Root is { IsDestroyed: false } root ? root : null;
        set => PerRun<CurrentTerrain>.Value.Root = value;
    }

    /// <summary>
    /// Replaces the terrain; with anything but a terrain asset, by none. An asset that cannot work changes nothing.
    /// </summary>
    public static TerrainRoot? SetTerrainData(object? data, int width, int offset)
    {
        var asset = data as TerrainAsset;
        asset?.Validate();
        EngineObject.Destroy(m_terrainRoot?.SceneObject);
        m_terrainRoot = null;
        if (asset is not null && asset.TerrainRoot.IsAlive())
        {
            TerrainRoot? root = EngineObject.Copy(asset.TerrainRoot).GetComponent<TerrainRoot>();
            root?.Init(asset, width, offset);
            m_terrainRoot = root;
        }

        return m_terrainRoot;
    }

    public static void MoveTerrain(float x, float y, float z, bool force, bool immediate) =>
        m_terrainRoot?.MoveTo(x, y, z, force, immediate);

    public static void MoveTerrain(Vector3 position, bool force, bool immediate) =>
        MoveTerrain(position.X, position.Y, position.Z, force, immediate);

    public static void RefreshTerrain() => m_terrainRoot?.Refresh();

    public static void EnableTerrainCameraAreaRefresh(bool enable) => m_terrainRoot?.EnableCameraAreaRefresh = enable;

    public static TerrainItemType GetTerrainItemType(int x, int z) => m_terrainRoot?.GetItemType(x, z) ?? TerrainItemType.NONE;

    public static void SetTerrainItemVisible(int x, int z, bool visible) => m_terrainRoot?.SetItemVisible(x, z, visible);

    public static void SetTerrainItemRootVisible(bool visible) => m_terrainRoot?.SetItemRootVisible(visible);

    public static void SetGuardLevel(SceneObject go, int level) => go.GetComponent<GuardLevel>()?.SetLevel(level);

    /// <summary>
    /// Puts a copy of a model, or an empty object, under a parent. A capsule on it becomes the controller's shape.
    /// </summary>
    public static RenderAnimate CreateAnimate(SceneObject parent, SceneObject? template, CharacterController? controller)
    {
        SceneObject model = template.IsAlive() ? EngineObject.Copy(template) : new SceneObject();
        model.Transform.Parent = parent.Transform;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = Vector3.One;
        var animate = model.AddComponent<RenderAnimate>();
        if (model.GetComponent<CapsuleCollider>() is { } capsule)
        {
            ArgumentNullException.ThrowIfNull(controller);
            (controller.Centre, controller.Radius, controller.Height) = (capsule.Centre, capsule.Radius, capsule.Height);
            EngineObject.DestroyNow(capsule);
        }

        return animate;
    }

    private sealed class CurrentTerrain
    {
        public TerrainRoot? Root;
    }
}
