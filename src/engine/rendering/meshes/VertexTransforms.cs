namespace Orvin.Engine;

/// <summary>Moves vertices from one space to another, for merging.</summary>
internal static class VertexTransforms
{
    /// <summary>Whether the matrix turns triangles over.</summary>
    public static bool Mirrors(in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0;

    /// <summary>Normals come out pointing the right way under uneven scale, but not of unit length.</summary>
    public static void Copy(ReadOnlySpan<Vertex> from, Span<Vertex> to, in Matrix4x4 matrix, Colour32 tint)
    {
        var (x, y, z, origin) = (matrix.X, matrix.Y, matrix.Z, matrix.W);
        var (normalX, normalY, normalZ) = (Reciprocal(x), Reciprocal(y), Reciprocal(z));
        var isTinted = tint != Colour32.White;
        for (var i = 0; i < from.Length; i++)
        {
            ref readonly var source = ref from[i];
            ref var target = ref to[i];
            target.Position = ((x * source.Position.X) + (y * source.Position.Y) + (z * source.Position.Z) + origin).AsVector3();
            target.Colour = isTinted ? Multiply(source.Colour, tint) : source.Colour;
            target.UV = source.UV;
            target.Normal = ((normalX * source.Normal.X) + (normalY * source.Normal.Y) + (normalZ * source.Normal.Z)).AsVector3();
        }
    }

    private static Vector4 Reciprocal(Vector4 axis) => axis / (axis.LengthSquared() + 1e-20f);

    private static Colour32 Multiply(Colour32 a, Colour32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
