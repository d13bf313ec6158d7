using System.Collections;

namespace Orvin.Engine;

/// <summary>One act of copying. References to things that are copied along lead to their copies; all others stay.</summary>
internal sealed class Copier
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(EngineObject Original, EngineObject Copy)> _unfilled = [];

    /// <summary>Copies a scene object with all below it. The copy is outside the scene, so none of its hooks has run.</summary>
    public SceneObject CopyTree(SceneObject original)
    {
        SceneObject copy = CopyStructure(original, null);
        FillAll();
        return copy;
    }

    public EngineObject CopyAsset(EngineObject original)
    {
        SavedType type = SavedType.Of(original.GetType());
        var copy = type.CanBeCreated ? (EngineObject)type.Create() : throw new ArgumentException($"{original} cannot be copied.");
        copy.Name = original.Name;
        Pair(original, copy);
        FillAll();
        return copy;
    }

    public T CopyOf<T>(T original) where T : EngineObject => (T)_copies[original];

    /// <summary>The copy's counterpart of a member's value.</summary>
    /// <param name="present">What the copy's constructor put there; a plain object is filled in, not replaced.</param>
    public object? CopyValue(object? value, object? present)
    {
        if (value is null || ReferenceEquals(value, present))
        {
            return value;
        }

        if (_copies.TryGetValue(value, out object? known) || value is EngineObject)
        {
            return known ?? value;
        }

        SavedType type = SavedType.Of(value.GetType());
        return type.Form switch
        {
            SavedForm.Array => CopyItems((IList)((Array)value).Clone(), type),
            SavedForm.List => CopyItems((IList)Activator.CreateInstance(type.Type, [value])!, type),
            SavedForm.Map => CopyMap((IDictionary)value, type),
            SavedForm.Members => CopyMembers(value, present?.GetType() == type.Type ? present : type.Create(), type),
            _ => value,
        };
    }

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateDetached(original.Name);
        Pair(original, copy);
        foreach (Component component in original.Components)
        {
            Pair(component, copy.AddComponent(component.GetType()));
        }

        copy.Transform.SetParent(parent, keepWorldPlacement: false);
        foreach (Transform child in original.Transform.Children)
        {
            CopyStructure(child.SceneObject, copy.Transform);
        }

        return copy;
    }

    private void Pair(EngineObject original, EngineObject copy)
    {
        _copies.Add(original, copy);
        _unfilled.Add((original, copy));
    }

    private void FillAll()
    {
        foreach ((EngineObject original, EngineObject copy) in _unfilled)
        {
            SavedType.Of(original.GetType()).CopyMembers(original, copy, this);
        }
    }

    private object CopyMembers(object original, object copy, SavedType type)
    {
        // Recorded first, so that plain objects which point at each other do so in the copy too.
        _copies[original] = copy;
        type.CopyMembers(original, copy, this);
        return copy;
    }

    private IList CopyItems(IList items, SavedType type)
    {
        for (int i = 0, count = SavedType.Of(type.Item!).IsCopiedByAssignment ? 0 : items.Count; i < count; i++)
        {
            items[i] = CopyValue(items[i], null);
        }

        return items;
    }

    private IDictionary CopyMap(IDictionary original, SavedType type)
    {
        var copy = (IDictionary)type.Create();
        foreach (DictionaryEntry pair in original)
        {
            copy[pair.Key] = CopyValue(pair.Value, null);
        }

        return copy;
    }
}
