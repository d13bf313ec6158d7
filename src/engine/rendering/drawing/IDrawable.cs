namespace Orvin.Engine;

/// <summary>
/// Something other than a renderer that has triangles to draw, such as a canvas. See <see cref="Graphics.Add"/>.
/// </summary>
public interface IDrawable
{
    /// <summary>Calls <see cref="DrawQueue.Begin"/> and then adds its meshes. It must not change the scene.</summary>
    void Submit(DrawQueue queue);
}
