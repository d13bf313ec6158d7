namespace Orvin.UI;

/// <summary>Carries points of the world onto a canvas.</summary>
internal static class CanvasProjection
{
    /// <summary>The place, in the canvas's local units, that covers a world point as the camera sees it.</summary>
    public static Vector2 Project(this Canvas canvas, Vector3 worldPoint, Camera camera)
    {
        Vector2 onScreen = camera.WorldToScreenPoint(worldPoint).XY;
        var area = (RectTransform)canvas.Transform;
        RectTransformUtilities.ScreenPointToLocalPoint(area, onScreen, canvas.EventCamera, out Vector2 local);
        return local;
    }
}
