/*
 * Looks up components for scripts, by type or by class name, on an object, below it or on a child
 * found by name. The overloads that take a class name resolve it with GetType and pass on to the
 * Type overloads, where the tests for a live object and a known type sit. Lookups by child name
 * find the child first, through ChildOf or GetChildFromName, and then search that child alone.
 * GetComponentEX and GetChildComponentFromName use their object without a test, so it has to
 * exist.
 */
namespace Orvin.Script;

// Finding components. A missing object, child or class gives null rather than an error.
public static partial class LuaHelper
{
    /// <summary>The class of a name in scripts, such as "Engine.UI.Image", or of its full name in C#.</summary>
    public static Type? GetType(string? className) => string.IsNullOrEmpty(className)
        ? null
        : LuaBindings.Catalogue.Find(className);

    /// <summary>
    /// An empty class name arrives here as a null type, so it ends in null like a dead object does.
    /// </summary>
    public static Component? GetComponent(SceneObject? go, Type? type) =>
        go.IsAlive() && type is not null ? go.GetComponent(type) : null;

    public static Component? GetComponent(SceneObject? go, string? className) => GetComponent(go, GetType(className));

    public static Component? GetComponentOfComp(Component? comp, Type? type) => GetComponent(comp?.SceneObject, type);

    /// <summary>The component, which is added when it is missing.</summary>
    public static Component GetComponentEX(SceneObject go, Type type) => go.GetComponent(type) ?? go.AddComponent(type);

    /// <summary>
    /// Null means a missing object or type; a live object without a match gives an empty list. The
    /// list is a new one, which the caller may change.
    /// </summary>
    public static List<Component>? GetComponents(SceneObject? go, Type? type) =>
        go.IsAlive() && type is not null ? [.. go.GetComponents(type)] : null;

    public static List<Component>? GetComponents(SceneObject? go, string? className) => GetComponents(go, GetType(className));

    public static Component? GetComponentInChildren(SceneObject? go, Type? type) =>
        go.IsAlive() && type is not null ? go.GetComponentInChildren(type) : null;

    public static Component? GetComponentInChildren(SceneObject? go, string? className) =>
        GetComponentInChildren(go, GetType(className));

    public static List<Component>? GetComponentsInChildren(SceneObject? go, Type? type) =>
        go.IsAlive() && type is not null ? [.. go.GetComponentsInChildren(type)] : null;

    public static List<Component>? GetComponentsInChildren(SceneObject? go, string? className) =>
        GetComponentsInChildren(go, GetType(className));

    /// <summary>
    /// The name goes to Transform.Find by way of ChildOf, whereas GetChildComponentFromName
    /// compares it with the names of the direct children.
    /// </summary>
    public static Component? FindComponentInChild(Component? parent, string? childName, Type? type) =>
        GetComponentOfComp(ChildOf(parent, childName), type);

    public static Component? FindComponentInChild(SceneObject? go, string? childName, Type? type) =>
        FindComponentInChild(go?.Transform, childName, type);

    public static Component? GetChildComponentFromName(SceneObject go, string name, Type? type) =>
        GetComponent(GetChildFromName(go, name), type);
}
