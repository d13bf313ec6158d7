/*
 * Places its object at a followed transform or a fixed point, plus an offset. Either Init records
 * the goal and hands over to SetRealFollow, which places the object once and registers it with
 * TavikTimer; OnFrameTimer then repeats the placing. Place moves the object directly in world
 * mode, and otherwise goes through PlaceOnCanvas, which needs a camera and a canvas. Stopping or
 * destruction takes the object off the timer.
 */
namespace Orvin.World;

/// <summary>Keeps its object on a transform or a point: in the world, or as a canvas element over it on the screen.</summary>
public class SimpleFollow : ScriptedBehaviour, IFrameTimer
{
    /// <summary>Becomes <see cref="FollowOffset"/> whenever following starts or stops.</summary>
    public Vector3 Offset;

    /// <summary>Keeps a canvas element on whole units, where text stays sharp.</summary>
    public bool RoundPos = true;

    private Canvas? m_canvas;
    private RectTransform? m_rectTrans;
    private Camera? m_camera;
    private bool m_usePos;
    private bool m_useWorldPosition = true;
    /// <summary>
    /// Set once a main camera has been found and cleared when following stops, so that the next
    /// start looks the camera up afresh.
    /// </summary>
    private bool m_isInitCamera;
    private Transform? m_followTarget;
    private Vector3 m_followPos;
    private bool m_isDestroy;

    /// <summary>In world units.</summary>
    public Vector3 FollowOffset { get; set; }

    public float TimeClock { get; set; }

    public int RecordFrame { get; set; }

    public int FrameNum => 1;

    public bool FrameDestroy { get; set; }

    private Camera? MainCamera
    {
        get
        {
            if (!m_isInitCamera || !m_camera.IsAlive())
            {
                m_camera = Camera.Main;
                m_isInitCamera = m_camera is not null;
            }

            return m_camera;
        }
    }

    public void Init(Canvas? canvas, Transform? target, bool useWorldPos, bool realFollow)
    {
        m_usePos = false;
        m_followTarget = target;
        Begin(canvas, useWorldPos, realFollow);
    }

    public void Init(Canvas? canvas, Vector3 point, bool useWorldPos, bool realFollow)
    {
        m_usePos = true;
        m_followPos = point;
        Begin(canvas, useWorldPos, realFollow);
    }

    /// <summary>Starts following, or parks the object at the origin.</summary>
    public void SetRealFollow(bool realFollow)
    {
        // This overwrites any FollowOffset set earlier, so a caller with its own offset must
        // assign it after Init.
        FollowOffset = Offset;
        if (realFollow)
        {
            // Placing comes before registering: for a fixed world point, Place removes the timer
            // entry, and the Add below then puts it back for one more step.
            Place();
            TavikTimer.Add(this);
            return;
        }

        if (m_useWorldPosition)
        {
            Transform.Position = Vector3.Zero;
        }
        else
        {
            m_rectTrans?.AnchoredPosition = Vector2.Zero;
        }

        TavikTimer.Remove(this);
        m_isInitCamera = false;
    }

    public void OnFrameTimer()
    {
        // An inactive object stays registered but does not move, and catches up at the first step
        // after it is active again.
        if (SceneObject.IsActiveInScene && !m_isDestroy)
        {
            Place();
        }
    }

    protected override void OnDestroyed()
    {
        m_isDestroy = true;
        TavikTimer.Remove(this);
    }

    private void Begin(Canvas? canvas, bool useWorldPos, bool realFollow)
    {
        m_isDestroy = false;
        m_canvas = canvas;
        m_useWorldPosition = useWorldPos;
        m_rectTrans = Transform as RectTransform;
        SetRealFollow(realFollow);
    }

    private void Place()
    {
        // When the target is gone the object stays where it last was, still registered.
        if (!m_usePos && !m_followTarget.IsAlive())
        {
            return;
        }

        Vector3 point = (m_usePos ? m_followPos : m_followTarget!.Position) + FollowOffset;
        if (!m_useWorldPosition)
        {
            PlaceOnCanvas(point);
            return;
        }

        Transform.Position = point;
        // A fixed world point needs no further steps. On a canvas the entry stays, since a moving
        // camera shifts the point on the screen.
        if (m_usePos)
        {
            TavikTimer.Remove(this);
        }
    }

    private void PlaceOnCanvas(Vector3 point)
    {
        // The step that finds the camera places nothing.
        bool hadCamera = m_isInitCamera;
        if (MainCamera is not { Enabled: true } camera || !hadCamera || m_canvas?.Transform is not RectTransform area)
        {
            return;
        }

        Vector2 onScreen = camera.WorldToScreenPoint(point).XY;
        RectTransformUtilities.ScreenPointToLocalPoint(area, onScreen, m_canvas.EventCamera, out Vector2 local);
        // With rounding, a local point of (10.4, 7.6) becomes (10, 8).
        m_rectTrans?.AnchoredPosition = RoundPos ? Vector2.Round(local) : local;
    }
}
