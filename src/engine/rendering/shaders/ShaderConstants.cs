/*
 * Builds the vector array that a shader reads as its constants: slots 0 to 15 for the engine, then
 * the material's from 16. SetView fills what a whole view shares; SetObject fills the object's
 * slots and rewinds to 16 for each draw. Add must then follow the order in which GlslWriter
 * numbers the properties, with two slots for a texture and one for any other kind.
 */
namespace Orvin.Engine;

/// <summary>The values that every shader can read. The slots match those named in common.glsl.</summary>
internal sealed class ShaderConstants
{
    public const int FirstProperty = 16;

    private const int ObjectToWorld = 0;
    private const int WorldToClip = 4;
    private const int ClipRectangle = 8;
    private const int EyeAndTime = 9;
    private const int Lighting = 10;
    private const int TargetSize = 15;

    private Vector4[] _values = new Vector4[FirstProperty * 2];
    private int _count;

    public ReadOnlySpan<Vector4> Values => _values.AsSpan(0, _count);

    public void SetView(in Matrix4x4 worldToClip, Vector3 eye, int width, int height)
    {
        SetMatrix(WorldToClip, worldToClip);
        _values[EyeAndTime] = new Vector4(eye, Time.GameTime);
        _values[TargetSize] = new Vector4(width, height, 0, 0);
        // Lighting has slots 10 to 14, so a ConstantCount above 5 would overwrite the target size.
        PerRun<SceneLighting>.Value.Write(_values.AsSpan(Lighting, SceneLighting.ConstantCount));
    }

    /// <summary>Starts a draw call; the material's properties follow through <see cref="Add"/>.</summary>
    public void SetObject(in Matrix4x4 objectToWorld, Rectangle clip)
    {
        SetMatrix(ObjectToWorld, objectToWorld);
        // Stored as two corners: x 10, y 20, width 100, height 50 gives (10, 20, 110, 70).
        _values[ClipRectangle] = new Vector4(clip.X, clip.Y, clip.X + clip.Width, clip.Y + clip.Height);
        _count = FirstProperty;
    }

    public void Add(Vector4 value)
    {
        if (_count == _values.Length)
        {
            Array.Resize(ref _values, _count * 2);
        }

        _values[_count++] = value;
    }

    private void SetMatrix(int slot, in Matrix4x4 matrix) =>
        (_values[slot], _values[slot + 1], _values[slot + 2], _values[slot + 3]) = (matrix.X, matrix.Y, matrix.Z, matrix.W);
}
