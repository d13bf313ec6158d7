namespace Orvin.World;

/// <summary>A quad with animated texture coordinates and an animated vertex colour.</summary>
public class WorldMapMonsterFX : QuadUVAnimator
{
    public Colour ColorAnimation;

    protected override void OnFrame()
    {
        mesh.Paint(ColorAnimation);
        base.OnFrame();
    }
}
