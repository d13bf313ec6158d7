using System.Runtime.InteropServices;

namespace Orvin.Engine.UI;

/// <summary>
/// Gathers the graphics of a canvas into one mesh with as few submeshes as their order allows: a graphic joins the earliest
/// batch of its surface that is not drawn before something it covers. When the graphics, their surfaces, their triangles
/// and their batches are those of the mesh already built, as when graphics only move or fade, only the vertices of those
/// that were placed again are copied, in place.
/// </summary>
internal sealed class CanvasBatcher
{
    private readonly List<Item> _items = [];
    private readonly List<Surface> _surfaces = [];
    private readonly List<int> _starts = [];
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly OverlapGrid _grid = new();

    // What the mesh was built from, item by item, and where each item's vertices start in it.
    private readonly List<Built> _built = [];

    public Mesh Mesh { get; } = new() { Name = "Canvas" };

    /// <summary>How each submesh is drawn.</summary>
    public ReadOnlySpan<Surface> Surfaces => CollectionsMarshal.AsSpan(_surfaces);

    /// <summary>Adds the next graphic in drawing order.</summary>
    public void Add(CanvasRenderer renderer, in Surface surface) => Add(new Item(renderer, surface));

    /// <summary>Adds the next graphic in drawing order, as <see cref="Item"/> took it from its renderer.</summary>
    public void Add(in Item item) => _items.Add(item);

    /// <summary>Replaces the mesh with the graphics added since the last time.</summary>
    public void Build()
    {
        Span<Item> items = CollectionsMarshal.AsSpan(_items);
        AssignBatches(items);
        if (IsBuiltFrom(items))
        {
            CopyPlacedAgain(items);
        }
        else
        {
            FillMesh(items);
        }

        _items.Clear();
    }

    private static Rectangle ExtentOf(ReadOnlySpan<Item> items)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly Item item in items)
        {
            Rectangle area = item.Area;
            (min, max) = (Vector2.MinNative(min, area.Min), Vector2.MaxNative(max, area.Max));
        }

        return items.IsEmpty ? default : Rectangle.FromCorners(min, max);
    }

    private void AssignBatches(Span<Item> items)
    {
        _surfaces.Clear();
        _grid.Reset(ExtentOf(items));
        int floor = 0;
        foreach (ref Item item in items)
        {
            // What stands out of the plane may cover anything, depending on the camera, so nothing may pass it.
            bool flat = item.IsFlat;
            Rectangle area = item.Surface.Clip?.Intersect(item.Area) ?? item.Area;
            int last = Math.Max(_surfaces.Count - 1, 0);
            int batch = flat ? NextBatchOf(item.Surface, floor) : last;
            batch = NextBatchOf(item.Surface, batch < last ? _grid.HighestUnder(area, batch) : batch);
            if (batch == _surfaces.Count)
            {
                _surfaces.Add(item.Surface);
            }

            item.Batch = batch;
            floor = flat ? floor : batch;
            if (batch > floor)
            {
                _grid.Add(area, batch);
            }
        }
    }

    /// <summary>The first batch from a number on that has the surface, or the number that a new batch would get.</summary>
    private int NextBatchOf(in Surface surface, int from)
    {
        ReadOnlySpan<Surface> surfaces = Surfaces;
        while (from < surfaces.Length && surfaces[from] != surface)
        {
            from++;
        }

        return from;
    }

    private bool IsBuiltFrom(ReadOnlySpan<Item> items)
    {
        ReadOnlySpan<Built> built = CollectionsMarshal.AsSpan(_built);
        if (built.Length != items.Length)
        {
            return false;
        }

        for (int i = 0; i < items.Length; i++)
        {
            ref readonly Item item = ref items[i];
            ref readonly Built was = ref built[i];
            if (was.Renderer != item.Renderer || was.Batch != item.Batch || was.MeshVersion != item.MeshVersion
                || was.Surface != item.Surface)
            {
                return false;
            }
        }

        return true;
    }

    private void CopyPlacedAgain(ReadOnlySpan<Item> items)
    {
        Span<Vertex> vertices = Mesh.EditVertices();
        Span<Built> built = CollectionsMarshal.AsSpan(_built);
        for (int i = 0; i < built.Length; i++)
        {
            if (built[i].PlaceVersion != items[i].PlaceVersion)
            {
                built[i].PlaceVersion = items[i].PlaceVersion;
                items[i].Renderer.Placed.CopyTo(vertices[built[i].FirstVertex..]);
            }
        }
    }

    /// <summary>Vertices go in drawing order; the indices are dealt out to their batches.</summary>
    private void FillMesh(ReadOnlySpan<Item> items)
    {
        CollectionsMarshal.SetCount(_starts, _surfaces.Count + 1);
        Span<int> next = CollectionsMarshal.AsSpan(_starts);
        next.Clear();
        foreach (ref readonly Item item in items)
        {
            next[item.Batch + 1] += item.Renderer.Indices.Length;
        }

        for (int batch = 1; batch < next.Length; batch++)
        {
            next[batch] += next[batch - 1];
        }

        CollectionsMarshal.SetCount(_indices, next[^1]);
        Span<int> indices = CollectionsMarshal.AsSpan(_indices);
        _vertices.Clear();
        _built.Clear();
        foreach (ref readonly Item item in items)
        {
            int first = _vertices.Count;
            CanvasRenderer renderer = item.Renderer;
            _built.Add(new Built(renderer, item.Surface, item.Batch, item.MeshVersion, item.PlaceVersion, first));
            ref int position = ref next[item.Batch];
            foreach (int index in item.Renderer.Indices)
            {
                indices[position++] = first + index;
            }

            _vertices.AddRange(item.Renderer.Placed);
        }

        Mesh.Clear();
        Mesh.SetVertices(CollectionsMarshal.AsSpan(_vertices));
        Mesh.SubmeshCount = _surfaces.Count;
        for (int batch = 0, start = 0; batch < _surfaces.Count; start = next[batch++])
        {
            Mesh.SetTriangles(indices[start..next[batch]], batch);
        }
    }

    private record struct Built(
        CanvasRenderer Renderer, Surface Surface, int Batch, int MeshVersion, int PlaceVersion, int FirstVertex);

    /// <summary>A graphic to batch, with what batching reads of its renderer, so that it visits the renderer no more.</summary>
    internal struct Item(CanvasRenderer renderer, in Surface surface)
    {
        public readonly CanvasRenderer Renderer = renderer;
        public readonly Surface Surface = surface;
        public readonly Rectangle Area = renderer.PlacedArea;
        public readonly bool IsFlat = renderer.IsFlat;
        public readonly int MeshVersion = renderer.MeshVersion;
        public readonly int PlaceVersion = renderer.PlaceVersion;
        public int Batch;
    }
}
