namespace Orvin.World;

/// <summary>Slides an image's texture sideways along a curve over seconds, which starts at -1 whenever it is enabled.</summary>
public class UI_LG_02 : ImageMaterialAnimator
{
    public Curve Speed = Curve.Zero;

    private float m_time;

    protected override void OnEnabled() => m_time = -1;

    protected override void OnFrame()
    {
        m_time += Time.FrameTime;
        base.OnFrame();
    }

    private protected override void Animate(Material material) =>
        material.MainTextureOffset = new Vector2(Speed.Evaluate(m_time), 0);
}
