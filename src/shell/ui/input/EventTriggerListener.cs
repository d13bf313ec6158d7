namespace Orvin.UI;

/// <summary>Relays every pointer, drag and selection event of its object to callbacks.</summary>
public partial class EventTriggerListener : EventTrigger
{
    public VoidDelegate? onClick;
    public VoidDelegate? onPointClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onUp;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onMove;
    public VoidDelegate? onBeginDrag;
    public VoidDelegate? onDrag;
    public VoidDelegate? onEndDrag;
    public VoidDelegate? onDrop;
    public VoidDelegate? onSelect;
    public VoidDelegate? onDeselect;
    public VoidDelegate? onUpdateSelect;

    private Vector2 _clickPoint;

    public delegate void VoidDelegate(SceneObject go, UIEvent? eventData);

    /// <summary>The object's relay, which is added if there is none.</summary>
    public static EventTriggerListener Get(SceneObject go) => go.GetOrAddComponent<EventTriggerListener>();

    public static EventTriggerListener Get(Component component) => Get(component.SceneObject);

    public override void OnPointerDown(PointerEvent eventData)
    {
        _clickPoint = eventData.Position;
        onDown?.Invoke(SceneObject, eventData);
    }

    /// <summary>A release exactly where the press was is also a point click.</summary>
    public override void OnPointerUp(PointerEvent eventData)
    {
        if (eventData.Position.IsNear(_clickPoint))
        {
            onPointClick?.Invoke(SceneObject, eventData);
        }

        onUp?.Invoke(SceneObject, eventData);
    }

    public override void OnPointerClick(PointerEvent? eventData) => onClick?.Invoke(SceneObject, eventData);

    public override void OnPointerEnter(PointerEvent? eventData) => onEnter?.Invoke(SceneObject, eventData);

    public override void OnPointerExit(PointerEvent? eventData) => onExit?.Invoke(SceneObject, eventData);

    public override void OnMove(AxisEvent? eventData) => onMove?.Invoke(SceneObject, eventData);

    public override void OnBeginDrag(PointerEvent? eventData) => onBeginDrag?.Invoke(SceneObject, eventData);

    public override void OnDrag(PointerEvent? eventData) => onDrag?.Invoke(SceneObject, eventData);

    public override void OnEndDrag(PointerEvent? eventData) => onEndDrag?.Invoke(SceneObject, eventData);

    public override void OnDrop(PointerEvent? eventData) => onDrop?.Invoke(SceneObject, eventData);

    public override void OnSelect(UIEvent? eventData) => onSelect?.Invoke(SceneObject, eventData);

    public override void OnDeselect(UIEvent? eventData) => onDeselect?.Invoke(SceneObject, eventData);

    public override void OnUpdateSelected(UIEvent? eventData) => onUpdateSelect?.Invoke(SceneObject, eventData);
}
