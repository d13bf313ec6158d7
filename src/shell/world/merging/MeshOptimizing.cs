/*
 * Merges meshes by material and swaps the result in for the renderers that drew them. A request
 * sets NeedCombine, and OnAfterFrame answers it with Combine, which collects pieces from the
 * active groups, merges them per material and joins the results. Collected renderers are disabled
 * and reported to their group, which can enable them again. The merged mesh is created at the
 * first merge, refilled by later ones and destroyed with this component.
 */
namespace Orvin.World;

/// <summary>
/// Draws the <see cref="MeshOptimizingItem"/> groups under it as one mesh with a submesh for each material. The mesh is in world
/// space, so the object belongs at the origin.
/// </summary>
public class MeshOptimizing : ScriptedBehaviour
{
    /// <summary>Asks for one merge after this frame's updates.</summary>
    public bool NeedCombine;

    private readonly List<CombineInfo> m_datas = [];
    private Mesh? m_merged;

    public void Combine()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            // One group at most is taken from each direct child.
            if (Transform.GetChild(i).GetComponentInChildren<MeshOptimizingItem>() is { NeedCombine: true } group
                && group.SceneObject.IsActiveInScene)
            {
                Collect(group);
            }
        }

        // One piece per material, in the order of m_datas, keeps submesh i in step with material i
        // below. If one renderer uses materials A and B and another only B, A holds one piece, B
        // two, and the result has two submeshes.
        MeshPiece[] byMaterial = [.. m_datas.Select(data => new MeshPiece(data.Merge()))];
        (m_merged ??= OwnedMesh.ShowOn(SceneObject)).Combine(byMaterial, asOneSubmesh: false);
        GetComponent<MeshRenderer>()!.SharedMaterials = [.. m_datas.Select(data => data.material)];
        // The meshes per material are only intermediates, and must live until the join above has
        // read them.
        Array.ForEach(byMaterial, piece => DestroyNow(piece.Mesh));
        m_datas.Clear();
    }

    protected override void OnAfterFrame()
    {
        if (NeedCombine)
        {
            Combine();
            // Several requests before this point share one merge.
            NeedCombine = false;
        }
    }

    protected override void OnDestroyed() => DestroyNow(m_merged);

    private void Collect(MeshOptimizingItem group)
    {
        foreach (MeshRenderer? renderer in group.GetAllMeshFilter())
        {
            // A renderer whose materials do not pair one to one with its submeshes is left out and
            // goes on drawing itself.
            if (!renderer.IsAlive() || renderer.SharedMesh is not { } mesh
                || renderer.SharedMaterials.Length != mesh.SubmeshCount)
            {
                continue;
            }

            for (int submesh = 0; submesh < mesh.SubmeshCount; submesh++)
            {
                Material? material = renderer.SharedMaterials[submesh];
                if (material is null && m_datas.Count > 0)
                {
                    break;
                }

                InfoOf(material).AddInstance(new MeshPiece(mesh, submesh, renderer.Transform.LocalToWorld));
            }

            // Left enabled, the renderer would draw its mesh a second time over the merged one.
            renderer.Enabled = false;
            group.AddDisableRenderer(renderer);
        }
    }

    private CombineInfo InfoOf(Material? material)
    {
        CombineInfo? info = m_datas.Find(data => data.material == material);
        if (info is null)
        {
            m_datas.Add(info = new CombineInfo(material));
        }

        return info;
    }

    /// <summary>Every piece that is drawn with one material.</summary>
    private sealed class CombineInfo(Material? material)
    {
        public readonly Material? material = material;

        private readonly List<MeshPiece> cis = [];

        public void AddInstance(MeshPiece entry) => cis.Add(entry);

        public MeshPiece[] GetInstances() => [.. cis];

        public Mesh Merge()
        {
            var mesh = new Mesh();
            mesh.Combine(GetInstances());
            return mesh;
        }
    }
}
