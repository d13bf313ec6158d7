using System.Runtime.InteropServices;

namespace Orvin.Engine.ImmediateGui;

/// <summary>An element that holds others, and finds them again when they are declared in the next frame.</summary>
internal abstract class Group : Element
{
    /// <summary>The room between neighbours.</summary>
    public const float Spacing = 4;

    private readonly List<Element> _children = [];
    private readonly List<Element> _flow = [];
    private int _declared;

    /// <summary>The children that the group lays out, which are all but panels.</summary>
    protected ReadOnlySpan<Element> Flow => CollectionsMarshal.AsSpan(_flow);

    protected float TotalSpacing => Math.Max(_flow.Count - 1, 0) * Spacing;

    public void Begin()
    {
        _declared = 0;
        _flow.Clear();
    }

    /// <summary>The first child of the kind and the key among those not declared yet, or else a new one.</summary>
    public T Next<T>(object? key)
        where T : Element, new()
    {
        int index = _declared;
        while (index < _children.Count && (_children[index].Identity != key || _children[index].GetType() != typeof(T)))
        {
            index++;
        }

        if (index == _children.Count)
        {
            _children.Add(new T { Parent = this, Identity = key });
        }

        // Keyed children may be swapped, which keeps a long list cheap; the others are known by their order alone.
        var child = (T)_children[index];
        if (key is not null)
        {
            _children[index] = _children[_declared];
            _children[_declared] = child;
        }
        else if (index > _declared)
        {
            _children.RemoveAt(index);
            _children.Insert(_declared, child);
        }

        _declared++;
        if (child is not Panel)
        {
            _flow.Add(child);
        }

        return child;
    }

    /// <summary>Forgets the children that were not declared this time.</summary>
    public void End() => _children.RemoveRange(_declared, _children.Count - _declared);
}
