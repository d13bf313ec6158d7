namespace Orvin.Art;

/// <summary>A figure or building put together from simple solids. X runs right, y up and z away; the ground is y = 0.</summary>
internal sealed class Model
{
    private Matrix4x4 _place = Matrix4x4.Identity;

    public List<Face> Faces { get; } = [];

    public static Model Of(Action<Model> build, float yaw = 0)
    {
        var model = new Model();
        using var turn = model.At(0, 0, 0, yaw);
        build(model);
        return model;
    }

    /// <summary>Places what is added until the scope ends. Positive pitch tips the top towards +z.</summary>
    public IDisposable At(float x, float y, float z, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1)
    {
        var scope = new Scope(this, _place);
        _place = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromYawPitchRoll(yaw * PI / 180, pitch * PI / 180, roll * PI / 180)
            * Matrix4x4.CreateTranslation(x, y, z) * _place;
        return scope;
    }

    /// <summary>A flat polygon, every corner of which can be seen from the first.</summary>
    public void Plate(Finish finish, params Vector3[] corners)
    {
        Vector3[] at = [.. corners.Select(corner => Vector3.Transform(corner, _place))];
        for (int i = 2; i < at.Length; i++)
        {
            Vector3 normal = Vector3.Cross(at[i - 1] - at[0], at[i] - at[0]);
            Faces.Add(new Face(at[0], at[i - 1], at[i], normal, normal, normal, finish));
        }
    }

    /// <summary>A smooth surface over the unit square.</summary>
    public void Surface(Finish finish, int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        var grid = new (Vector3 At, Vector3 Normal)[columns + 1, rows + 1];
        for (int i = 0; i <= columns; i++)
        {
            for (int j = 0; j <= rows; j++)
            {
                grid[i, j] = Sample((float)i / columns, (float)j / rows);
                if (i > 0 && j > 0)
                {
                    var (a, b, c, d) = (grid[i - 1, j - 1], grid[i, j - 1], grid[i, j], grid[i - 1, j]);
                    Faces.Add(new Face(a.At, b.At, c.At, a.Normal, b.Normal, c.Normal, finish));
                    Faces.Add(new Face(a.At, c.At, d.At, a.Normal, c.Normal, d.Normal, finish));
                }
            }
        }

        // The normal is taken just inside the edge, since a pole has none.
        (Vector3, Vector3) Sample(float u, float v)
        {
            float inside = Math.Clamp(v, 0.02f, 0.98f);
            Vector3 normal = Vector3.Cross(
                pointAt(u + 0.01f, inside) - pointAt(u - 0.01f, inside), pointAt(u, inside + 0.01f) - pointAt(u, inside - 0.01f));
            return (Vector3.Transform(pointAt(u, v), _place), Vector3.Normalize(Vector3.TransformNormal(normal, _place)));
        }
    }

    /// <summary>A box standing on the given point.</summary>
    public void Block(Finish finish, float x, float y, float z, float width, float height, float depth, float taper = 1)
    {
        (int X, int Z)[] signs = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
        Vector3[] Ring(float level, float size) =>
            [.. signs.Select(sign => new Vector3(x + sign.X * width * size / 2, level, z + sign.Z * depth * size / 2))];
        Join(finish, Ring(y, 1), Ring(y + height, taper));
    }

    /// <summary>Flat sides between rings of as many points, closed at both ends.</summary>
    public void Join(Finish finish, params Vector3[][] rings)
    {
        Plate(finish, rings[0]);
        Plate(finish, rings[^1]);
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0; i < low.Length; i++)
            {
                int next = (i + 1) % low.Length;
                Plate(finish, low[i], low[next], high[next], high[i]);
            }
        }
    }

    public void Drum(Finish finish, float y, float height, float radius, float topRadius)
    {
        Surface(finish, 20, 1, (u, v) => Around(u, float.Lerp(radius, topRadius, v), y + v * height));
        Plate(finish, [.. Enumerable.Range(0, 20).Select(i => Around(i / 20f, topRadius, y + height))]);
    }

    public void Egg(Finish finish, Vector3 centre, Vector3 radii) =>
        Surface(finish, 12, 8, (u, v) => centre + radii * Around(u, Sin(v * PI), Cos(v * PI)));

    public void Ball(Finish finish, Vector3 centre, float radius) => Egg(finish, centre, new Vector3(radius));

    /// <summary>A tapering rod with round ends that passes through each point in turn.</summary>
    public void Limb(Finish finish, float radius, float endRadius, params Vector3[] joints)
    {
        float RadiusAt(float joint) => float.Lerp(radius, endRadius, joint / (joints.Length - 1));
        Ball(finish, joints[0], radius);
        for (int i = 1; i < joints.Length; i++)
        {
            Vector3 along = joints[i] - joints[i - 1];
            Vector3 side = Vector3.Normalize(Vector3.Cross(along, new Vector3(0.31f, 0.17f, 0.93f)));
            Vector3 up = Vector3.Normalize(Vector3.Cross(along, side));
            Surface(finish, 10, 1, (u, v) =>
                joints[i - 1] + along * v + (side * Cos(u * Tau) + up * Sin(u * Tau)) * RadiusAt(i - 1 + v));
            Ball(finish, joints[i], RadiusAt(i));
        }
    }

    public static Vector3 Around(float turns, float radius, float y) =>
        new(radius * Cos(turns * Tau), y, radius * Sin(turns * Tau));

    private sealed class Scope(Model model, Matrix4x4 before) : IDisposable
    {
        public void Dispose() => model._place = before;
    }
}
