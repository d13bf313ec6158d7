/*
 * Helps scripts lay out and style interface elements, tie them to world objects and turn screen
 * points into canvas coordinates. UISetParent reparents an object and leaves the layout to
 * UIRtInit, which acts only on a RectTransform. The ScreenPointToCanvasLocalPosition overloads all
 * end in the one that takes a Vector2, where the conversion is done.
 */
namespace Orvin.Script;

public static partial class LuaHelper
{
    public static VXImage AddVXImage(SceneObject go) => go.AddComponent<VXImage>();

    /// <summary>Puts the object under a new parent and makes it fill that.</summary>
    public static void UISetParent(SceneObject? go, Transform? parent)
    {
        // An object already under this parent is skipped, so a repeated call does not reset its
        // layout.
        if (go.IsAlive() && parent.IsAlive() && go.Transform.Parent != parent)
        {
            go.Transform.SetParent(parent);
            // Has to follow SetParent, because the object must fill the new parent, not the old
            // one.
            UIRtInit(go);
        }
    }

    /// <summary>Makes a rect transform fill its parent.</summary>
    public static void UIRtInit(SceneObject go)
    {
        if (go.Transform is RectTransform rect)
        {
            rect.Stretch();
            // Depth and scale are reset as well, so that values from an earlier parent do not
            // carry over.
            rect.SetLocalPositionZ(0);
            rect.LocalScale = Vector3.One;
        }
    }

    /// <summary>Has an element follow a world object on the screen. Does nothing when any of the four is missing.</summary>
    public static void BindUIByWorld(
        SceneObject cameraObject, SceneObject canvasObject, SceneObject? target, SceneObject? element)
    {
        // For the camera and canvas the test is for the component, which an existing object may
        // lack; the target and element are tested as objects.
        if (cameraObject.GetComponent<Camera>() is { } camera && canvasObject.GetComponent<Canvas>() is { } canvas
            && target.IsAlive() && element.IsAlive())
        {
            // A second call for the same element reuses its follower and binds it anew, instead of
            // adding another.
            element.GetOrAddComponent<UIFollowWorld>().Init(camera, canvas, target);
        }
    }

    public static void SetLRGridGroup(GridLayoutGroup group) => group.StartCorner = GridCorner.UpperLeft;

    /// <summary>
    /// Anchors are not copied, so the two rects match only if their anchors and the sizes of their
    /// parents do.
    /// </summary>
    public static void SetRectTransOffset(RectTransform from, RectTransform to) => to.SetOffsets(from.OffsetMin, from.OffsetMax);

    public static void SetImageAlpha(Image? image, float alpha)
    {
        if (image.IsAlive())
        {
            image.SetGraphicAlpha(alpha);
        }
    }

    /// <summary>
    /// The image comes on a new object that is given no parent, so the caller has to place it, for
    /// instance with UISetParent.
    /// </summary>
    public static Image CreateBlurMask(string shaderName, float r, float g, float b, float a)
    {
        // Looked up before the object is made, so that an unknown shader leaves no stray object
        // behind.
        Shader shader = Shader.Find(shaderName) ?? throw new ArgumentException($"There is no shader \"{shaderName}\".");
        Image image = new SceneObject().AddComponent<Image>();
        image.Colour = new Colour(r, g, b, a);
        image.Material = new Material(shader);
        return image;
    }

    /// <summary>The screen point in the canvas's own coordinates; zero when it misses the canvas's plane.</summary>
    public static Vector2 ScreenPointToCanvasLocalPosition(Vector2 screenPoint, Canvas canvas) =>
        RectTransformUtilities.ScreenPointToLocalPoint(
            (RectTransform)canvas.Transform, screenPoint, canvas.WorldCamera, out Vector2 local)
            ? local
            : Vector2.Zero;

    public static Vector2 ScreenPointToCanvasLocalPosition(Vector3 screenPoint, Canvas canvas) =>
        ScreenPointToCanvasLocalPosition(screenPoint.XY, canvas);

    public static Vector2 ScreenPointToCanvasLocalPosition(float x, float y, Canvas canvas) =>
        ScreenPointToCanvasLocalPosition(new Vector2(x, y), canvas);

    /// <summary>
    /// The z is dropped: (100, 50, 7) gives the same result as (100, 50).
    /// </summary>
    public static Vector2 ScreenPointToCanvasLocalPosition(float x, float y, float z, Canvas canvas) =>
        ScreenPointToCanvasLocalPosition(x, y, canvas);
}
