namespace Orvin.UI;

/// <summary>Keeps its element over a world object, and removes itself when that is gone.</summary>
[Requires(typeof(RectTransform))]
public class UIFollowWorld : ScriptedBehaviour
{
    private Camera? worldCamera;
    private Canvas? canvas;
    private Transform? target;

    /// <summary>The canvas's size at the time of binding.</summary>
    private Vector2 sizeDelta;

    private RectTransform uiTran => (RectTransform)Transform;

    public void Init(Camera worldCamera, Canvas canvas, SceneObject target)
    {
        (this.worldCamera, this.canvas, this.target) = (worldCamera, canvas, target.Transform);
        sizeDelta = ((RectTransform)canvas.Transform).SizeDelta;
        uiTran.AnchorMin = uiTran.AnchorMax = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (!target.IsAlive())
        {
            Destroy(this);
        }
        else if (worldCamera.IsAlive() && canvas.IsAlive() && sizeDelta.X > 0)
        {
            // The result is in screen pixels, so the element belongs on a canvas that is not scaled.
            Vector2 fromCorner = sizeDelta / 2 + canvas.Project(target.Position, worldCamera);
            uiTran.AnchoredPosition = fromCorner * (Screen.Width / sizeDelta.X);
        }
    }
}
