namespace Orvin.World;

/// <summary>A group of meshes that the <see cref="MeshOptimizing"/> above it may draw in place of their own renderers.</summary>
public class MeshOptimizingItem : ScriptedBehaviour
{
    public MeshRenderer?[]? m_filter;

    /// <summary>The renderers that merges have disabled. A set, as every merge names them again.</summary>
    private readonly HashSet<Renderer> m_renderers = [];

    private MeshOptimizing? m_optimizing;

    [Saved]
    private bool needCombine = true;

    /// <summary>Whether merges take the group. Clearing it lets the group's own renderers draw at once.</summary>
    public bool NeedCombine
    {
        get => needCombine;
        set
        {
            needCombine = value;
            if (!value)
            {
                EnableRenderers();
            }
        }
    }

    /// <summary>Asks for a merge.</summary>
    public void Combine()
    {
        m_optimizing ??= GetComponentInParent<MeshOptimizing>(includeInactive: true);
        m_optimizing?.NeedCombine = true;
    }

    public bool CollectMeshFilter()
    {
        m_filter = [.. GetComponentsInChildren<MeshRenderer>()];
        return m_filter.Length > 0;
    }

    public MeshRenderer?[] GetAllMeshFilter()
    {
        if (m_filter is null or [])
        {
            CollectMeshFilter();
        }

        return m_filter!;
    }

    public void AddDisableRenderer(Renderer renderer) => m_renderers.Add(renderer);

    /// <summary>Takes the group out of the merged mesh, or puts it back.</summary>
    internal void SetMerged(bool merged)
    {
        NeedCombine = merged;
        Combine();
    }

    protected override void OnEnabled() => Combine();

    protected override void OnFirstFrame() => Combine();

    protected override void OnDisabled()
    {
        Combine();
        EnableRenderers();
        m_renderers.Clear();
        m_optimizing = null;
    }

    private void EnableRenderers()
    {
        foreach (Renderer renderer in m_renderers)
        {
            renderer.Enabled = true;
        }
    }
}
