/*
 * Starts tweens on transforms, graphics, sliders and labels. A factory has a tween object created
 * for the target and passes it to CreateImplement, or forwards to another factory that does, and
 * the caller gets the TavikImplement that steps it. Loop mode, pause and completion callback are
 * set on that handle, because Init clears them for each new tween. The single-axis and alpha forms
 * fill in the rest of the target from its current state and then use the full form.
 */
namespace Orvin.UI;

// Each factory starts from the value that the target has at the call; times are seconds of scaled time.
public sealed partial class TavikTween
{
    /// <summary>Runs a value from the anchored y to the target; the two functions turn it into a place and an opacity.</summary>
    public static TavikImplement FuncMove(
        RectTransform rt, float targetY, float time, PositionDelegate posResult, AlphaDelegate alphaResult) =>
        CreateImplement(TweenFuncPosObj.Create(rt, targetY, time, posResult, alphaResult));

    /// <summary>
    /// Overload choice matters: a SceneObject takes this path with a Vector3, while a RectTransform
    /// takes the one with a Vector2 that MoveX and MoveY build from the anchored position.
    /// </summary>
    public static TavikImplement Move(SceneObject gameObject, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateMove(gameObject, target, time));

    public static TavikImplement MoveLocal(SceneObject gameObject, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateMoveLocal(gameObject, target, time));

    public static TavikImplement MoveLocalLookAt(SceneObject gameObject, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateMoveLocalLookAt(gameObject, target, time));

    /// <summary>
    /// Y and Z of the target are read once, at the call: from (1, 2, 3), a target of 5 aims at (5,
    /// 2, 3).
    /// </summary>
    public static TavikImplement MoveLocalX(SceneObject gameObject, float target, float time) =>
        MoveLocal(gameObject, gameObject.Transform.LocalPosition with { X = target }, time);

    public static TavikImplement MoveLocalY(SceneObject gameObject, float target, float time) =>
        MoveLocal(gameObject, gameObject.Transform.LocalPosition with { Y = target }, time);

    /// <summary>
    /// Called while another move is running, this takes the X and Y reached so far, not the ones
    /// that move will end at. To change several axes together, give MoveLocal the whole target.
    /// </summary>
    public static TavikImplement MoveLocalZ(SceneObject gameObject, float target, float time) =>
        MoveLocal(gameObject, gameObject.Transform.LocalPosition with { Z = target }, time);

    public static TavikImplement Move(RectTransform rt, Vector2 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateMove(rt, target, time));

    /// <summary>
    /// Works in anchored coordinates: from (10, 20), an x of 50 aims at (50, 20).
    /// </summary>
    public static TavikImplement MoveX(RectTransform rt, float x, float time) =>
        Move(rt, rt.AnchoredPosition with { X = x }, time);

    public static TavikImplement MoveY(RectTransform rt, float y, float time) =>
        Move(rt, rt.AnchoredPosition with { Y = y }, time);

    public static TavikImplement Scale(Transform rt, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateScale(rt, target, time));

    /// <summary>
    /// The transform is read at the call, so go must not be null; the same holds for the other
    /// overloads that forward go.Transform.
    /// </summary>
    public static TavikImplement Scale(SceneObject go, Vector3 target, float time) => Scale(go.Transform, target, time);

    public static TavikImplement Rotate(Transform rt, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateRotate(rt, target, time, minAngle: false));

    public static TavikImplement Rotate(SceneObject go, Vector3 target, float time) => Rotate(go.Transform, target, time);

    /// <summary>
    /// Unlike Rotate, this passes minAngle as true; the target is given in the same way.
    /// </summary>
    public static TavikImplement RotateMinAngle(SceneObject go, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateRotate(go.Transform, target, time, minAngle: true));

    public static TavikImplement RotateLocal(Transform rt, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateRotateLocal(rt, target, time, minAngle: false));

    public static TavikImplement RotateLocal(SceneObject go, Vector3 target, float time) =>
        RotateLocal(go.Transform, target, time);

    /// <summary>
    /// The local counterpart of RotateMinAngle. The single-axis forms below don't come through
    /// here: they use RotateLocal, with minAngle false.
    /// </summary>
    public static TavikImplement RotateLocalMinAngle(SceneObject go, Vector3 target, float time) =>
        CreateImplement(TweenRtPosObj.CreateRotateLocal(go.Transform, target, time, minAngle: true));

    /// <summary>
    /// The other two angles come from LocalEulerAngles at the call: from (10, 350, 0), an x of 90
    /// aims at (90, 350, 0).
    /// </summary>
    public static TavikImplement RotateLocalX(SceneObject go, float x, float time) =>
        RotateLocal(go, go.Transform.LocalEulerAngles with { X = x }, time);

    public static TavikImplement RotateLocalY(SceneObject go, float y, float time) =>
        RotateLocal(go, go.Transform.LocalEulerAngles with { Y = y }, time);

    /// <summary>
    /// This is a colour tween whose target keeps the red, green and blue of the moment: (1, 0.5, 0,
    /// 1) faded to 0 aims at (1, 0.5, 0, 0). If a Color tween is under way, the target holds the
    /// shade reached so far, not its final one.
    /// </summary>
    public static TavikImplement Alpha(Graphic render, float target, float time) =>
        Color(render, render.Colour with { A = target }, time);

    public static TavikImplement Alpha(SpriteRenderer render, float target, float time) =>
        Color(render, render.Colour with { A = target }, time);

    public static TavikImplement Color(Graphic graphic, Colour target, float time) =>
        CreateImplement(TweenRtPosObj.CreateColor(graphic, target, time));

    public static TavikImplement Color(SpriteRenderer graphic, Colour target, float time) =>
        CreateImplement(TweenRtPosObj.CreateColor(graphic, target, time));

    /// <summary>Makes the label count, in whole numbers with grouped digits.</summary>
    public static TavikImplement JumpVal(TextGraphic text, double startVal, double targetVal, float time) =>
        CreateImplement(TweenJumpObj.Create(text, startVal, targetVal, time));

    /// <summary>
    /// Goes straight to the target value; SliderMoveDirect is the form that fixes the direction of
    /// travel.
    /// </summary>
    public static TavikImplement SliderMove(Slider slider, float targetVal, float time) =>
        CreateImplement(TweenSliderObj.Create(slider, targetVal, time));

    public static TavikImplement SliderMove(SubtendSlider slider, float targetVal, float time) =>
        CreateImplement(TweenSliderObj.Create(slider, targetVal, time));

    /// <summary>
    /// Moves only upward (<paramref name="direct"/>) or only downward, through the end of the range if need be.
    /// </summary>
    public static TavikImplement SliderMoveDirect(Slider slider, float targetVal, float time, bool direct) =>
        CreateImplement(TweenSliderDirectObj.Create(slider, targetVal, time, direct));

    /// <summary>
    /// Shares its tween class with the sliders, so a change to TweenSliderObj also reaches image
    /// fills.
    /// </summary>
    public static TavikImplement ImageFillAmount(Image image, float targetVal, float time) =>
        CreateImplement(TweenSliderObj.Create(image, targetVal, time));

    /// <summary>
    /// Only X and Y of the target are used; Z is dropped, since a size has two dimensions.
    /// </summary>
    public static TavikImplement CreateSizeDelta(RectTransform rectTrans, Vector3 targetVal, float time) =>
        CreateImplement(TweenRtPosObj.CreateSizeDelta(rectTrans, targetVal.XY, time));

    /// <summary>Spins and bobs until it is cancelled.</summary>
    public static TavikImplement CrystalTween(Transform transform, float rotateYSpeed, float targetPosY, float time) =>
        CreateImplement(TweenCrystalObj.Create(transform, rotateYSpeed, targetPosY, time));

    public static TavikImplement GoldRoulette(
        Transform transform, float addSpeed, float targetRotate, float addTime, float normalTime, float _findTime) =>
        CreateImplement(GoldRouletteObj.Create(transform, addSpeed, targetRotate, addTime, normalTime, _findTime));

    /// <summary>
    /// The start is given by the caller, as in JumpVal, not read from the transform here.
    /// </summary>
    public static TavikImplement GoldRoulettePanel(Transform transform, float start, float target, float time) =>
        CreateImplement(GoldRoulettePanelObj.Create(transform, start, target, time));
}
