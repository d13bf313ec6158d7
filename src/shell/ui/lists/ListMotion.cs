using Orvin.Engine.Tweening;

namespace Orvin.UI;

/// <summary>Turns a drag on a list, and the inertia after it, into the steps that its content is to take.</summary>
internal sealed class ListMotion
{
    /// <summary>The seconds that content takes to snap back from beyond an edge.</summary>
    public const float ElasticTime = 0.2f;

    /// <summary>How the lists' and their rows' tweens run: they take over from a moving finger, so they start fast.</summary>
    public const Easing Ease = Easing.Out;

    /// <summary>Inertia carries the content this many times the last step of the drag.</summary>
    private const float InertiaStep = 5;

    /// <summary>The share of the remaining way that inertia covers per second.</summary>
    private const float InertiaSpeed = 5;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastStep;
    private Vector2 _coasted;

    public bool IsDragging { get; private set; }

    public bool IsInertia { get; set; }

    /// <summary>How far inertia has still to go after the last <see cref="Coast"/>.</summary>
    public float Remaining { get; private set; }

    public void BeginDrag(RectTransform view, RectTransform content, PointerEvent eventData)
    {
        _pointerStart = Locate(view, eventData) ?? eventData.Position;
        (_contentStart, _lastStep, IsDragging) = (content.AnchoredPosition, Vector2.Zero, true);
    }

    /// <summary>The step that would bring the content back under the pointer; none when that misses the view's plane.</summary>
    public Vector2? Drag(RectTransform view, RectTransform content, PointerEvent eventData) =>
        Locate(view, eventData) is { } pointer
            ? _lastStep = _contentStart - content.AnchoredPosition + (pointer - _pointerStart)
            : null;

    public void EndDrag() => (_coasted, IsInertia, IsDragging) = (Vector2.Zero, true, false);

    /// <summary>This frame's step of inertia. A fling covers at most half the view's height.</summary>
    public Vector2 Coast(float viewHeight)
    {
        Vector2 destination = _lastStep * InertiaStep;
        destination.Y = MathF.MinMagnitude(destination.Y, MathF.CopySign(viewHeight / 2, destination.Y));
        Vector2 before = _coasted;
        _coasted = Vector2.LerpClamped(before, destination, InertiaSpeed * Time.FrameTime);
        Remaining = Vector2.Distance(_coasted, destination);
        return _coasted - before;
    }

    /// <summary>Moves the content to make up for rows that moved within it; a running drag carries on from there.</summary>
    public void Shift(RectTransform content, float up)
    {
        content.AnchoredPosition += new Vector2(0, up);
        _contentStart.Y += up;
    }

    /// <summary>For a list that is switched off, and so will not hear of the drag's end.</summary>
    public void Stop() => (IsInertia, IsDragging) = (false, false);

    private static Vector2? Locate(RectTransform view, PointerEvent eventData) =>
        RectTransformUtilities.ScreenPointToLocalPoint(view, eventData.Position, eventData.PressCamera, out Vector2 point)
            ? point
            : null;
}
