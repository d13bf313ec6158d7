namespace Orvin.World;

/// <summary>Swells, turns and tints a shield's quad. Its curves run over seconds.</summary>
public class ProtectiveCover : ScriptedBehaviour
{
    public bool LookAt;

    /// <summary>Added to the scale it started with.</summary>
    public Curve ParSize = Curve.Zero;

    /// <summary>Degrees a frame.</summary>
    public Vector3 ParRound;
    public bool colour;

    /// <summary>0 shows <see cref="EndColor"/> and 1 <see cref="StarColor"/>.</summary>
    public Curve _Color = Curve.Zero;
    public Colour StarColor;
    public Colour EndColor;

    private float timer;
    private Mesh mesh = null!;
    private Vector3 _Scale;

    protected override void OnFirstFrame() => (_Scale, mesh) = (Transform.LocalScale, EffectQuad.OwnMesh(this));

    protected override void OnFrame()
    {
        if (LookAt && Camera.Main is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
        }

        timer += Time.FrameTime;
        Transform.LocalScale = _Scale + new Vector3(ParSize.Evaluate(timer));
        Transform.Rotate(ParRound);
        if (colour)
        {
            mesh.Paint(Colour.Lerp(EndColor, StarColor, _Color.Evaluate(timer)));
        }
    }
}
