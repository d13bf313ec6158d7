/*
 * Hiding runs vertex-alpha tweens on the child meshes and a delayed call of equal length, which
 * then deactivates the object and reports the end. Showing skips the tweens.
 */
using Orvin.Engine.Tweening;

namespace Orvin.World;

/// <summary>Fades out through the vertex alpha of the meshes under it, and comes back at once.</summary>
public class RenderMesh : RenderObject
{
    private const float FADE_TIME = 0.2f;

    private MeshRenderer[]? m_filters;

    protected override void DoFade(bool visible)
    {
        // Already as wanted: the completion callback is not called.
        if (SceneObject.IsActiveInScene == visible)
        {
            return;
        }

        m_filters ??= GetComponentsInChildren<MeshRenderer>();
        if (visible)
        {
            base.DoFade(true);
            MakeOpaque();
            return;
        }

        foreach (MeshRenderer filter in m_filters)
        {
            m_tweens.Add(Tweens.VertexAlpha(filter.SceneObject, 0, FADE_TIME).Id);
        }

        // Waits out the tweens, since hiding the object first would hide the fade.
        m_tweens.Add(Tweens.DelayedCall(FADE_TIME, () => base.DoFade(false)).Id);
    }

    private protected override void MakeOpaque()
    {
        foreach (MeshRenderer filter in m_filters ?? [])
        {
            if (filter.IsAlive() && filter.Mesh is { VertexCount: > 0 } mesh)
            {
                // The first vertex's colour goes to the whole mesh.
                mesh.Paint(mesh.Vertices[0].Colour with { A = byte.MaxValue });
            }
        }
    }
}
