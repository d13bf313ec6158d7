/*
 * Hiding tweens the sprite's alpha to 0 and only on completion deactivates the object and reports
 * the end; showing does both at once and restores full alpha.
 */
using Orvin.Engine.Tweening;

namespace Orvin.World;

/// <summary>Fades out through the alpha of one sprite under it, and comes back at once.</summary>
public class RenderSprite : RenderObject
{
    private const float FADE_TIME = 0.2f;

    private SpriteRenderer? m_renderer;

    protected override void DoFade(bool visible)
    {
        // With no sprite found, the object's visibility stays and no callback comes.
        if (SceneObject.IsActiveInScene == visible || (m_renderer ??= GetComponentInChildren<SpriteRenderer>()) is null)
        {
            return;
        }

        if (visible)
        {
            base.DoFade(true);
            MakeOpaque();
        }
        else
        {
            m_tweens.Add(Tweens.Alpha(m_renderer!.SceneObject, 0, FADE_TIME).SetOnComplete(() => base.DoFade(false)).Id);
        }
    }

    private protected override void MakeOpaque() => m_renderer?.Colour = m_renderer.Colour with { A = 1 };
}
