namespace Orvin.Engine.UI;

/// <summary>Draws the caret or the selection of a text field, just behind its label.</summary>
internal sealed class CaretGraphic : MaskableGraphic
{
    /// <summary>In the space of the label.</summary>
    public List<Rectangle> Boxes { get; } = [];

    public static CaretGraphic Behind(Graphic label)
    {
        var holder = new SceneObject("Caret", typeof(RectTransform)) { Layer = label.SceneObject.Layer };
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        holder.Transform.SetParent(label.Transform.Parent, keepWorldPlacement: false);
        holder.Transform.SiblingIndex = label.Transform.SiblingIndex;
        var caret = holder.AddComponent<CaretGraphic>();
        caret.RaycastTarget = false;
        return caret;
    }

    /// <summary>Takes the label's place and draws the boxes there.</summary>
    public void Show(Graphic label, Colour colour)
    {
        var (own, other) = (RectTransform, label.RectTransform);
        (own.AnchorMin, own.AnchorMax, own.Pivot) = (other.AnchorMin, other.AnchorMax, other.Pivot);
        (own.AnchoredPosition, own.SizeDelta) = (other.AnchoredPosition, other.SizeDelta);
        (own.LocalRotation, own.LocalScale) = (other.LocalRotation, other.LocalScale);
        (Colour, Enabled) = (colour, true);
        SetVerticesDirty();
    }

    protected override void BuildMesh(VertexBuilder mesh)
    {
        foreach (var box in Boxes)
        {
            mesh.AddQuad(box.Min, box.Max, Colour, Vector2.Zero, Vector2.One);
        }
    }
}
