namespace Orvin.World;

/// <summary>Draws lines on a canvas.</summary>
public class RenderLine : RenderObject
{
    public Material? mat;

    /// <summary>Draws a separate segment between each pair of screen points. The caller owns the line.</summary>
    public ScreenLine Init(Canvas canvas, Vector2[] points, float width) => ScreenLine.Draw(canvas, "Line", points, mat, width);
}
