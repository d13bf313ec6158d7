/*
 * Hands out the most recently returned particle, or a new one when none is idle; the caller must
 * reparent it, since idle ones sit under the pool.
 */
namespace Orvin.UI;

/// <summary>Makes the objects of UI particles, and keeps those that are handed back.</summary>
public sealed class VXParticlePool : ScriptedBehaviour
{
    private readonly Stack<VXEffectSprite> m_Pool = [];

    public static VXParticlePool Instance => Init();

    public static VXParticlePool Init() => PersistentService<VXParticlePool>.Start("~VXParticlePool");

    public VXEffectSprite Create() =>
        m_Pool.TryPop(out VXEffectSprite? idle) ? idle : new SceneObject("VXParticle").AddComponent<VXEffectSprite>();

    public void Recycle(VXEffectSprite effectSprite)
    {
        effectSprite.Transform.SetParent(Transform);
        // SetSpriteInfo keeps the present material when given none, so the old one must go here.
        effectSprite.Clear();
        m_Pool.Push(effectSprite);
    }
}
