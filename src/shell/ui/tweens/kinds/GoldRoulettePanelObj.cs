namespace Tavik.Tween;

/// <summary>Turns the inner parts of a <see cref="GoldRoulettePanel"/>; without one it just runs its time.</summary>
public sealed class GoldRoulettePanelObj(GoldRoulettePanel? panel, float start, float target, float time) : TweenObjectBase
{
    public static GoldRoulettePanelObj Create(Transform transform, float start, float target, float time) =>
        new(transform.GetComponent<GoldRoulettePanel>(), start, target, time) { gameObject = transform.SceneObject };

    public override bool Excute(float dt)
    {
        _dt += dt;
        panel?.SetRotateY(Interpolate(start, target, time));
        return _dt > time;
    }
}
