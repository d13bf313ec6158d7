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
            .Select(renderer =>
                new RendererInfo(renderer, renderer.SharedMaterial, (renderer as SpriteRenderer)?.Colour ?? default)));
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
        foreach (RendererInfo info in m_renders.Where(info => info.renderer.IsAlive()))
        {
            info.renderer.SharedMaterial = info.mat;
            (info.renderer as SpriteRenderer)?.Colour = info.spriteColour;
        }

        m_renders.Clear();
        optimizing?.SetMerged(true);
    }

    /// <summary>How a renderer looked before the pulse, which tints a sprite through its own colour.</summary>
    private readonly record struct RendererInfo(Renderer renderer, Material? mat, Colour spriteColour);
}
