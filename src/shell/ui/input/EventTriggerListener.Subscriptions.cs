namespace Orvin.UI;

public partial class EventTriggerListener
{
    public static void AddClick(SceneObject go, VoidDelegate handler) => Get(go).onClick += handler;
    public static void AddClick(Component component, VoidDelegate handler) => AddClick(component.SceneObject, handler);
    public static void RemoveClick(SceneObject go, VoidDelegate handler) => Get(go).onClick -= handler;
    public static void RemoveClick(Component component, VoidDelegate handler) => RemoveClick(component.SceneObject, handler);
    public static void ClearClick(SceneObject go) => Get(go).onClick = null;
    public static void ClearClick(Component component) => ClearClick(component.SceneObject);

    public static void AddPointClick(SceneObject go, VoidDelegate handler) => Get(go).onPointClick += handler;
    public static void AddPointClick(Behaviour component, VoidDelegate handler) => AddPointClick(component.SceneObject, handler);
    public static void RemovePointClick(SceneObject go, VoidDelegate handler) => Get(go).onPointClick -= handler;
    public static void RemovePointClick(Behaviour component, VoidDelegate handler) =>
        RemovePointClick(component.SceneObject, handler);
    public static void ClearPointClick(SceneObject go) => Get(go).onPointClick = null;
    public static void ClearPointClick(Behaviour component) => ClearPointClick(component.SceneObject);

    public static void AddDown(SceneObject go, VoidDelegate handler) => Get(go).onDown += handler;
    public static void AddDown(Behaviour component, VoidDelegate handler) => AddDown(component.SceneObject, handler);
    public static void RemoveDown(SceneObject go, VoidDelegate handler) => Get(go).onDown -= handler;
    public static void RemoveDown(Behaviour component, VoidDelegate handler) => RemoveDown(component.SceneObject, handler);
    public static void ClearDown(SceneObject go) => Get(go).onDown = null;
    public static void ClearDown(Behaviour component) => ClearDown(component.SceneObject);

    public static void AddUp(SceneObject go, VoidDelegate handler) => Get(go).onUp += handler;
    public static void AddUp(Behaviour component, VoidDelegate handler) => AddUp(component.SceneObject, handler);
    public static void RemoveUp(SceneObject go, VoidDelegate handler) => Get(go).onUp -= handler;
    public static void RemoveUp(Behaviour component, VoidDelegate handler) => RemoveUp(component.SceneObject, handler);
    public static void ClearUp(SceneObject go) => Get(go).onUp = null;
    public static void ClearUp(Behaviour component) => ClearUp(component.SceneObject);

    public static void AddEnter(SceneObject go, VoidDelegate handler) => Get(go).onEnter += handler;
    public static void AddEnter(Behaviour component, VoidDelegate handler) => AddEnter(component.SceneObject, handler);
    public static void RemoveEnter(SceneObject go, VoidDelegate handler) => Get(go).onEnter -= handler;
    public static void RemoveEnter(Behaviour component, VoidDelegate handler) => RemoveEnter(component.SceneObject, handler);
    public static void ClearEnter(SceneObject go) => Get(go).onEnter = null;
    public static void ClearEnter(Behaviour component) => ClearEnter(component.SceneObject);

    public static void AddExit(SceneObject go, VoidDelegate handler) => Get(go).onExit += handler;
    public static void AddExit(Behaviour component, VoidDelegate handler) => AddExit(component.SceneObject, handler);
    public static void RemoveExit(SceneObject go, VoidDelegate handler) => Get(go).onExit -= handler;
    public static void RemoveExit(Behaviour component, VoidDelegate handler) => RemoveExit(component.SceneObject, handler);
    public static void ClearExit(SceneObject go) => Get(go).onExit = null;
    public static void ClearExit(Behaviour component) => ClearExit(component.SceneObject);

    public static void AddMove(SceneObject go, VoidDelegate handler) => Get(go).onMove += handler;
    public static void AddMove(Behaviour component, VoidDelegate handler) => AddMove(component.SceneObject, handler);
    public static void RemoveMove(SceneObject go, VoidDelegate handler) => Get(go).onMove -= handler;
    public static void RemoveMove(Behaviour component, VoidDelegate handler) => RemoveMove(component.SceneObject, handler);
    public static void ClearMove(SceneObject go) => Get(go).onMove = null;
    public static void ClearMove(Behaviour component) => ClearMove(component.SceneObject);

    public static void AddBeginDrag(SceneObject go, VoidDelegate handler) => Get(go).onBeginDrag += handler;
    public static void AddBeginDrag(Behaviour component, VoidDelegate handler) => AddBeginDrag(component.SceneObject, handler);
    public static void RemoveBeginDrag(SceneObject go, VoidDelegate handler) => Get(go).onBeginDrag -= handler;
    public static void RemoveBeginDrag(Behaviour component, VoidDelegate handler) =>
        RemoveBeginDrag(component.SceneObject, handler);
    public static void ClearBeginDrag(SceneObject go) => Get(go).onBeginDrag = null;
    public static void ClearBeginDrag(Behaviour component) => ClearBeginDrag(component.SceneObject);

    public static void AddDrag(SceneObject go, VoidDelegate handler) => Get(go).onDrag += handler;
    public static void AddDrag(Behaviour component, VoidDelegate handler) => AddDrag(component.SceneObject, handler);
    public static void RemoveDrag(SceneObject go, VoidDelegate handler) => Get(go).onDrag -= handler;
    public static void RemoveDrag(Behaviour component, VoidDelegate handler) => RemoveDrag(component.SceneObject, handler);
    public static void ClearDrag(SceneObject go) => Get(go).onDrag = null;
    public static void ClearDrag(Behaviour component) => ClearDrag(component.SceneObject);

    public static void AddEndDrag(SceneObject go, VoidDelegate handler) => Get(go).onEndDrag += handler;
    public static void AddEndDrag(Behaviour component, VoidDelegate handler) => AddEndDrag(component.SceneObject, handler);
    public static void RemoveEndDrag(SceneObject go, VoidDelegate handler) => Get(go).onEndDrag -= handler;
    public static void RemoveEndDrag(Behaviour component, VoidDelegate handler) => RemoveEndDrag(component.SceneObject, handler);
    public static void ClearEndDrag(SceneObject go) => Get(go).onEndDrag = null;
    public static void ClearEndDrag(Behaviour component) => ClearEndDrag(component.SceneObject);

    public static void AddDrop(SceneObject go, VoidDelegate handler) => Get(go).onDrop += handler;
    public static void AddDrop(Behaviour component, VoidDelegate handler) => AddDrop(component.SceneObject, handler);
    public static void RemoveDrop(SceneObject go, VoidDelegate handler) => Get(go).onDrop -= handler;
    public static void RemoveDrop(Behaviour component, VoidDelegate handler) => RemoveDrop(component.SceneObject, handler);
    public static void ClearDrop(SceneObject go) => Get(go).onDrop = null;
    public static void ClearDrop(Behaviour component) => ClearDrop(component.SceneObject);

    public static void AddSelect(SceneObject go, VoidDelegate handler) => Get(go).onSelect += handler;
    public static void AddSelect(Behaviour component, VoidDelegate handler) => AddSelect(component.SceneObject, handler);
    public static void RemoveSelect(SceneObject go, VoidDelegate handler) => Get(go).onSelect -= handler;
    public static void RemoveSelect(Behaviour component, VoidDelegate handler) => RemoveSelect(component.SceneObject, handler);
    public static void ClearSelect(SceneObject go) => Get(go).onSelect = null;
    public static void ClearSelect(Behaviour component) => ClearSelect(component.SceneObject);

    public static void AddDeselect(SceneObject go, VoidDelegate handler) => Get(go).onDeselect += handler;
    public static void AddDeselect(Behaviour component, VoidDelegate handler) => AddDeselect(component.SceneObject, handler);
    public static void RemoveDeselect(SceneObject go, VoidDelegate handler) => Get(go).onDeselect -= handler;
    public static void RemoveDeselect(Behaviour component, VoidDelegate handler) =>
        RemoveDeselect(component.SceneObject, handler);
    public static void ClearDeselect(SceneObject go) => Get(go).onDeselect = null;
    public static void ClearDeselect(Behaviour component) => ClearDeselect(component.SceneObject);

    public static void AddUpdateSelect(SceneObject go, VoidDelegate handler) => Get(go).onUpdateSelect += handler;
    public static void AddUpdateSelect(Behaviour component, VoidDelegate handler) =>
        AddUpdateSelect(component.SceneObject, handler);
    public static void RemoveUpdateSelect(SceneObject go, VoidDelegate handler) => Get(go).onUpdateSelect -= handler;
    public static void RemoveUpdateSelect(Behaviour component, VoidDelegate handler) =>
        RemoveUpdateSelect(component.SceneObject, handler);
    public static void ClearUpdateSelect(SceneObject go) => Get(go).onUpdateSelect = null;
    public static void ClearUpdateSelect(Behaviour component) => ClearUpdateSelect(component.SceneObject);
}
