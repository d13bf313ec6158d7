using System.Runtime.InteropServices;

namespace Orvin.Content;

/// <summary>Reads a headerless run of little-endian 32-bit floats. Bytes that do not fill a last record are ignored.</summary>
public static class MyPacker
{
    public static float[] UnpackToFloats(byte[] bytes) => Records<float>(bytes).ToArray();

    /// <summary>Cuts each value towards zero; one out of range becomes the nearest integer there is, and NaN becomes 0.</summary>
    public static int[] UnpackToInts(byte[] bytes) => Array.ConvertAll(UnpackToFloats(bytes), value => (int)value);

    public static void UnpackToInts(byte[] bytes, List<int> values) => values.AddRange(UnpackToInts(bytes));

    public static void UnpackToVector2s(byte[] bytes, List<Vector2> points) => points.AddRange(Records<Vector2>(bytes));

    public static Vector3[] UnpackToVector3s(byte[] bytes) => Records<Vector3>(bytes).ToArray();

    public static void UnpackToVector3s(byte[] bytes, List<Vector3> points) => points.AddRange(Records<Vector3>(bytes));

    // Every machine the engine runs on is little-endian, so the bytes already are the values.
    private static ReadOnlySpan<T> Records<T>(byte[] bytes)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return MemoryMarshal.Cast<byte, T>(bytes);
    }
}
