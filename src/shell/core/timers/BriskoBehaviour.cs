namespace Orvin.Core;

/// <summary>A component that can own timers of <see cref="BriskoTimer"/>. Overrides of its hooks must call the base.</summary>
public class BriskoBehaviour : ScriptedBehaviour
{
    public bool IsEnable
    {
        get;
        private set
        {
            field = value;
            BriskoTimer.Follow(this);
        }
    }

    public bool IsDestroy { get; private set; }

    protected override void OnEnabled() => IsEnable = true;

    protected override void OnDisabled() => IsEnable = false;

    protected override void OnDestroyed() => IsDestroy = true;
}
