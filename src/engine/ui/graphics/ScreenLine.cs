namespace Orvin.Engine.UI;

/// <summary>
/// Straight segments on a canvas, one between each pair of points, without joins. Points and width are in the canvas's
/// units, from its bottom-left corner.
/// </summary>
public sealed class ScreenLine : MaskableGraphic
{
    /// <summary>
    /// After changing the list in place, call <see cref="Graphic.SetVerticesDirty"/>. An odd last point is ignored.
    /// </summary>
    [Saved]
    public List<Vector2> Points
    {
        get;
        set => SetAndRedraw(ref field, value);
    } = [];

    [Saved]
    public float Width
    {
        get;
        set => SetAndRedraw(ref field, value);
    } = 1;

    /// <summary>Puts a new line on a canvas. It stays until its object is destroyed.</summary>
    public static ScreenLine Draw(Canvas canvas, string name, IEnumerable<Vector2> points, Material? material, float width)
    {
        var line = new SceneObject(name) { Layer = canvas.SceneObject.Layer }.AddComponent<ScreenLine>();
        var rect = line.RectTransform;
        rect.SetParent(canvas.Transform, keepWorldPlacement: false);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        rect.SizeDelta = rect.AnchoredPosition = Vector2.Zero;
        (line.Points, line.Material, line.Width, line.RaycastTarget) = ([.. points], material, width, false);
        return line;
    }

    protected override void BuildMesh(VertexBuilder mesh)
    {
        for (var i = 0; i + 1 < Points.Count; i += 2)
        {
            var (from, to) = (new Vector3(Points[i], 0), new Vector3(Points[i + 1], 0));
            var left = Vector3.Cross(Vector3.UnitZ, to - from).Normalised * (Width / 2);
            mesh.AddQuad(
            [
                new Vertex(from - left, Colour, Vector2.Zero), new Vertex(from + left, Colour, Vector2.UnitY),
                new Vertex(to + left, Colour, Vector2.One), new Vertex(to - left, Colour, Vector2.UnitX),
            ]);
        }
    }
}
