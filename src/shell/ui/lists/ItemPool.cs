namespace Orvin.UI;

/// <summary>The item views of a recycling list, in the order of the rows that they show.</summary>
internal sealed class ItemPool
{
    private readonly List<RectTransform> _views = [];

    public int Count => _views.Count;

    public RectTransform this[Index index] => _views[index];

    /// <summary>Takes these views in place of its own, and names them "item1", "item2" and so on.</summary>
    public void Adopt(RectTransform[] views)
    {
        _views.Clear();
        foreach (RectTransform view in views)
        {
            _views.Add(view);
            view.Name = $"item{_views.Count}";
        }
    }

    public int IndexOf(RectTransform view) => _views.IndexOf(view);

    public RectTransform MoveFirstToEnd()
    {
        RectTransform view = _views[0];
        _views.RemoveAt(0);
        _views.Add(view);
        return view;
    }

    public RectTransform MoveLastToFront()
    {
        RectTransform view = _views[^1];
        _views.RemoveAt(_views.Count - 1);
        _views.Insert(0, view);
        return view;
    }
}
