/*
 * Makes each kind of tween by handing Start a delegate that reads the current value, one that
 * writes the next, an end value and a duration. Start numbers the tween and adds it to the list
 * that Update steps once a frame. Single numbers travel in the X of a Vector4, so both overloads
 * of Start end in the same code. The object passed as target is what Cancel(SceneObject) matches;
 * a tween started with null there has to be cancelled by its id or through the returned Tween.
 */
using Orvin.Engine.UI;

namespace Orvin.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>
    /// Only the time matters here: the value goes from 0 to 0 and is written nowhere, and the
    /// action hangs on the tween's completion.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action action) =>
        Start(TweenAction.DelayedCall, null, () => 0f, _ => { }, 0f, seconds).SetOnComplete(action);

    /// <summary>Hands a changing number to <paramref name="apply"/> for as long as the owner lives.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> apply) =>
        Start(TweenAction.Value, owner, () => from, apply, to, seconds);

    /// <summary>Moves the object to a point of the world.</summary>
    public static Tween Move(SceneObject target, Vector3 to, float seconds) => Start(
        TweenAction.Move,
        target,
        () => target.Transform.Position.AsVector4(),
        value => target.Transform.Position = value.AsVector3(),
        to.AsVector4(),
        seconds);

    /// <summary>
    /// The tweened number is the position along the path, from 0 to 1, so the object follows the
    /// path from its beginning, wherever it stood before.
    /// </summary>
    public static Tween Move(SceneObject target, BezierPath path, float seconds) =>
        Start(TweenAction.MoveAlongPath, target, () => 0f, t => target.Transform.Position = path.PointAt(t), 1f, seconds);

    /// <summary>
    /// Only X and Y of the area are replaced, so the rectangle keeps its size.
    /// </summary>
    public static Tween Move(AnimatedRectangle target, Vector2 to, float seconds) => Start(
        TweenAction.MoveRectangle,
        null,
        () => target.Area.Min.AsVector4(),
        value => target.Area = target.Area with { X = value.X, Y = value.Y },
        to.AsVector4(),
        seconds);

    public static Tween MoveAnchored(RectTransform target, Vector2 to, float seconds) => Start(
        TweenAction.MoveAnchored,
        target.SceneObject,
        () => target.AnchoredPosition.AsVector4(),
        value => target.AnchoredPosition = value.AsVector2(),
        to.AsVector4(),
        seconds);

    /// <summary>
    /// Y is read afresh at each write, so this can run beside MoveAnchoredY on one rectangle;
    /// MoveAnchored writes both and would overwrite either.
    /// </summary>
    public static Tween MoveAnchoredX(RectTransform target, float to, float seconds) => Start(
        TweenAction.MoveAnchoredX,
        target.SceneObject,
        () => target.AnchoredPosition.X,
        x => target.AnchoredPosition = target.AnchoredPosition with { X = x },
        to,
        seconds);

    public static Tween MoveAnchoredY(RectTransform target, float to, float seconds) => Start(
        TweenAction.MoveAnchoredY,
        target.SceneObject,
        () => target.AnchoredPosition.Y,
        y => target.AnchoredPosition = target.AnchoredPosition with { Y = y },
        to,
        seconds);

    /// <summary>Tints the object's graphic or sprite, or else its renderer's own copy of its material.</summary>
    public static Tween Colour(SceneObject target, Colour to, float seconds)
    {
        (Func<Colour> read, Action<Colour> write) = TintOf(target);
        return Start(TweenAction.Colour, target, () => read(), value => write((Colour)value), to, seconds);
    }

    /// <summary>Fades the object's canvas group, or else whatever <see cref="Colour"/> would tint.</summary>
    public static Tween Alpha(SceneObject target, float to, float seconds)
    {
        // The choice is made once, at the start: a group added while the tween runs is not picked
        // up.
        if (target.GetComponent<CanvasGroup>() is { } group)
        {
            return Start(TweenAction.Alpha, target, () => group.Alpha, alpha => group.Alpha = alpha, to, seconds);
        }

        (Func<Colour> read, Action<Colour> write) = TintOf(target);
        // The colour is read again at each write and only its A replaced, so a change of hue made
        // meanwhile survives.
        return Start(TweenAction.Alpha, target, () => read().A, alpha => write(read() with { A = alpha }), to, seconds);
    }

    public static Tween Alpha(AnimatedRectangle target, float to, float seconds) =>
        Start(TweenAction.Alpha, null, () => target.Alpha, alpha => target.Alpha = alpha, to, seconds);

    /// <summary>Fades every vertex of the object's own copy of its mesh, starting from the first vertex's opacity.</summary>
    public static Tween VertexAlpha(SceneObject target, float to, float seconds)
    {
        // Null without a renderer or mesh; the tween then reads 1, writes nothing and still runs
        // its time.
        Mesh? mesh = target.GetComponent<MeshRenderer>()?.Mesh;
        return Start(TweenAction.VertexAlpha, target, Read, Write, to, seconds);

        float Read() => mesh is { VertexCount: > 0 } ? mesh.Vertices[0].Colour.A / 255f : 1;

        void Write(float alpha)
        {
            // The mesh may be destroyed while the tween runs, hence the test at each write; ref
            // makes the loop change the vertices themselves, not copies.
            foreach (ref Vertex vertex in mesh.IsAlive() ? mesh.EditVertices() : [])
            {
                // Unclamped, an alpha of 1.2 would give 306, too much for a byte; clamped it gives
                // 255, and 0.2 gives 51.
                vertex.Colour.A = (byte)MathF.Round(MathFunctions.Clamp01(alpha) * 255);
            }
        }
    }

    /// <summary>An object with nothing to tint is no error: its tween just runs its time.</summary>
    private static (Func<Colour> Read, Action<Colour> Write) TintOf(SceneObject target) =>
        ((Component?)target.GetComponent<Graphic>() ?? target.GetComponent<Renderer>()) switch
        {
            Graphic graphic => (() => graphic.Colour, colour => graphic.Colour = colour),
            SpriteRenderer sprite => (() => sprite.Colour, colour => sprite.Colour = colour),
            Renderer { Material: { } material } => (() => material.Colour, colour => material.Colour = colour),
            _ => (() => Engine.Colour.White, _ => { }),
        };
}
