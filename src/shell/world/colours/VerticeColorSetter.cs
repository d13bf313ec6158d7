namespace Orvin.World;

/// <summary>Gives every vertex of its meshes one colour, from its first frame on.</summary>
public class VerticeColorSetter : ScriptedBehaviour
{
    /// <summary>Left empty, it is filled with the meshes of the object and its active descendants.</summary>
    public List<MeshRenderer?>? filters;

    [Saved]
    private Colour m_color = Colour.White;

    private bool m_inited;

    public Colour color
    {
        get => m_color;
        set
        {
            m_color = value;
            if (m_inited)
            {
                Apply();
            }
        }
    }

    public float alpha
    {
        get => m_color.A;
        set => color = m_color with { A = value };
    }

    protected override void OnFirstFrame()
    {
        m_inited = true;
        Apply();
    }

    protected override void OnDestroyed() => m_inited = false;

    private void Apply()
    {
        if (filters is null or [])
        {
            filters = [.. GetComponentsInChildren<MeshRenderer>()];
        }

        foreach (MeshRenderer? filter in filters)
        {
            if (filter.IsAlive() && filter.SharedMesh is not null)
            {
                filter.Mesh.Paint(m_color);
            }
        }
    }
}
