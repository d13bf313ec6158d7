/*
 * Draws the faces of a model into a depth buffer, seen along one direction. The constructor does
 * all the drawing, and afterwards the image is only read. Project and PointAt convert between
 * model space and pixels with depth, through a matrix and its inverse. ModelRenderer uses one such
 * image for the eye and one for the sun.
 */
namespace Orvin.Art;

/// <summary>A model in parallel projection: the nearest face at each pixel, and how far away it is.</summary>
internal sealed class DepthImage
{
    private readonly int _width;
    private readonly int _height;
    private readonly Matrix4x4 _toPixels;
    private readonly float[] _depths;
    /// <summary>
    /// Entries start as 0, which is also a real index, so one means something only where DepthAt is
    /// finite.
    /// </summary>
    private readonly int[] _faces;

    public DepthImage(Model model, Vector3 forward, float scale, int width, int height, Vector2 origin)
    {
        (_width, _height) = (width, height);
        // The negative y scale makes pixel rows count downwards. Depth is left unscaled, so it
        // stays in model units; it is negative for points nearer than the origin.
        _toPixels = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, forward, Vector3.UnitY)
            * Matrix4x4.CreateScale(scale, -scale, 1) * Matrix4x4.CreateTranslation(origin.X, origin.Y, 0);
        Matrix4x4.Invert(_toPixels, out Matrix4x4 toModel);
        ToModel = toModel;
        _depths = [.. Enumerable.Repeat(float.PositiveInfinity, width * height)];
        _faces = new int[width * height];
        for (int i = 0; i < model.Faces.Count; i++)
        {
            Rasterise(model.Faces[i], i);
        }
    }

    private Matrix4x4 ToModel { get; }

    public Vector3 Project(Vector3 point) => Vector3.Transform(point, _toPixels);

    public Vector3 PointAt(int x, int y, float depth) => Vector3.Transform(new Vector3(x + 0.5f, y + 0.5f, depth), ToModel);

    /// <summary>Infinite where nothing is seen.</summary>
    public float DepthAt(int x, int y) =>
        (uint)x < _width && (uint)y < _height ? _depths[y * _width + x] : float.PositiveInfinity;

    public int FaceAt(int x, int y) => _faces[y * _width + x];

    /// <summary>How much each corner of a projected triangle counts at a pixel; all are positive inside it.</summary>
    public static Vector3 Weights(Vector3 a, Vector3 b, Vector3 c, int x, int y)
    {
        // Dividing by the whole signed area makes the weights add up to 1 for either winding. With
        // corners (0, 0), (4, 0) and (0, 4), pixel (0, 0) has weights 0.75, 0.125 and 0.125.
        var at = new Vector3(x + 0.5f, y + 0.5f, 0);
        return new Vector3(Area(at, b, c), Area(a, at, c), Area(a, b, at)) / Area(a, b, c);
    }

    private static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private void Rasterise(Face face, int index)
    {
        var (a, b, c) = (Project(face.A), Project(face.B), Project(face.C));
        // A triangle seen edge-on would make Weights divide by almost zero.
        if (Abs(Area(a, b, c)) < 0.001f)
        {
            return;
        }
        Vector3 low = Vector3.Min(a, Vector3.Min(b, c));
        Vector3 high = Vector3.Max(a, Vector3.Max(b, c));
        for (int y = Math.Max(0, (int)low.Y); y <= Math.Min(_height - 1, (int)high.Y); y++)
        {
            for (int x = Math.Max(0, (int)low.X); x <= Math.Min(_width - 1, (int)high.X); x++)
            {
                Vector3 weights = Weights(a, b, c, x, y);
                float depth = Vector3.Dot(weights, new Vector3(a.Z, b.Z, c.Z));
                bool aboveGround = Vector3.Dot(weights, new Vector3(face.A.Y, face.B.Y, face.C.Y)) >= 0;
                // The small tolerance closes gaps along shared edges, the ground test cuts a
                // sunken solid off at y = 0, and at equal depths the earlier face stays.
                if (Min(weights.X, Min(weights.Y, weights.Z)) >= -0.0001f && aboveGround && depth < _depths[y * _width + x])
                {
                    _depths[y * _width + x] = depth;
                    _faces[y * _width + x] = index;
                }
            }
        }
    }
}
