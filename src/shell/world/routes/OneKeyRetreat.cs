/*
 * Follows a drag with one dot and draws the tail to the other as a mesh rebuilt after each frame
 * while _moving is set. OnCreated finds the parts and hooks up the drag events, which set _moving
 * and the dragged dot's position; OnAfterFrame turns these into the fixed dot's scale, both angles
 * and the tail. On release, Stretch decides between SpringBack, which calls itself through tweens,
 * and the retreat. Both paths finish in EndDrag.
 */
using Orvin.Engine.Tweening;

namespace Orvin.World;

/// <summary>
/// The handle that orders a retreat: a dot dragged away from a fixed one on an elastic tail. Let go beyond the tail's reach, it
/// fires; let go within it, it springs back.
/// </summary>
[Requires(typeof(RectTransform))]
public class OneKeyRetreat : ScriptedBehaviour
{
    private const float thresholdDist = 150;
    private const float targetScale = 0.5f;
    private const int bezierVertices = 15;
    private const float moveBackTime = 0.05f;

    public Camera? UICamera;
    public Action? onBeginDragHandler;
    public Action? onEndDragHandler;
    public Action? onRetreatHandler;

    /// <summary>The tail's two edges, interleaved.</summary>
    private readonly Vector3[] _allbezierVertices = new Vector3[2 * bezierVertices];

    /// <summary>
    /// Three vertices for each triangle of the strip: 30 edge points make 28 triangles, so 84
    /// vertices.
    /// </summary>
    private readonly Vector3[] _meshVertices = new Vector3[3 * ((2 * bezierVertices) - 2)];
    private RectTransform fixDot = null!;
    private RectTransform dragDot = null!;
    private Transform dragPosPanel = null!;
    private SceneObject tail = null!;

    /// <summary>Where the tail leaves the fixed dot, left and right, and where it meets the dragged one.</summary>
    private Transform[] tangentPoint = [];

    private Vector2 _startPos;
    private Vector3 _fixDotStartScale;
    private Mesh _mesh = null!;
    private bool _moving;
    private float _shakeFactor;
    private Vector2 _endPos;

    /// <summary>
    /// How far the dragged dot is from the fixed one's place, compared with thresholdDist.
    /// </summary>
    private float Stretch => Vector2.Distance(_startPos, dragDot.AnchoredPosition);

    public void OnBeginDrag(SceneObject go, UIEvent? eventData)
    {
        onBeginDragHandler?.Invoke();
        _moving = true;
    }

    public void OnDrag(SceneObject go, UIEvent? eventData)
    {
        if (eventData is not PointerEvent pointer)
        {
            return;
        }

        dragDot.AnchoredPosition = ToLocal(pointer.Position, pointer.PressCamera);
        // Past the reach the tail and fixed dot vanish, but the drag goes on. Coming back within
        // it sets _moving again, and OnAfterFrame shows them.
        _moving = Stretch <= thresholdDist;
        if (!_moving)
        {
            fixDot.SceneObject.Active = tail.Active = false;
        }
    }

    public void OnEndDrag(SceneObject go, UIEvent? eventData)
    {
        _endPos = dragDot.AnchoredPosition;
        if (Stretch <= thresholdDist)
        {
            SpringBack();
            return;
        }

        // The end-of-drag handler runs before the retreat handler.
        EndDrag();
        onRetreatHandler?.Invoke();
    }

    protected override void OnCreated()
    {
        UICamera ??= Config.Instance?.UICamera;
        fixDot = (RectTransform)Part("FixDot");
        dragDot = (RectTransform)Part("DragDot");
        dragPosPanel = Part("DragDot/DragPosPanel");
        tangentPoint =
        [
            Part("FixDot/FixPos1"), Part("FixDot/FixPos2"), Part("DragDot/DragPosPanel/DragPos1"),
            Part("DragDot/DragPosPanel/DragPos2"),
        ];
        tail = Part("mesh").SceneObject;
        _startPos = fixDot.AnchoredPosition;
        _fixDotStartScale = fixDot.LocalScale;
        _mesh = OwnedMesh.ShowOn(tail);
        // No two triangles share a vertex, so the indices are simply 0 to 83 and stay valid while
        // DrawTail rewrites the positions.
        _mesh.SetTriangles([.. Enumerable.Range(0, _meshVertices.Length)]);

        // Last, so that a handle that lacks a part takes no drags.
        EventTriggerListener.AddBeginDrag(SceneObject, OnBeginDrag);
        EventTriggerListener.AddDrag(SceneObject, OnDrag);
        EventTriggerListener.AddEndDrag(SceneObject, OnEndDrag);
    }

    /// <summary>
    /// After a retreat the dragged dot stays where it was let go; enabling the handle brings it
    /// back.
    /// </summary>
    protected override void OnEnabled() => dragDot?.AnchoredPosition = Vector2.Zero;

    protected override void OnAfterFrame()
    {
        if (!_moving)
        {
            return;
        }

        fixDot.SceneObject.Active = tail.Active = true;
        // At a stretch of 75 the scale is halfway between the starting one and 0.5; at 150 it is
        // 0.5.
        fixDot.LocalScale = Vector3.LerpClamped(_fixDotStartScale, new Vector3(targetScale), Stretch / thresholdDist);
        Vector2 pull = dragDot.AnchoredPosition;
        // The dots' tangent points are children of these two, so turning both keeps the tail's
        // ends square to the pull. A pull of (0, 100) gives 90 degrees.
        fixDot.LocalEulerAngles = dragPosPanel.LocalEulerAngles =
            new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(pull.Y, pull.X)));
        DrawTail();
    }

    protected override void OnDestroyed() => DestroyNow(_mesh);

    private Transform Part(string path) =>
        Transform.Find(path) ?? throw new InvalidOperationException($"The retreat handle \"{Name}\" has no \"{path}\".");

    private Vector2 ToLocal(Vector2 screenPoint, Camera? camera)
    {
        RectTransformUtilities.ScreenPointToLocalPoint((RectTransform)Transform, screenPoint, camera, out Vector2 local);
        return local;
    }

    /// <summary>Each edge bends toward the middle of a diagonal, which pinches the tail at its waist.</summary>
    private void DrawTail()
    {
        for (int side = 0; side < 2; side++)
        {
            Vector2 start = OnScreen(side);
            Vector2 end = OnScreen(2 + side);
            // The diagonal runs from this side's start to the other side's end: corners 0 and 3,
            // or 1 and 2.
            Vector2 control = (start + OnScreen(3 - side)) / 2;
            for (int i = 0; i < bezierVertices; i++)
            {
                float t = (float)i / bezierVertices;
                // A quadratic Bézier curve, found by interpolating between two interpolations. As
                // t stops at 14/15, the last point lies just before the end corner.
                Vector2 point = Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);
                _allbezierVertices[(2 * i) + side] = ToLocal(point, UICamera).WithZ(0);
            }
        }

        for (int i = 0; i < _meshVertices.Length; i++)
        {
            // Triangle n takes edge points n, n + 1 and n + 2. Index 7 is in triangle 2 and reads
            // point 3; the last, 83, reads point 29.
            _meshVertices[i] = _allbezierVertices[(i / 3) + (i % 3)];
        }

        _mesh.SetPositions(_meshVertices);

        Vector2 OnScreen(int corner) => RectTransformUtilities.WorldToScreenPoint(UICamera, tangentPoint[corner].Position);
    }

    /// <summary>Swings through the middle twice, less far each time, and settles.</summary>
    private void SpringBack()
    {
        // For a release at P, the first call moves the dot to -0.6P and the second to 0.2P; the
        // third reaches 0.6 and settles it at zero. _moving stays set meanwhile, so the tail
        // follows.
        _shakeFactor += 0.2f;
        _endPos = -_endPos;
        if (_shakeFactor < 0.5f)
        {
            Tweens.MoveAnchored(dragDot, Vector2.Lerp(_endPos, -_endPos, _shakeFactor), moveBackTime).SetOnComplete(SpringBack);
            return;
        }

        _shakeFactor = 0;
        dragDot.AnchoredPosition = Vector2.Zero;
        EndDrag();
    }

    private void EndDrag()
    {
        _moving = false;
        tail.Active = false;
        onEndDragHandler?.Invoke();
    }
}
