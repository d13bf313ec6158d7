using System.Runtime.InteropServices;

namespace Orvin.Engine;

public partial class Transform
{
    private Transform? _parent;
    private List<Transform>? _children;

    /// <summary>Setting it keeps the object where it is in the world.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Transform Root => _parent?.Root ?? this;

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The direct children in order. Valid until one is added, moved or removed.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>Changes whenever a direct child comes, goes or changes its place.</summary>
    internal int ChildrenVersion { get; private set; }

    /// <summary>The object's place among its parent's children; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => _parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (_parent?._children is not { } siblings)
            {
                return;
            }

            int index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] != this)
            {
                siblings.Remove(this);
                siblings.Insert(index, this);
                _parent.AnnounceChildrenChanged();
            }
        }
    }

    public Transform GetChild(int index) => (uint)index < (uint)ChildCount
        ? _children![index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {ChildCount} children.");

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the other transform or lies anywhere below it.</summary>
    public bool IsWithin(Transform other) => this == other || (_parent?.IsWithin(other) ?? false);

    /// <summary>The first child of that name, active or not. A path with "/" reaches deeper.</summary>
    public Transform? Find(string path)
    {
        Transform? node = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            node = path.AsSpan(part).IsEmpty ? node : node?.FindChild(path.AsSpan(part));
        }

        return node;
    }

    /// <summary>
    /// Makes the object the last child of the parent, or a root. Either its world or its local placement is kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot be put under '{parent.Name}', which is destroyed or below it.");
        }

        Transform? oldParent = _parent;
        if (keepWorldPlacement)
        {
            (Matrix4x4 world, Quaternion rotation) = (LocalToWorld, Rotation);
            Relink(parent);
            Rotation = rotation;
            LocalScale = ScaleAlongAxes(parent is null ? world : world * parent.WorldToLocal, _localRotation);
            PlaceLocally(parent?.PointToLocal(world.Translation) ?? world.Translation);
        }
        else
        {
            Relink(parent);
        }

        OnReparented(keepWorldPlacement);
        using (var moved = new ComponentSnapshot())
        {
            moved.AddSubtree(this);
            moved.ForEach(static component => component.NotifyParentChanged());
        }

        SceneObject.RefreshActivity();
        oldParent?.AnnounceChildrenChanged();
        parent?.AnnounceChildrenChanged();
    }

    /// <summary>Takes over the placement, parent and children of the transform that this one replaces.</summary>
    internal void TakePlaceOf(Transform old)
    {
        (_localPosition, _localRotation, _localScale) = (old._localPosition, old._localRotation, old._localScale);
        _version = old._version;
        old.ChildrenVersion++;
        old._parent?._children![old.SiblingIndex] = this;
        (_parent, _children, old._parent, old._children) = (old._parent, old._children, null, null);
        OnReparented(keptWorldPlacement: true);
        foreach (Transform child in Children)
        {
            child._parent = this;
            child.MarkStale();
            child.OnReparented(keptWorldPlacement: false);
        }
    }

    internal void DestroyChildren()
    {
        while (ChildCount > 0)
        {
            Transform child = _children![^1];
            DestroyNow(child.SceneObject);

            // A child whose own hook destroyed this object is still on its way out.
            if (child._parent == this)
            {
                child.Unlink();
            }
        }
    }

    /// <summary>Called when the transform has a new parent, before any component hears of it.</summary>
    private protected virtual void OnReparented(bool keptWorldPlacement)
    {
    }

    private protected override void TearDown()
    {
        DestroyChildren();
        Transform? parent = _parent;
        Unlink();
        parent?.AnnounceChildrenChanged();
        base.TearDown();
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (Transform child in Children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }

        return null;
    }

    private void Relink(Transform? parent)
    {
        if (parent is not null)
        {
            SceneGraph.Current.RemoveRoot(SceneObject);
            (parent._children ??= []).Add(this);
        }
        else if (!SceneObject.IsDetached)
        {
            SceneGraph.Current.AddRoot(SceneObject);
        }

        Unlink();
        _parent = parent;
        MarkStale();
    }

    private void Unlink()
    {
        // From the back, where pools and destruction take their children.
        _parent?._children!.RemoveAt(_parent._children.LastIndexOf(this));
        _parent = null;
    }

    private void AnnounceChildrenChanged()
    {
        ChildrenVersion++;
        if (!SceneObject.IsBeingDestroyed)
        {
            using var components = new ComponentSnapshot();
            components.Add(SceneObject.Components);
            components.ForEach(static component => component.NotifyChildrenChanged());
        }
    }
}
