namespace Orvin.World;

/// <summary>Walks its object along a route, leg by leg, its back leading.</summary>
public class MoveBase : ScriptedBehaviour
{
    /// <summary>Jumps back to the first point after the last.</summary>
    public bool isLoop;

    public float speed = 1.5f;

    /// <summary>Seconds to turn into a new leg.</summary>
    public float veerTime = 0.2f;

    private bool m_StartMove;
    private RenderAnimate? m_RenderAnimate;
    private float m_VeerStartTime;
    private Vector3 m_NextPos;
    private Quaternion m_FromRot;
    private Quaternion m_ToRot;
    private bool m_Pause;

    /// <summary>
    /// Remembered rather than measured: under a parent, a world position does not read back exactly as it was set.
    /// </summary>
    private bool m_HasArrived;

    /// <summary>In world space.</summary>
    protected List<Vector3>? Path { get; set; }

    /// <summary>The point that the present leg leads to.</summary>
    protected int Index { get; private set; }

    /// <summary>The scene's "NPC_Poses", whose children hold the routes.</summary>
    protected Transform? m_PosTrans { get; private set; }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected static void FillPath(List<Vector3> path, Transform? parent)
    {
        path.Clear();
        foreach (Transform point in parent is null ? [] : parent.Children)
        {
            path.Add(point.Position);
        }
    }

    protected override void OnCreated()
    {
        m_RenderAnimate = GetComponent<RenderAnimate>();
        m_PosTrans = SceneObject.Find("NPC_Poses")?.Transform;
    }

    protected override void OnFirstFrame() => StartMove();

    protected override void OnFrame()
    {
        if (!m_StartMove || m_Pause)
        {
            return;
        }

        if (m_HasArrived)
        {
            m_StartMove = false;
            StartMove();
            return;
        }

        Vector3 position = Vector3.MoveTowards(Transform.Position, m_NextPos, speed * Time.FrameTime);
        m_HasArrived = position == m_NextPos;
        Transform.Position = position;
        Transform.Rotation =
            Quaternion.SlerpClamped(m_FromRot, m_ToRot, veerTime > 0 ? (Time.GameTime - m_VeerStartTime) / veerTime : 1);
    }

    /// <summary>Begins the next leg.</summary>
    protected virtual void StartMove()
    {
        if (Path is null or [])
        {
            return;
        }

        if (Index >= Path.Count - 1)
        {
            m_StartMove = false;
            OnMoveFinish();
            Index = 0;
            if (!isLoop || Path is not { Count: > 1 })
            {
                return;
            }
        }

        Vector3 start = Transform.Position = Path[Index];
        m_NextPos = Path[++Index];
        m_HasArrived = start == m_NextPos;
        m_FromRot = Transform.Rotation;
        m_ToRot = Quaternion.LookAlong(start - m_NextPos);
        m_VeerStartTime = Time.GameTime;
        m_StartMove = true;
        Animate();
    }

    /// <summary>Called at the start of each leg.</summary>
    protected virtual void Animate()
    {
    }

    /// <summary>Called at the route's last point.</summary>
    protected virtual void OnMoveFinish()
    {
    }

    protected void SetState(int state) => m_RenderAnimate?.SetState(state);

    private void SetPaused(bool paused)
    {
        m_Pause = paused;
        m_RenderAnimate?.Enabled = !paused;
    }
}
