namespace Orvin.Engine;

/// <summary>A piece of animation: tracks that drive members of an object and its descendants, and events at set times.</summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>In seconds.</summary>
    public float Length = 1;

    public bool Loop;

    public AnimationTrack[] Tracks = [];

    /// <summary>In order of time.</summary>
    public AnimationEvent[] Events = [];
}
