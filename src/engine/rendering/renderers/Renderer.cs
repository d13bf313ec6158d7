namespace Orvin.Engine;

/// <summary>A component that cameras draw: its materials, its place in the drawing order and whether it is seen.</summary>
public abstract class Renderer : Behaviour
{
    [Saved]
    private Material?[] _materials = [];

    private List<Material>? _ownCopies;

    // The first material, kept here so that drawing need not visit the list; valid while the list is the one it came from.
    private Material?[]? _firstOf;
    private Material? _first;
    private bool _hasFirst;
    private int _sortingLayerIndex;

    // The object's transform and layer, kept here so that drawing does not have to visit the object for them.
    private Transform? _transform;
    private int _layer;

    private protected Renderer()
    {
    }

    /// <summary>The first material, which other renderers may be using too.</summary>
    public Material? SharedMaterial
    {
        get
        {
            if (_materials != _firstOf)
            {
                RememberFirst();
            }

            return _hasFirst ? _first : DefaultMaterial;
        }

        set
        {
            if (_materials.Length == 0)
            {
                _materials = new Material?[1];
            }

            _materials[0] = value;
            RememberFirst();
            Restate();
        }
    }

    /// <summary>A copy of the list of materials; assign a list to change it.</summary>
    public Material?[] SharedMaterials
    {
        get => _materials.Length == 0 && DefaultMaterial is { } standIn ? [standIn] : [.. _materials];
        set
        {
            _materials = [.. value];
            Restate();
        }
    }

    /// <summary>The first material, replaced on first reading by a copy that belongs to this renderer alone.</summary>
    public Material? Material
    {
        get => SharedMaterial is { } shared ? SharedMaterial = OwnCopyOf(shared) : null;
        set => SharedMaterial = value;
    }

    /// <summary>Every material, each replaced on first reading by a copy that belongs to this renderer alone.</summary>
    public Material?[] Materials
    {
        get => SharedMaterials = Array.ConvertAll(SharedMaterials, shared => shared is null ? null : OwnCopyOf(shared));
        set => SharedMaterials = value;
    }

    /// <summary>One of <see cref="SortingLayers.Names"/>.</summary>
    [Saved]
    public string SortingLayer
    {
        get => SortingLayers.Names[_sortingLayerIndex];
        set
        {
            _sortingLayerIndex = SortingLayers.IndexOf(value);
            Restate();
        }
    }

    /// <summary>Higher orders are drawn later; the range is that of a 16-bit number.</summary>
    [Saved]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Restate();
        }
    }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera saw it in the last frame.</summary>
    public bool IsVisible { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>The list it is on, while it is listed.</summary>
    internal RendererList? List { get; set; }

    /// <summary>Where it stands in the list of renderers, while it is listed.</summary>
    internal int ListPosition { get; set; }

    /// <summary>The object's layer, as last taken note of.</summary>
    internal int Layer => _layer;

    /// <summary>The object's transform, without a visit to the object.</summary>
    internal Transform Placement => _transform ??= Transform;

    /// <summary>The materials without a copy being made.</summary>
    internal ReadOnlySpan<Material?> MaterialSlots => _materials;

    /// <summary>What it draws with until it is given a material.</summary>
    private protected virtual Material? DefaultMaterial => Material.DefaultSprite;

    /// <summary>The point whose distance from the camera sorts it, given its bounds.</summary>
    private protected virtual Vector3 SortingPoint(in Bounds bounds) => bounds.Centre;

    /// <summary>Lets a template name a single material without writing a list.</summary>
    [Saved]
    private Material? m_Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value is not null)
            {
                SharedMaterial = value;
            }
        }
    }

    /// <summary>Goes back to an earlier first material. If that replaces the renderer's own copy, the copy is destroyed.</summary>
    public void RevertMaterial(Material? earlier)
    {
        if (SharedMaterial is { } present && present != earlier && _ownCopies?.Remove(present) is true)
        {
            DestroyNow(present);
        }

        SharedMaterial = earlier;
    }

    /// <summary>
    /// Whether it may be offered to a queue, and advanced, on a worker thread while others are: it then reads only its own
    /// state, its object's placement and shared assets, and writes only its own state and the queue.
    /// </summary>
    internal virtual bool IsShareable => false;

    /// <summary>
    /// Whether the list keeps what drawing reads of it in arrays of its own, filled by <see cref="TakeState"/> whenever the
    /// renderer changes and from its transform whenever that moves, and offers it from them without a visit. Such a kind is
    /// shareable, and tells the list of every change with <see cref="Restate"/>.
    /// </summary>
    internal virtual bool KeepsState => false;

    /// <summary>Fills what drawing reads of it, apart from its world matrix and bounds; runs on any thread.</summary>
    internal virtual void TakeState(ref DrawnState state)
    {
    }

    /// <summary>Fills what every kind that keeps its state has in common.</summary>
    private protected void TakeCommonState(ref DrawnState state) =>
        (state.Placement, state.Layer, state.SortingLayer, state.SortingOrder) = (Placement, _layer, _sortingLayerIndex, SortingOrder);

    /// <summary>Tells the list that what it keeps of this renderer has to be taken again before it is next drawn.</summary>
    private protected void Restate() => List?.Restate(this);

    /// <summary>Whether <see cref="Advance"/> does anything, so that the others need not be called.</summary>
    internal virtual bool Advances => false;

    /// <summary>Called once a frame, after everything has moved and before any camera draws.</summary>
    internal virtual void Advance()
    {
    }

    /// <summary>Takes note of the object's transform and layer; the object calls it whenever either changes.</summary>
    internal void Follow(SceneObject sceneObject)
    {
        (_transform, _layer) = (sceneObject.Transform, sceneObject.Layer);
        if (IsListed)
        {
            Graphics.Pipeline.Renderers.Refollow(this);
        }
    }

    /// <summary>Offers itself to a queue whose camera shows its layer, if it is running.</summary>
    /// <returns>Whether the camera sees it.</returns>
    internal bool SubmitIfSeen(DrawQueue queue) => IsRunning && Offer(queue, _layer);

    /// <summary>Adds what it draws if the queue's camera sees its bounds.</summary>
    /// <returns>Whether the camera sees it.</returns>
    private protected virtual bool Offer(DrawQueue queue, int layer)
    {
        var bounds = Bounds;
        if (!queue.Sees(layer, bounds))
        {
            return false;
        }

        queue.Place(SortingPoint(bounds), _sortingLayerIndex, SortingOrder);
        Submit(queue);
        return true;
    }

    /// <summary>Gives the queue its place in the drawing order, sorted by a point.</summary>
    private protected void PlaceAt(DrawQueue queue, Vector3 sortingPoint) =>
        queue.Place(sortingPoint, _sortingLayerIndex, SortingOrder);

    /// <summary>Ends a frame in which a camera saw it, or none did, and tells whether <see cref="IsVisible"/> has changed.</summary>
    internal bool UpdateVisibility(bool wasSeen)
    {
        var before = IsVisible;
        IsVisible = wasSeen && IsRunning;
        return IsVisible != before;
    }

    /// <summary>Adds what it draws once the default <see cref="Offer"/> has found it seen.</summary>
    /// <remarks>Kinds with an offer of their own add what they draw there.</remarks>
    private protected virtual void Submit(DrawQueue queue)
    {
    }

    protected override void OnEnabled()
    {
        Follow(SceneObject);
        Graphics.Pipeline.Renderers.Add(this);
    }

    protected override void OnDisabled()
    {
        if (IsListed)
        {
            Graphics.Pipeline.Renderers.NoteStopped(this);
        }
    }

    protected override void OnDestroyed() => _ownCopies?.ForEach(DestroyNow);

    private void RememberFirst() => (_firstOf, _hasFirst, _first) = (_materials, _materials.Length > 0, _materials.FirstOrDefault());

    private Material OwnCopyOf(Material material)
    {
        _ownCopies ??= [];
        if (!_ownCopies.Contains(material))
        {
            material = new Material(material);
            _ownCopies.Add(material);
        }

        return material;
    }
}
