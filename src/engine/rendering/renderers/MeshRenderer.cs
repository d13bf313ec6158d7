/*
 * Queues one item for each filled material slot once the base class finds the bounds in view. A
 * private copy of the mesh, if there is one, hides the shared one. While a static batch lives,
 * bounds, matrix and geometry come from it instead; assigning a different mesh or reading Mesh
 * leaves it.
 */
namespace Orvin.Engine;

/// <summary>Draws a mesh, material i on submesh i. Further materials draw the last submesh again.</summary>
public sealed class MeshRenderer : Renderer
{
    [Saved]
    private Mesh? _mesh;

    private Mesh? _ownMesh;

    /// <summary>The mesh drawn, which other renderers may be using too.</summary>
    public Mesh? SharedMesh
    {
        get => _ownMesh ?? _mesh;
        set
        {
            // Assigning the private copy back changes nothing, so it is not destroyed while in
            // use.
            if (value != SharedMesh)
            {
                ReleaseOwnMesh();
                _mesh = value;
                StaticPlace = null;
            }
        }
    }

    /// <summary>The mesh, replaced on first reading by a copy that lasts until another mesh is assigned.</summary>
    public Mesh Mesh
    {
        get
        {
            // The caller may edit the copy, which the batch's merged geometry would not show.
            StaticPlace = null;
            return _ownMesh ??= _mesh?.Duplicate() ?? new Mesh();
        }
        set => SharedMesh = value;
    }

    public override Bounds Bounds =>
        StaticPlace is { } place
            ? place.Bounds.Transformed(place.Batch.Transform.LocalToWorld)
            : (SharedMesh?.Bounds ?? default).Transformed(Placement.LocalToWorld);

    public bool IsInStaticBatch => StaticPlace is not null;

    internal StaticPlace? StaticPlace
    {
        // Once the batch is destroyed this reads as null, so drawing falls back to the renderer's
        // own mesh and transform.
        get => field is { } place && place.Batch.IsAlive() ? field : null;
        set;
    }

    private protected override Material? DefaultMaterial => null;

    private protected override void Submit(DrawQueue queue)
    {
        if (SharedMesh is not { SubmeshCount: > 0 } mesh)
        {
            return;
        }

        var place = StaticPlace;
        var matrix = (place?.Batch.Transform ?? Transform).LocalToWorld;
        var materials = MaterialSlots;
        for (var slot = 0; slot < materials.Length; slot++)
        {
            if (materials[slot] is { } material)
            {
                // With two submeshes and three materials, slots 0, 1 and 2 draw submeshes 0, 1 and
                // 1.
                var submesh = Math.Min(slot, (place?.Submeshes.Length ?? mesh.SubmeshCount) - 1);
                queue.Add(place?.Batch.Mesh ?? mesh, place?.Submeshes[submesh] ?? submesh, matrix, new Surface(material));
            }
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ReleaseOwnMesh();
    }

    private void ReleaseOwnMesh()
    {
        if (_ownMesh is not null)
        {
            DestroyNow(_ownMesh);
            _ownMesh = null;
        }
    }
}
