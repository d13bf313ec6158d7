namespace Orvin.World;

/// <summary>An arrow that flies ahead for its life, tipping as it goes, then hides and perhaps fires again.</summary>
public class ArrowMove : ScriptedBehaviour, IFrameTimer
{
    private const float SecondsPerRotation = 0.015f;

    /// <summary>Units a second along its forward axis.</summary>
    public float SpeedX;

    /// <summary>Degrees about its x axis in every 0.015 seconds.</summary>
    public float Rotation;

    /// <summary>Seconds of flight; with 0 or less it flies for ever.</summary>
    public float lifeTime = 3;

    public bool m_loop;
    public string m_soundName = "Opening_arrow";

    /// <summary>Seconds between two flights. A looping arrow draws its own before its first frame.</summary>
    public float interval = 1;

    private Quaternion m_rotate;
    private Vector3 m_position;
    private bool _active;

    public float TimeClock { get; set; }

    public int RecordFrame { get; set; }

    public int FrameNum => 1;

    public bool FrameDestroy { get; set; }

    public void Reset()
    {
        TimeClock = 0;
        Transform.LocalRotation = m_rotate;
        Transform.LocalPosition = m_position;
        SoundManager.Registered?.PlayEffect(m_soundName, true);
    }

    /// <summary>The timer steps a hidden arrow too, which is what lets it fire again.</summary>
    public void OnFrameTimer()
    {
        if (!_active)
        {
            return;
        }

        if (lifeTime <= 0 || TimeClock <= lifeTime)
        {
            Transform.Translate(Vector3.Forward * (SpeedX * Time.FrameTime));
            Transform.Rotate(Vector3.Right, Rotation * Time.FrameTime / SecondsPerRotation);
            return;
        }

        SceneObject.Active = false;
        Transform.LocalPosition = m_position;
        if (m_loop && TimeClock > lifeTime + interval)
        {
            SceneObject.Active = true;
        }
    }

    protected override void OnCreated() => (m_rotate, m_position) = (Transform.LocalRotation, Transform.LocalPosition);

    protected override void OnEnabled() => Reset();

    protected override void OnFirstFrame()
    {
        interval = m_loop ? Rng.Range(0.75f, 2) : interval;
        _active = true;
        TavikTimer.Add(this);
    }

    protected override void OnDestroyed() => TavikTimer.Remove(this);
}
