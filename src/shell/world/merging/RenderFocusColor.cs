using Orvin.Engine.Tweening;

namespace Orvin.World;

/// <summary>While it is enabled, everything under it but shadows and particles pulses grey, and its group draws itself.</summary>
public class RenderFocusColor : RenderObject
{
    private const float PulseSeconds = 0.5f;

    private readonly List<RendererInfo> m_renders = [];
    private MeshOptimizingItem? m_optimizing;

    public MeshOptimizingItem? optimizing => m_optimizing ??= GetComponentInParent<MeshOptimizingItem>();

    public void CollectRnders()
    {
        m_renders.Clear();
        m_renders.AddRange(GetComponentsInChildren<Renderer>()
            .Where(renderer => renderer is not ParticleSystem && !renderer.Name.EndsWith("_shadow", StringComparison.Ordinal))
            .Select(renderer => new RendererInfo(renderer)));
    }

    protected override void OnEnabled()
    {
        optimizing?.SetMerged(false);
        CollectRnders();
        foreach (RendererInfo info in m_renders)
        {
            m_tweens.Add(Tweens.Colour(info.renderer.SceneObject, Colour.Grey, PulseSeconds).SetPingPong().Id);
        }
    }

    protected override void OnDisabled()
    {
        CancelTweens();
        m_renders.ForEach(static info => info.Restore());
        m_renders.Clear();
        optimizing?.SetMerged(true);
    }

    /// <summary>How a renderer looked before the pulse.</summary>
    private readonly struct RendererInfo(Renderer renderer)
    {
        public readonly Renderer renderer = renderer;
        private readonly Material? mat = renderer.SharedMaterial;
        private readonly Colour colour = (renderer as SpriteRenderer)?.Colour ?? renderer.SharedMaterial?.Colour ?? default;

        /// <summary>The pulse tints a sprite, or a material that was the renderer's own already, in place.</summary>
        public void Restore()
        {
            if (renderer is SpriteRenderer sprite)
            {
                sprite.Colour = colour;
            }
            else if (renderer.SharedMaterial == mat)
            {
                mat?.Colour = colour;
            }

            renderer.RevertMaterial(mat);
        }
    }
}
