namespace Orvin.Engine;

/// <summary>A named state of an <see cref="AnimatorController"/> and the clip it plays.</summary>
public sealed class AnimatorState
{
    /// <summary>Without a clip, the object rests as it was found.</summary>
    public AnimationClip? Clip;

    public float Speed = 1;

    /// <summary>The type names of the <see cref="StateBehaviour"/>s that hear of this state.</summary>
    public string[] Behaviours = [];

    [Saved]
    public string Name
    {
        get;
        set
        {
            field = value;
            NameHash = Animator.HashOf(value);
        }
    } = "";

    public int NameHash { get; private set; }
}
