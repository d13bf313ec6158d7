/*
 * Feeds a panel an angle running linearly from _start to _target, and takes its pace from the
 * elapsed time that the base class keeps.
 */
namespace Tavik.Tween;

/// <summary>Turns the inner parts of a <see cref="GoldRoulettePanel"/>; without one it just runs its time.</summary>
public sealed class GoldRoulettePanelObj : TweenObjectBase
{
    private readonly GoldRoulettePanel? _panel;
    private readonly float _start;
    private readonly float _target;
    private readonly float _time;

    private GoldRoulettePanelObj(Transform transform, float start, float target, float time)
    {
        (gameObject, _panel) = (transform.SceneObject, transform.GetComponent<GoldRoulettePanel>());
        (_start, _target, _time) = (start, target, time);
    }

    public static GoldRoulettePanelObj Create(Transform transform, float start, float target, float time) =>
        new(transform, start, target, time);

    public override bool Excute(float dt)
    {
        _dt += dt;
        _panel?.SetRotateY(Interpolate(_start, _target, _time));
        // Finishing needs _dt to be past _time, not just equal to it; by then Interpolate has
        // already returned the exact target, so the panel ends on it.
        return _dt > _time;
    }
}
