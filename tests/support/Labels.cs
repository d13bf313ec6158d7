using Orvin.Engine.UI;

namespace Orvin.Testing;

/// <summary>Labels and text fields on a canvas of their own, for tests.</summary>
public static class Labels
{
    /// <summary>Adds a component on a rectangle that is centred on the screen, or in its parent.</summary>
    public static T Add<T>(float width = 300, float height = 100, Component? parent = null)
        where T : Component
    {
        parent ??= SceneObject.FindComponent<Canvas>()
            ?? new SceneObject("Canvas", typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster), typeof(EventSystem))
                .GetComponent<Canvas>()!;
        var holder = new SceneObject(typeof(T).Name, typeof(RectTransform));
        holder.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        ((RectTransform)holder.Transform).SizeDelta = new Vector2(width, height);
        return holder.AddComponent<T>();
    }

    public static TField AddField<TField, TLabel>(float width = 300, float height = 100)
        where TField : TextField
        where TLabel : TextGraphic
    {
        var field = Add<TField>(width, height);
        field.Placeholder = Add<TextGraphic>(width, height, field);
        field.TextComponent = Add<TLabel>(width, height, field);
        return field;
    }

    /// <summary>The box around the quad of one unit of a drawn text, in the label's own space.</summary>
    public static Rectangle QuadOf(this Graphic label, int unit) => Rectangle.FromCorners(
        label.CanvasRenderer.Vertices[(unit * 4) + 3].Position.XY, label.CanvasRenderer.Vertices[(unit * 4) + 1].Position.XY);

    public static Vector2 ToScreen(this Graphic label, Vector2 local) => label.Transform.PointToWorld(local.WithZ(0)).XY;

    /// <summary>The boxes of a field's caret or selection as they are drawn, in the space of its label.</summary>
    public static Rectangle[] CaretBoxes(this TextField field) =>
        field.Transform.Find("Caret")?.GetComponent<Graphic>() is { Enabled: true } caret
            ? [.. caret.CanvasRenderer.Vertices.ToArray().Chunk(4)
                .Select(quad => Rectangle.FromCorners(quad[0].Position.XY, quad[2].Position.XY))]
            : [];
}
