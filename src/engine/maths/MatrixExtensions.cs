namespace Orvin.Engine;

/// <summary>Matrices act on row vectors: in a product the left-hand one is applied first.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 FromPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            Matrix4x4 axes = rotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(axes.X * scale.X, axes.Y * scale.Y, axes.Z * scale.Z, new Vector4(position, 1));
        }
    }
}
