namespace Orvin.UI;

/// <summary>Places its element over a world point as the main camera sees it, once or every frame.</summary>
[Requires(typeof(RectTransform))]
public class UIFollow : ScriptedBehaviour, IFrameTimer
{
    private Canvas? _canvas;
    private Transform? _tracedPoint;
    private Vector3 _tracedPos;
    private bool _usePos;

    public float TimeClock { get; set; }

    public int RecordFrame { get; set; }

    public int FrameNum => 1;

    public bool FrameDestroy { get; set; }

    public void Init(Canvas canvas, Transform traced, bool realFollow)
    {
        (_canvas, _tracedPoint, _usePos) = (canvas, traced, false);
        SetRealFollow(realFollow);
    }

    public void InitWithPosition(Canvas canvas, float x, float y, float z, bool realFollow)
    {
        (_canvas, _tracedPos, _usePos) = (canvas, new Vector3(x, y, z), true);
        SetRealFollow(realFollow);
    }

    /// <summary>True follows every frame from now on; false places the element once more and stops.</summary>
    public void SetRealFollow(bool realFollow)
    {
        if (realFollow)
        {
            TavikTimer.Add(this);
        }
        else
        {
            ResetPosition();
            TavikTimer.Remove(this);
        }
    }

    public void OnFrameTimer() => ResetPosition();

    /// <summary>Places the element. Once its target or canvas is gone it stays where it is and stops following.</summary>
    [NotForScripts]
    public void ResetPosition()
    {
        if (!this.IsAlive() || !_canvas.IsAlive() || !(_usePos || _tracedPoint.IsAlive()))
        {
            TavikTimer.Remove(this);
        }
        else if (Camera.Main is { } camera)
        {
            ((RectTransform)Transform).AnchoredPosition = _canvas.Project(_usePos ? _tracedPos : _tracedPoint!.Position, camera);
        }
    }

    protected override void OnDestroyed() => TavikTimer.Remove(this);
}
