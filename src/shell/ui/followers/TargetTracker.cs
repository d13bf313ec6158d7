namespace Orvin.UI;

/// <summary>Base of the components that adjust their element to another. Without one they switch themselves off.</summary>
[Requires(typeof(RectTransform))]
public abstract class TargetTracker : ScriptedBehaviour
{
    public RectTransform? Target;

    protected RectTransform mTran => (RectTransform)Transform;

    /// <summary>Called after each frame's updates for as long as the target exists.</summary>
    protected abstract void Track(RectTransform target);

    protected override void OnFirstFrame() => Enabled = Target.IsAlive();

    protected override void OnAfterFrame()
    {
        if (Target.IsAlive())
        {
            Track(Target);
        }
    }
}
