namespace Orvin.UI;

/// <summary>Relays the drags of its object to callbacks; other events pass it by.</summary>
public class DragListener : ScriptedBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public VoidDelegate? onBeginDrag;
    public VoidDelegate? onDrag;
    public VoidDelegate? onEndDrag;

    public delegate void VoidDelegate(SceneObject go, PointerEvent? eventData);

    /// <summary>The object's relay, which is added if there is none.</summary>
    public static DragListener Get(SceneObject go) => go.GetOrAddComponent<DragListener>();

    public static DragListener Get(Component component) => Get(component.SceneObject);

    public static void AddBeginDrag(SceneObject go, VoidDelegate handler) => Get(go).onBeginDrag += handler;
    public static void AddBeginDrag(Component component, VoidDelegate handler) => AddBeginDrag(component.SceneObject, handler);
    public static void RemoveBeginDrag(SceneObject go, VoidDelegate handler) => Get(go).onBeginDrag -= handler;
    public static void RemoveBeginDrag(Component component, VoidDelegate handler) =>
        RemoveBeginDrag(component.SceneObject, handler);

    public static void AddDrag(SceneObject go, VoidDelegate handler) => Get(go).onDrag += handler;
    public static void AddDrag(Component component, VoidDelegate handler) => AddDrag(component.SceneObject, handler);
    public static void RemoveDrag(SceneObject go, VoidDelegate handler) => Get(go).onDrag -= handler;
    public static void RemoveDrag(Component component, VoidDelegate handler) => RemoveDrag(component.SceneObject, handler);

    public static void AddEndDrag(SceneObject go, VoidDelegate handler) => Get(go).onEndDrag += handler;
    public static void AddEndDrag(Component component, VoidDelegate handler) => AddEndDrag(component.SceneObject, handler);
    public static void RemoveEndDrag(SceneObject go, VoidDelegate handler) => Get(go).onEndDrag -= handler;
    public static void RemoveEndDrag(Component component, VoidDelegate handler) => RemoveEndDrag(component.SceneObject, handler);

    public void OnBeginDrag(PointerEvent? eventData) => onBeginDrag?.Invoke(SceneObject, eventData);

    public void OnDrag(PointerEvent? eventData) => onDrag?.Invoke(SceneObject, eventData);

    public void OnEndDrag(PointerEvent? eventData) => onEndDrag?.Invoke(SceneObject, eventData);
}
