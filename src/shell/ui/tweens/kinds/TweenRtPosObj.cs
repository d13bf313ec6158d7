/*
 * Moves one vector or colour property of a target from its value at creation to a given end. Each
 * factory reads the current value and goes through Take, which borrows an object from the driver's
 * pool and sets the fields common to all kinds. From then on _moveType decides which reference and
 * which pair of ends are in use. Excute writes the property each frame, and Destroy returns the
 * object to the pool, after which nobody may use it until Take hands it out again.
 */
namespace Tavik.Tween;

/// <summary>The pooled tween of a vector or a colour.</summary>
public sealed class TweenRtPosObj : TweenObjectBase
{
    /// <summary>
    /// How far ahead in time, along the path, the object looks while it moves.
    /// </summary>
    private const float LookAheadSeconds = 0.01f;

    private RectTransform? _rectTransform;
    private Transform? _transform;
    private Vector3 _startV3;
    private Vector3 _targetV3;
    private SpriteRenderer? _spriteRenderer;
    private Graphic? _graphic;
    private Colour _startColor;
    private Colour _targetColor;
    private float _time;
    /// <summary>
    /// Must agree with the references set by the factory: Excute dereferences the matching one
    /// without a null check. A new kind needs a case there and, if it is not a vector, in
    /// DoPingPong too.
    /// </summary>
    private MoveType _moveType;

    /// <summary>
    /// Depends on _dt, so it is read only after Excute has added the frame's time.
    /// </summary>
    private Vector3 VectorNow => Interpolate(_startV3, _targetV3, _time);

    private Colour ColourNow => Interpolate(_startColor, _targetColor, _time);

    public static TweenRtPosObj CreateMove(RectTransform rt, Vector2 target, float time) =>
        TakeRect(MoveType.Anchored, rt, rt.AnchoredPosition, target, time);

    public static TweenRtPosObj CreateMove(SceneObject go, Vector3 target, float time) =>
        TakeTransform(MoveType.Position, go.Transform, go.Transform.Position, target, time);

    public static TweenRtPosObj CreateMoveLocal(SceneObject go, Vector3 target, float time) =>
        TakeTransform(MoveType.LocalPosition, go.Transform, go.Transform.LocalPosition, target, time);

    public static TweenRtPosObj CreateMoveLocalLookAt(SceneObject go, Vector3 target, float time) =>
        TakeTransform(MoveType.LocalPositionLookAt, go.Transform, go.Transform.LocalPosition, target, time);

    public static TweenRtPosObj CreateScale(Transform transform, Vector3 target, float time) =>
        TakeTransform(MoveType.Scale, transform, transform.LocalScale, target, time);

    public static TweenRtPosObj CreateRotate(Transform transform, Vector3 target, float time, bool minAngle) =>
        TakeRotation(MoveType.Rotate, transform, transform.EulerAngles, target, time, minAngle);

    public static TweenRtPosObj CreateRotateLocal(Transform transform, Vector3 target, float time, bool minAngle) =>
        TakeRotation(MoveType.LocalRotate, transform, transform.LocalEulerAngles, target, time, minAngle);

    public static TweenRtPosObj CreateColor(Graphic graphic, Colour target, float time)
    {
        TweenRtPosObj tween = Take(MoveType.ImageColor, graphic, time);
        (tween._graphic, tween._startColor, tween._targetColor) = (graphic, graphic.Colour, target);
        return tween;
    }

    public static TweenRtPosObj CreateColor(SpriteRenderer renderer, Colour target, float time)
    {
        TweenRtPosObj tween = Take(MoveType.SpriteRendererColor, renderer, time);
        (tween._spriteRenderer, tween._startColor, tween._targetColor) = (renderer, renderer.Colour, target);
        return tween;
    }

    public static TweenRtPosObj CreateSizeDelta(RectTransform rt, Vector2 target, float time) =>
        TakeRect(MoveType.RectTransSizeDelta, rt, rt.SizeDelta, target, time);

    public override bool Excute(float dt)
    {
        _dt += dt;
        switch (_moveType)
        {
            case MoveType.Anchored: _rectTransform!.AnchoredPosition = VectorNow.AsVector2(); break;
            case MoveType.Position: _transform!.Position = VectorNow; break;
            case MoveType.LocalPosition: _transform!.LocalPosition = VectorNow; break;
            case MoveType.LocalPositionLookAt: MoveFacingAhead(_transform!, VectorNow); break;
            case MoveType.Scale: _transform!.LocalScale = VectorNow; break;
            case MoveType.Rotate: _transform!.EulerAngles = VectorNow; break;
            case MoveType.LocalRotate: _transform!.LocalEulerAngles = VectorNow; break;
            case MoveType.ImageColor: _graphic!.Colour = ColourNow; break;
            case MoveType.RectTransSizeDelta: _rectTransform!.SizeDelta = VectorNow.AsVector2(); break;
            case MoveType.SpriteRendererColor: _spriteRenderer!.Colour = ColourNow; break;
        }

        // From _time on, Interpolate returns the target itself, so the last write is exact. A time
        // of 0 puts the target in place on the first step.
        return _dt >= _time;
    }

    /// <summary>
    /// Only the pair that this kind reads is swapped. PingPongInit resets the elapsed time
    /// afterwards, so the next run starts where this one ended.
    /// </summary>
    public override void DoPingPong()
    {
        if (_moveType is MoveType.ImageColor or MoveType.SpriteRendererColor)
        {
            (_startColor, _targetColor) = (_targetColor, _startColor);
        }
        else
        {
            (_startV3, _targetV3) = (_targetV3, _startV3);
        }
    }

    /// <summary>
    /// Dropping the references keeps an idle object from holding on to its old target. This must
    /// run once per use: the pool does not look for duplicates, and an object put in twice would be
    /// handed to two tweens at once.
    /// </summary>
    public override void Destroy()
    {
        (gameObject, _rectTransform, _transform, _spriteRenderer, _graphic) = (null, null, null, null, null);
        TavikTween.Instance.TweenRtPosPool.Recycle(this);
    }

    private static TweenRtPosObj TakeRotation(
        MoveType type, Transform transform, Vector3 start, Vector3 target, float time, bool minAngle)
    {
        // Each axis is treated on its own. From 350 to 10, closestRot gives 370, so the turn is 20
        // degrees forwards instead of 340 back. An exact half turn from 0 to 180 becomes -180.
        // Without minAngle the loop does not run and the angles are taken as given.
        for (int axis = 0; minAngle && axis < 3; axis++)
        {
            target[axis] = TavikTween.closestRot(start[axis], target[axis]);
        }

        return TakeTransform(type, transform, start, target, time);
    }

    private static TweenRtPosObj TakeRect(MoveType type, RectTransform rt, Vector2 start, Vector2 target, float time)
    {
        TweenRtPosObj tween = Take(type, rt, time);
        (tween._rectTransform, tween._startV3, tween._targetV3) = (rt, start.WithZ(0), target.WithZ(0));
        return tween;
    }

    private static TweenRtPosObj TakeTransform(MoveType type, Transform transform, Vector3 start, Vector3 target, float time)
    {
        TweenRtPosObj tween = Take(type, transform, time);
        (tween._transform, tween._startV3, tween._targetV3) = (transform, start, target);
        return tween;
    }

    /// <summary>
    /// A recycled object still carries its last run's elapsed time, hence the reset of _dt. Ends
    /// belonging to another kind may keep old values, which the new _moveType leaves unread.
    /// </summary>
    private static TweenRtPosObj Take(MoveType type, Component target, float time)
    {
        TweenRtPosObj tween = TavikTween.Instance.TweenRtPosPool.Create();
        (tween.gameObject, tween._moveType, tween._time, tween._dt) = (target.SceneObject, type, time, 0);
        return tween;
    }

    /// <summary>
    /// The point ahead is taken as a point of the world, so the heading is true only under a parent at the origin.
    /// </summary>
    private void MoveFacingAhead(Transform transform, Vector3 position)
    {
        // Once the time is up there is nothing ahead to face, so the last heading stays. The test
        // also rules out dividing by a _time of 0, since _dt is then not below it.
        if (_dt < _time)
        {
            // Turning comes before moving, so the object aims from its previous position. With
            // _time 1 and _dt 0.5 it looks at the point for 0.51; near the end the clamp holds
            // that point at the target.
            transform.LookAt(Vector3.LerpClamped(_startV3, _targetV3, (_dt + LookAheadSeconds) / _time));
        }

        transform.LocalPosition = position;
    }
}
