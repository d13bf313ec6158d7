/*
 * Switches the particle systems, mesh renderers and emitters below it on or off to match what
 * CheckIsShow reports. Creation gathers the three arrays once, and being enabled, the first frame
 * and a canvas change each lead through CheckIsNeedShowFx to ShowFx. Effects added below the
 * object after creation are therefore not handled.
 */
namespace Orvin.World;

/// <summary>Halts the effects of a panel whose canvas is hidden; they would otherwise run on unseen, or show through.</summary>
public class UIFxOptimal : CanvasModeBehaviour
{
    private ParticleSystem[] m_ParticleSystemArr = [];
    private MeshRenderer[] m_MeshRendererArr = [];
    private VXParticleSystem[] m_VXParticleSystemArr = [];

    /// <summary>Brings the effects in line with the canvas, and tells whether they show.</summary>
    public bool CheckIsNeedShowFx()
    {
        var show = CheckIsShow();
        ShowFx(show);
        return show;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ParticleSystemArr = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        m_MeshRendererArr = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        m_VXParticleSystemArr = GetComponentsInChildren<VXParticleSystem>(includeInactive: true);
    }

    protected override void OnEnabled() => CheckIsNeedShowFx();

    protected override void OnFirstFrame() => CheckIsNeedShowFx();

    protected override void OnCanvasChanged() => CheckIsNeedShowFx();

    /// <summary>
    /// Inactive members are gathered too but skipped here, so one that is activated later keeps its
    /// state until the next check.
    /// </summary>
    private static bool IsPresent(Component member) => member.IsAlive() && member.SceneObject.IsActiveInScene;

    private void ShowFx(bool show)
    {
        foreach (var system in m_ParticleSystemArr.Where<ParticleSystem>(IsPresent))
        {
            // Only a change of state goes through: playing systems are not started again, and
            // stopped ones are not cleared again.
            if (show ? !system.IsPlaying : !system.IsStopped)
            {
                system.SetRunning(show);
            }
        }

        foreach (var renderer in m_MeshRendererArr.Where<MeshRenderer>(IsPresent))
        {
            renderer.Enabled = show;
        }

        foreach (var emitter in m_VXParticleSystemArr.Where<VXParticleSystem>(IsPresent))
        {
            if (show)
            {
                emitter.Resume();
            }
            else
            {
                emitter.Pause();
            }
        }
    }
}
