using System.Text.Json;
using Orvin.Engine.UI;

namespace Orvin.Engine;

/// <summary>
/// Builds a tree of scene objects, outside the scene, from a template file. All objects and components are made before any
/// field is set, so that a reference may point anywhere in the file.
/// </summary>
internal sealed class TemplateReader
{
    private readonly AssetFile _file;
    private readonly ValueReader _values;
    private readonly List<(SceneObject Owner, Action Fill)> _fills = [];
    private SceneObject? _root;
    private SceneObject? _filling;

    private TemplateReader(AssetFile file)
    {
        _file = file;
        _values = new ValueReader(Resolve);
    }

    public static SceneObject Read(AssetFile file)
    {
        var reader = new TemplateReader(file);
        try
        {
            SceneObject root = reader._root = reader.Create(file.Name, file.Json);
            reader.Build(root, file.Json);
            foreach ((SceneObject owner, Action fill) in reader._fills)
            {
                reader._filling = owner;
                fill();
            }

            return root;
        }
        catch
        {
            EngineObject.DestroyNow(reader._root);
            throw;
        }
    }

    /// <summary>
    /// Loads, on any thread, the component types that a template names, and finds the saved members of each and of their
    /// members' types, which is most of what reading it first costs. Nothing is made; a fault is left for the reading to meet.
    /// </summary>
    public static void PrepareTypes(ArchiveEntry entry)
    {
        var seen = new HashSet<Type>();
        try
        {
            PrepareNamed(DataNode.Parse(entry.File, entry.Bytes), seen);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            // The reading on the main thread meets the same fault and reports it there.
        }
    }

    private static void PrepareNamed(DataNode node, HashSet<Type> seen)
    {
        foreach (DataNode item in node.Items)
        {
            if (item.Key.Length > 0 && TypeNames.Find(item.Key) is { } type && type.IsAssignableTo(typeof(Component)))
            {
                Prepare(type, seen);
            }

            PrepareNamed(item, seen);
        }
    }

    private static void Prepare(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
        {
            return;
        }

        SavedType saved = SavedType.Of(type);
        foreach (SavedMember member in saved.Members)
        {
            Prepare(member.Type, seen);
        }

        if (saved.Item is { } item)
        {
            Prepare(item, seen);
        }

        _ = saved.CanBeCreated;
    }

    private SceneObject Create(string name, DataNode node)
    {
        SceneObject made = node["template"] is { } other
            ? new Copier().CopyTree((SceneObject)_file.Resolve(other, typeof(SceneObject)))
            : SceneObject.CreateDetached(name);
        made.Name = name;
        return made;
    }

    private void Build(SceneObject target, DataNode node)
    {
        // Children come last wherever they are written: they take the layer, and hang in the transform, that the rest gives.
        IReadOnlyList<DataNode> items = node.AsObject();
        foreach (DataNode item in items.Where(item => item.Key != "children").Concat(items.Where(item => item.Key == "children")))
        {
            switch (item.Key)
            {
                case "template":
                    break;
                case "name":
                    target.Name = item.AsText();
                    break;
                case "layer":
                    SetLayer(target, ShortForms.ReadLayer(item, _values));
                    break;
                case "active" or "tag" or "isStatic":
                    _fills.Add((target, () => _values.Set(target, item.Key, item)));
                    break;
                case "position" or "rotation" or "scale":
                    _fills.Add((target, () => _values.Set(target.Transform, $"local{item.Key}", item)));
                    break;
                case "rect":
                    RectTransform rect = target.GetOrAddComponent<RectTransform>();
                    _fills.Add((target, () => RectForm.Apply(rect, item, _values)));
                    break;
                case "children":
                    BuildChildren(target, item);
                    break;
                default:
                    BuildComponents(target, item);
                    break;
            }
        }
    }

    private void BuildChildren(SceneObject parent, DataNode children)
    {
        // Only what came with another template can be overridden; objects of this file may share a name.
        Transform[] inherited = [.. parent.Transform.Children];
        foreach (DataNode node in children.AsObject())
        {
            SceneObject? child = node.Key.Contains('/')
                ? ObjectPath.Walk(parent, node.Key, node)
                : Array.Find(inherited, each => each.Name == node.Key)?.SceneObject;
            if (child is null)
            {
                child = Create(node.Key, node);
                child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
                if (child.Layer == LayerMask.DefaultLayer)
                {
                    SetLayer(child, parent.Layer);
                }
            }
            else if (node["template"] is { } other)
            {
                throw other.Error($"\"{node.Key}\" exists already and cannot become another template");
            }

            Build(child, node);
        }
    }

    /// <summary>
    /// A list adds several components of one type. Those that the object has already are filled, not added again.
    /// </summary>
    private void BuildComponents(SceneObject target, DataNode item)
    {
        Type type = TypeNames.Require<Component>(item.Key, item.Key is [>= 'a' and <= 'z', ..] ? "setting" : "component", item);
        Component[] present = target.GetComponents(type);
        IReadOnlyList<DataNode> nodes = item.Kind == JsonValueKind.Array ? item.Items : [item];
        for (int i = 0; i < nodes.Count; i++)
        {
            if (i >= present.Length && (type.IsAbstract || type.ContainsGenericParameters))
            {
                throw item.Error($"{type.Name} is only a base of components");
            }

            Component component = i < present.Length ? present[i] : target.AddComponent(type);
            DataNode fields = nodes[i];
            _fills.Add((target, () => _values.Fill(component is Transform ? target.Transform : component, fields)));
        }
    }

    /// <summary>Moves an object to a layer, with everything below it that was on the same one.</summary>
    private static void SetLayer(SceneObject target, int layer)
    {
        foreach (Transform child in target.Transform.Children)
        {
            if (child.SceneObject.Layer == target.Layer)
            {
                SetLayer(child.SceneObject, layer);
            }
        }

        target.Layer = layer;
    }

    private EngineObject Resolve(DataNode reference, Type type) =>
        ObjectPath.IsOne(reference.AsText())
            ? ObjectPath.Resolve(_root!, _filling!, reference.Text, type, reference)
            : _file.Resolve(reference, type);
}
