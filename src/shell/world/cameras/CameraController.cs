namespace Orvin.World;

/// <summary>Pans a camera rig so that the ground stays under one dragging finger, and zooms it by pinches.</summary>
public class CameraController : ScriptedBehaviour
{
    /// <summary>The node that pans.</summary>
    public Transform? ItemOffset;

    /// <summary>The node that zooms, along its parent's z axis.</summary>
    public Transform? ItemZoom;

    /// <summary>A node that follows the pan at its own height.</summary>
    public Transform? ItemWater;

    public float CameraZoomMin = -6;
    public float CameraZoomMax = 2;
    public float MoveSpeed = 1;
    public float ZoomSpeed = 1;

    /// <summary>Null when the drag began on the horizon.</summary>
    private Vector3? m_posTouchBegan;

    public void OnDragStart(Gesture gesture)
    {
        if (gesture.TouchCount == 1)
        {
            m_posTouchBegan = GroundUnder(gesture.Position);
        }
    }

    public void OnDrag(Gesture gesture)
    {
        if (gesture.TouchCount == 1 && m_posTouchBegan - GroundUnder(gesture.Position) is { } delta)
        {
            MoveCamera(delta);
        }
    }

    /// <summary>The camera stops where the finger leaves it.</summary>
    public void OnDragEnd(Gesture gesture)
    {
    }

    public void OnPinch(Gesture gesture) => ZoomCamera(gesture.PinchDelta);

    public void MoveCamera(Vector3 delta)
    {
        if (ItemOffset is not null)
        {
            ItemOffset.LocalPosition += delta * MoveSpeed;
            ItemWater?.LocalPosition = ItemOffset.LocalPosition with { Y = ItemWater.LocalPosition.Y };
        }
    }

    public void ZoomCamera(float delta)
    {
        if (ItemZoom is not null)
        {
            float z = ItemZoom.LocalPosition.Z + (ZoomSpeed * delta * Time.FixedStep);
            ItemZoom.LocalPosition = ItemZoom.LocalPosition with { Z = MathFunctions.Clamp(z, CameraZoomMin, CameraZoomMax) };
        }
    }

    /// <summary>The ground point under a screen position; the origin when the line of sight never meets the ground.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPosition) => GroundUnder(screenPosition) ?? Vector3.Zero;

    public void Reset()
    {
        ItemOffset?.LocalPosition = Vector3.Zero;
        ItemZoom?.LocalPosition = Vector3.Zero;
    }

    protected override void OnFirstFrame()
    {
        GestureRecogniser.Subscribe(GestureEvent.DragStart, OnDragStart);
        GestureRecogniser.Subscribe(GestureEvent.DragEnd, OnDragEnd);
        GestureRecogniser.Subscribe(GestureEvent.Drag, OnDrag);
        GestureRecogniser.Subscribe(GestureEvent.Pinch, OnPinch);
    }

    protected override void OnDestroyed()
    {
        GestureRecogniser.Unsubscribe(GestureEvent.DragStart, OnDragStart);
        GestureRecogniser.Unsubscribe(GestureEvent.DragEnd, OnDragEnd);
        GestureRecogniser.Unsubscribe(GestureEvent.Drag, OnDrag);
        GestureRecogniser.Unsubscribe(GestureEvent.Pinch, OnPinch);
    }

    private static Vector3? GroundUnder(Vector2 screenPosition) =>
        Camera.Main is { } camera ? GroundPlane.Under(camera, screenPosition) : null;
}
