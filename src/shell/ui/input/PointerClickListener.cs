namespace Orvin.UI;

/// <summary>Relays the clicks, presses and releases of its object to callbacks; other events pass it by.</summary>
public class PointerClickListener : ScriptedBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public VoidDelegate? onClick;
    public VoidDelegate? onPointerDown;
    public VoidDelegate? onPointerUp;

    public delegate void VoidDelegate(SceneObject go, PointerEvent? eventData);

    /// <summary>The object's relay, which is added if there is none.</summary>
    public static PointerClickListener Get(SceneObject go) => go.GetOrAddComponent<PointerClickListener>();

    public static PointerClickListener Get(Component component) => Get(component.SceneObject);

    public static void AddClick(SceneObject go, VoidDelegate handler) => Get(go).onClick += handler;
    public static void AddClick(Component component, VoidDelegate handler) => AddClick(component.SceneObject, handler);
    public static void RemoveClick(SceneObject go, VoidDelegate handler) => Get(go).onClick -= handler;
    public static void RemoveClick(Component component, VoidDelegate handler) => RemoveClick(component.SceneObject, handler);

    public static void AddPointerDown(SceneObject go, VoidDelegate handler) => Get(go).onPointerDown += handler;
    public static void AddPointerDown(Component component, VoidDelegate handler) =>
        AddPointerDown(component.SceneObject, handler);
    public static void RemovePointerDown(SceneObject go, VoidDelegate handler) => Get(go).onPointerDown -= handler;
    public static void RemovePointerDown(Component component, VoidDelegate handler) =>
        RemovePointerDown(component.SceneObject, handler);

    public static void AddPointerUp(SceneObject go, VoidDelegate handler) => Get(go).onPointerUp += handler;
    public static void AddPointerUp(Component component, VoidDelegate handler) => AddPointerUp(component.SceneObject, handler);
    public static void RemovePointerUp(SceneObject go, VoidDelegate handler) => Get(go).onPointerUp -= handler;
    public static void RemovePointerUp(Component component, VoidDelegate handler) =>
        RemovePointerUp(component.SceneObject, handler);

    public void OnPointerClick(PointerEvent? eventData) => onClick?.Invoke(SceneObject, eventData);

    public void OnPointerDown(PointerEvent? eventData) => onPointerDown?.Invoke(SceneObject, eventData);

    public void OnPointerUp(PointerEvent? eventData) => onPointerUp?.Invoke(SceneObject, eventData);
}
