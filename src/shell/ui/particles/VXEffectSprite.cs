namespace Orvin.Engine.UI;

/// <summary>
/// An image for effects. In a template it animates the channels that its settings enable; emitted by a
/// <see cref="VXParticleSystem"/> it is one particle.
/// </summary>
public partial class VXEffectSprite : Image
{
    public bool positionEnable;
    public bool rotateEnable;
    public bool colorEnable;
    public bool scaleEnable;

    /// <summary>Kept for the scripts; <see cref="m_LoopMode"/> decides.</summary>
    public bool useLoop;

    public LoopMode m_LoopMode;

    // A handle goes to another tween once its own has ended, which the id tells.
    private readonly List<(TavikImplement Handle, uint Id)> m_TweenImpList = [];

    [Saved]
    private Vector3 m_TargetScale;

    [Saved]
    public Vector2 TargetPosition { get; set; }

    [Saved]
    public float PosTimeTotal { get; set; }

    /// <summary>Local Euler angles in degrees.</summary>
    [Saved]
    public Vector3 TargetRotate { get; set; }

    [Saved]
    public float RotateTimeTotal { get; set; }

    [Saved]
    public Colour TargetColor { get; set; } = Colour.White;

    [Saved]
    public float ColorTimeTotal { get; set; }

    public Vector2 TargetScale { get => m_TargetScale.XY; set => m_TargetScale = value.WithZ(0); }

    [Saved]
    public float ScaleTimeTotal { get; set; }

    public void Show() => Transform.LocalScale = Vector3.One;

    /// <summary>Hides by scale, which spares the canvas a change of its contents.</summary>
    public void Hide() => Transform.LocalScale = Vector3.Zero;

    public void Finish() => Hide();

    /// <summary>Makes it a blank image that stands still.</summary>
    public void Clear()
    {
        positionEnable = rotateEnable = colorEnable = scaleEnable = false;
        Sprite = null;
        Material = null;
        TavikTween.Cancel(SceneObject);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RaycastTarget = false;
        if (positionEnable)
        {
            Keep(TavikTween.Move(RectTransform, TargetPosition, PosTimeTotal));
        }

        if (scaleEnable)
        {
            Keep(TavikTween.Scale(Transform, TargetScale.WithZ(0), ScaleTimeTotal));
        }

        if (rotateEnable)
        {
            Keep(TavikTween.RotateLocal(Transform, TargetRotate, RotateTimeTotal));
        }

        if (colorEnable)
        {
            Keep(TavikTween.Color(this, TargetColor, ColorTimeTotal));
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ForEachTween(static tween => tween.Resume());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ForEachTween(static tween => tween.Pause());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_TweenImpList.Clear();
        TavikTween.Cancel(SceneObject);
    }

    private void Keep(TavikImplement tween) => m_TweenImpList.Add((tween.SetLoopMode(m_LoopMode), tween.id));

    private void ForEachTween(Action<TavikImplement> action)
    {
        foreach ((TavikImplement handle, uint id) in m_TweenImpList)
        {
            if (handle.id == id)
            {
                action(handle);
            }
        }
    }
}
