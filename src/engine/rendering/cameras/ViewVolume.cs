/*
 * Copies a camera's matrix, clip distances and layer limits once, so later changes to those
 * properties do not reach it. Touches then rejects a box by the cheapest joint test first: the
 * four sides, then near and far, then the layer's own distance. It does not consult the mask,
 * which Shows answers separately.
 */
namespace Orvin.Engine;

/// <summary>What one camera can see, laid out so that a box is tested against all four sides at once.</summary>
internal readonly struct ViewVolume
{
    // Component i of each vector belongs to the plane of side i.
    private readonly Vector4 _x;
    private readonly Vector4 _y;
    private readonly Vector4 _z;
    private readonly Vector4 _offset;
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _near;
    private readonly float _far;
    private readonly int _mask;
    private readonly float[]? _layerDistances;
    private readonly float _distanceScale;
    private readonly bool _isSpherical;

    public ViewVolume(Camera camera)
    {
        var toClip = camera.WorldToClip;
        (_x, _y, _z, _offset) = (Sides(toClip.X), Sides(toClip.Y), Sides(toClip.Z), Sides(toClip.W));
        (_eye, _forward) = (camera.Transform.Position, camera.Transform.Forward);
        (_near, _far, _mask) = (camera.NearClip, camera.FarClip, camera.CullingMask);
        (_layerDistances, _isSpherical) = (camera.LayerCullDistances, camera.LayerCullSpherical);
        _distanceScale = QualitySettings.CullDistanceScale;
    }

    /// <summary>The bits of the layers it shows.</summary>
    public int Mask => _mask;

    public bool Shows(int layer) => (_mask & (1 << layer)) != 0;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    public bool Touches(int layer, in Bounds box)
    {
        var (centre, reach) = (box.Centre, box.Extents);
        // Adding the reach along each plane's absolute normal measures the box's innermost corner,
        // so a negative component means the whole box lies outside that side.
        var inside = (_x * centre.X) + (_y * centre.Y) + (_z * centre.Z) + _offset
            + (Vector4.Abs(_x) * reach.X) + (Vector4.Abs(_y) * reach.Y) + (Vector4.Abs(_z) * reach.Z);
        if (!Vector4.GreaterThanOrEqualAll(inside, Vector4.Zero))
        {
            return false;
        }

        var depth = DepthOf(centre);
        var thickness = Vector3.Dot(Vector3.Abs(_forward), reach);
        if (depth + thickness < _near || depth - thickness > _far)
        {
            return false;
        }

        // A distance of 100 at scale 0.5 gives 50, so a box at depth 52 with thickness 3 still
        // shows, its near face being at 49.
        var limit = layer < _layerDistances?.Length ? _layerDistances[layer] * _distanceScale : 0;
        return limit <= 0 || (_isSpherical ? Vector3.Distance(centre, _eye) - reach.Length() : depth - thickness) <= limit;
    }

    /// <summary>
    /// Clip x and y lie within -w to w, so w + x, w - x, w + y and w - y are all non-negative
    /// inside.
    /// </summary>
    private static Vector4 Sides(Vector4 row) => new(row.W + row.X, row.W - row.X, row.W + row.Y, row.W - row.Y);
}
