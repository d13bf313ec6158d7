namespace Tavik.Tween;

/// <summary>The pooled tween of a vector or a colour.</summary>
public sealed class TweenRtPosObj : TweenObjectBase
{
    private const float LookAheadSeconds = 0.01f;

    private Component? _subject;
    private Vector4 _start;
    private Vector4 _target;
    private float _time;
    private MoveType _moveType;

    public static TweenRtPosObj CreateMove(RectTransform rt, Vector2 target, float time) =>
        Take(MoveType.Anchored, rt, rt.AnchoredPosition.WithZ(0), target.WithZ(0), time);

    public static TweenRtPosObj CreateMove(SceneObject go, Vector3 target, float time) =>
        Take(MoveType.Position, go.Transform, go.Transform.Position, target, time);

    public static TweenRtPosObj CreateMoveLocal(SceneObject go, Vector3 target, float time) =>
        Take(MoveType.LocalPosition, go.Transform, go.Transform.LocalPosition, target, time);

    public static TweenRtPosObj CreateMoveLocalLookAt(SceneObject go, Vector3 target, float time) =>
        Take(MoveType.LocalPositionLookAt, go.Transform, go.Transform.LocalPosition, target, time);

    public static TweenRtPosObj CreateScale(Transform transform, Vector3 target, float time) =>
        Take(MoveType.Scale, transform, transform.LocalScale, target, time);

    public static TweenRtPosObj CreateRotate(Transform transform, Vector3 target, float time, bool minAngle) =>
        TakeRotation(MoveType.Rotate, transform, transform.EulerAngles, target, time, minAngle);

    public static TweenRtPosObj CreateRotateLocal(Transform transform, Vector3 target, float time, bool minAngle) =>
        TakeRotation(MoveType.LocalRotate, transform, transform.LocalEulerAngles, target, time, minAngle);

    public static TweenRtPosObj CreateColor(Graphic graphic, Colour target, float time) =>
        Take(MoveType.ImageColor, graphic, graphic.Colour, target, time);

    public static TweenRtPosObj CreateColor(SpriteRenderer renderer, Colour target, float time) =>
        Take(MoveType.SpriteRendererColor, renderer, renderer.Colour, target, time);

    public static TweenRtPosObj CreateSizeDelta(RectTransform rt, Vector2 target, float time) =>
        Take(MoveType.RectTransSizeDelta, rt, rt.SizeDelta.WithZ(0), target.WithZ(0), time);

    public override bool Excute(float dt)
    {
        _dt += dt;
        Vector4 value = Interpolate(_start, _target, _time);
        Transform transform = _subject!.Transform;
        switch (_moveType)
        {
            case MoveType.Anchored: ((RectTransform)_subject).AnchoredPosition = value.AsVector2(); break;
            case MoveType.Position: transform.Position = value.AsVector3(); break;
            case MoveType.LocalPosition: transform.LocalPosition = value.AsVector3(); break;
            case MoveType.LocalPositionLookAt: MoveFacingAhead(transform, value.AsVector3()); break;
            case MoveType.Scale: transform.LocalScale = value.AsVector3(); break;
            case MoveType.Rotate: transform.EulerAngles = value.AsVector3(); break;
            case MoveType.LocalRotate: transform.LocalEulerAngles = value.AsVector3(); break;
            case MoveType.ImageColor: ((Graphic)_subject).Colour = (Colour)value; break;
            case MoveType.RectTransSizeDelta: ((RectTransform)_subject).SizeDelta = value.AsVector2(); break;
            case MoveType.SpriteRendererColor: ((SpriteRenderer)_subject).Colour = (Colour)value; break;
        }

        return _dt >= _time;
    }

    public override void DoPingPong() => (_start, _target) = (_target, _start);

    public override void Destroy()
    {
        (gameObject, _subject) = (null, null);
        TavikTween.Instance.TweenRtPosPool.Recycle(this);
    }

    private static TweenRtPosObj TakeRotation(
        MoveType type, Transform subject, Vector3 start, Vector3 target, float time, bool minAngle)
    {
        for (int axis = 0; minAngle && axis < 3; axis++)
        {
            target[axis] = TavikTween.closestRot(start[axis], target[axis]);
        }

        return Take(type, subject, start, target, time);
    }

    private static TweenRtPosObj Take(MoveType type, Component subject, Vector3 start, Vector3 target, float time) =>
        Take(type, subject, start.AsVector4(), target.AsVector4(), time);

    private static TweenRtPosObj Take(MoveType type, Component subject, Vector4 start, Vector4 target, float time)
    {
        TweenRtPosObj tween = TavikTween.Instance.TweenRtPosPool.Create();
        (tween.gameObject, tween._subject, tween._moveType) = (subject.SceneObject, subject, type);
        (tween._start, tween._target, tween._time, tween._dt) = (start, target, time, 0);
        return tween;
    }

    /// <summary>
    /// The point ahead is taken as a point of the world, so the heading is true only under a parent at the origin.
    /// </summary>
    private void MoveFacingAhead(Transform transform, Vector3 position)
    {
        if (_dt < _time)
        {
            transform.LookAt(Vector3.LerpClamped(_start.AsVector3(), _target.AsVector3(), (_dt + LookAheadSeconds) / _time));
        }

        transform.LocalPosition = position;
    }
}
