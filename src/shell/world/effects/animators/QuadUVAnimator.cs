namespace Orvin.World;

/// <summary>Copies four texture coordinates, which an animation may drive, into its own copy of a quad every frame.</summary>
public abstract class QuadUVAnimator : ScriptedBehaviour
{
    public Vector2 _01 = new(0, 0);
    public Vector2 _02 = new(1, 0);
    public Vector2 _03 = new(0, 1);
    public Vector2 _04 = new(1, 1);

    private protected Mesh mesh = null!;

    protected override void OnFirstFrame() => mesh = EffectQuad.OwnMesh(this);

    protected override void OnFrame() => mesh.SetUVs([_01, _02, _03, _04]);
}
