namespace Orvin.World;

/// <summary>
/// Moves its object straight toward a point, its negative x axis ahead, and stops within a frame's travel of it.
/// </summary>
public class SimpleTrajectory : ScriptedBehaviour, IFrameTimer
{
    private const float ShortestFlight = 0.01f;

    private float m_time;
    private Vector3 m_dirPreSecond;
    private Action? m_onMoveCompleted;

    public float TimeClock { get; set; }

    public int RecordFrame { get; set; }

    public int FrameNum => 1;

    public bool FrameDestroy { get; set; }

    /// <summary>Starts a flight in place of any earlier one, whose callback is then never called.</summary>
    /// <param name="target">In the parent's space.</param>
    public void Init(Vector3 target, float speed, Action? onComplete)
    {
        m_onMoveCompleted = onComplete;
        TimeClock = 0;
        Vector3 way = target - Transform.LocalPosition;
        if (way.Length() < ShortestFlight)
        {
            MoveCompleted();
            return;
        }

        m_time = way.Length() / speed;
        m_dirPreSecond = way.Normalised * speed;
        Transform.LocalEulerAngles = new Vector3(0, 180 - float.RadiansToDegrees(MathF.Atan2(way.Z, way.X)), 0);
        TavikTimer.Add(this);
    }

    public void OnFrameTimer()
    {
        if (m_time > 0 && m_time < TimeClock)
        {
            MoveCompleted();
        }
        else
        {
            Transform.LocalPosition += m_dirPreSecond * Time.FrameTime;
        }
    }

    protected override void OnDestroyed() => TavikTimer.Remove(this);

    /// <summary>The callback comes last, so that it can start the next flight.</summary>
    private void MoveCompleted()
    {
        Action? completed = m_onMoveCompleted;
        m_onMoveCompleted = null;
        TavikTimer.Remove(this);
        completed?.Invoke();
    }
}
