namespace Orvin.Engine;

/// <summary>
/// References inside a template: <c>#Child/Grandchild</c> from the file's root, <c>.</c>, <c>./Child</c> and <c>../Sibling</c>
/// from the object itself, each with an optional <c>:Component</c>.
/// </summary>
internal static class ObjectPath
{
    public static bool IsOne(string reference) => reference is ['#' or '.', ..];

    public static EngineObject Resolve(SceneObject root, SceneObject self, string reference, Type wanted, DataNode place)
    {
        string[] parts = reference.Split(':', 2);
        SceneObject target = Walk(parts[0][0] == '#' ? root : self, parts[0].TrimStart('#'), place);
        Type type = parts.Length == 2 ? TypeNames.Require<Component>(parts[1], "component", place) : wanted;
        EngineObject? found = type.IsInstanceOfType(target) ? target : target.GetComponent(type);
        return wanted.IsInstanceOfType(found)
            ? found
            : throw place.Error($"\"{target.Name}\" has no {(found is null ? type : wanted).Name}");
    }

    /// <summary>Follows a path. A name that no child has may be that of exactly one object further down.</summary>
    public static SceneObject Walk(SceneObject start, string path, DataNode place)
    {
        Transform at = start.Transform;
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = step switch
            {
                "." => at,
                ".." => at.Parent ?? throw place.Error($"\"{at.Name}\" has no parent"),
                _ => at.Find(step) ?? FindBelow(at, step, place),
            };
        }

        return at.SceneObject;
    }

    private static Transform FindBelow(Transform top, string name, DataNode place) =>
        top.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1).Where(each => each.Name == name).ToArray() switch
        {
            [var only] => only,
            [] => throw place.Error($"there is no object \"{name}\" under \"{top.Name}\""),
            _ => throw place.Error($"several objects under \"{top.Name}\" are called \"{name}\"; give its path"),
        };
}
