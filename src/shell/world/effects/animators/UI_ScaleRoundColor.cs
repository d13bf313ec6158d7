namespace Orvin.World;

/// <summary>Swells, turns and fades a UI image. Its curves run over the seconds since it was enabled.</summary>
public class UI_ScaleRoundColor : ScriptedBehaviour
{
    /// <summary>Added to the scale it was created with.</summary>
    public Curve _Scale = Curve.Zero;

    /// <summary>Degrees a frame.</summary>
    public Vector3 RotationSpeed = new(0, 0, 5);

    /// <summary>
    /// The alpha; with <see cref="ColorRGBA"/>, the blend from <see cref="ColorEnd"/> to <see cref="ColorStar"/>.
    /// </summary>
    public Curve _Color = Curve.Zero;

    /// <summary>Whether <see cref="_RotateZ"/> replaces <see cref="RotationSpeed"/>.</summary>
    public bool ZRotaion;
    public Curve _RotateZ = Curve.Zero;

    /// <summary>Whether <see cref="_ScaleX"/> and <see cref="_ScaleY"/> replace <see cref="_Scale"/>.</summary>
    public bool ScaleXY;
    public Curve _ScaleX = Curve.Zero;
    public Curve _ScaleY = Curve.Zero;
    public bool ColorRGBA;
    public Colour ColorStar;
    public Colour ColorEnd;

    private Image? _Image;
    private Vector3 ScaleOne;
    private float timer;

    public void Init() => (_Image, timer) = (GetComponent<Image>(), 0);

    protected override void OnCreated() => ScaleOne = Transform.LocalScale;

    protected override void OnEnabled() => Init();

    protected override void OnFrame()
    {
        timer += Time.FrameTime;
        Transform.LocalScale = ScaleXY
            ? new Vector3(ScaleOne.X + _ScaleX.Evaluate(timer), ScaleOne.Y + _ScaleY.Evaluate(timer), 1)
            : ScaleOne + new Vector3(_Scale.Evaluate(timer));
        Transform.Rotate(ZRotaion ? new Vector3(0, 0, _RotateZ.Evaluate(timer)) : RotationSpeed);
        var value = _Color.Evaluate(timer);
        _Image?.Colour = ColorRGBA ? Colour.Lerp(ColorEnd, ColorStar, value) : _Image.Colour with { A = value };
    }
}
