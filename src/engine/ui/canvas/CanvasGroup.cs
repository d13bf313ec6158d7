namespace Orvin.Engine.UI;

/// <summary>Fades, locks or lets the pointer through all the UI at and below its object.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Saved]
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls below take input.</summary>
    [Saved]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            UIBehaviour.NotifyGroupChanged(Transform);
        }
    } = true;

    /// <summary>Whether the graphics below can be hit by the pointer.</summary>
    [Saved]
    public bool BlocksRaycasts { get; set; } = true;

    [Saved]
    public bool IgnoreParentGroups
    {
        get;
        set
        {
            field = value;
            UIBehaviour.NotifyGroupChanged(Transform);
        }
    }

    /// <summary>What all the groups that govern a transform come to together.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Over(Transform? node)
    {
        (float Alpha, bool Interactable, bool BlocksRaycasts) total = (1, true, true);
        for (; node is not null; node = node.Parent)
        {
            if (node.SceneObject.FirstRunning<CanvasGroup>() is { } group)
            {
                total.Alpha *= group.Alpha;
                total.Interactable &= group.Interactable;
                total.BlocksRaycasts &= group.BlocksRaycasts;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return total;
    }

    protected override void OnEnabled() => Announce();

    protected override void OnDisabled() => Announce();

    private void Announce()
    {
        Canvas.InvalidateAbove(Transform);
        UIBehaviour.NotifyGroupChanged(Transform);
    }
}
