namespace Orvin.Engine.UI;

/// <summary>
/// Lets the pointer hit the graphics of its canvas and of those nested in it. The nearest raycaster above a graphic decides,
/// so a disabled one shuts off its part of the hierarchy.
/// </summary>
[Requires(typeof(Canvas))]
public class GraphicRaycaster : UIBehaviour
{
    /// <summary>The foremost graphic of all canvases at a screen point, and the camera through which it is seen.</summary>
    internal static (Graphic? Graphic, Camera? Camera) Raycast(Vector2 screenPoint)
    {
        (Graphic? Graphic, Camera? Camera) foremost = default;
        (float, int, int, float) foremostRank = default;
        foreach (Canvas each in CanvasSystem.Current.Canvases)
        {
            // A nested canvas is searched with the one that draws it, which it brings in if only it has a raycaster.
            Canvas canvas = each.DrawingCanvas();
            if (!each.IsShown || !IsServed(each) || (each != canvas && IsServed(canvas)))
            {
                continue;
            }

            Camera? camera = canvas.EventCamera;
            (float, int, int, float) rank = Rank(canvas, camera);
            bool reachable = canvas.IsOverlay || (camera?.CullingMask.Contains(canvas.SceneObject.Layer) ?? false);
            if (reachable && (foremost.Graphic is null || rank.CompareTo(foremostRank) >= 0)
                && canvas.Contents.Raycast(screenPoint, camera) is { } graphic)
            {
                (foremost, foremostRank) = ((graphic, camera), rank);
            }
        }

        return foremost;
    }

    /// <summary>
    /// Whether the point lies in the graphic's rectangle and in the masks above it, and nothing lets it through.
    /// </summary>
    internal static bool Hits(Graphic graphic, Canvas drawnBy, Vector2 screenPoint, Camera? camera)
    {
        if (!RectTransformUtilities.ContainsScreenPoint(graphic.RectTransform, screenPoint, camera)
            || !CanvasGroup.Over(graphic.Transform).BlocksRaycasts
            || graphic.GetComponentInParent<GraphicRaycaster>() is not { IsRunning: true })
        {
            return false;
        }

        bool maskable = graphic is MaskableGraphic { Maskable: true };
        for (Transform node = graphic.Transform; maskable && node != drawnBy.Transform;)
        {
            node = node.Parent!;
            bool masks =
                node.SceneObject.FirstRunning<RectMask>() is not null || node.SceneObject.FirstRunning<Mask>() is not null;
            if (masks && !RectTransformUtilities.ContainsScreenPoint((RectTransform)node, screenPoint, camera))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsServed(Canvas canvas) => canvas.GetComponentInParent<GraphicRaycaster>() is not null;

    /// <summary>Greater is drawn later.</summary>
    private static (float Camera, int Layer, int Order, float Nearness) Rank(Canvas canvas, Camera? camera) => (
        camera?.Depth ?? float.MaxValue,
        SortingLayers.IndexOf(canvas.SortingLayer),
        canvas.SortingOrder,
        camera is null ? 0 : -Vector3.Dot(canvas.Transform.Position - camera.Transform.Position, camera.Transform.Forward));
}
