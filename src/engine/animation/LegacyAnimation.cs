namespace Orvin.Engine;

/// <summary>The plain clip player: a list of clips, played by name.</summary>
public sealed class LegacyAnimation : AnimationPlayer
{
    /// <summary>The first is the default clip.</summary>
    [Saved]
    public AnimationClip[] Clips { get; set; } = [];

    /// <summary>Starts the default clip each time the component is enabled.</summary>
    [Saved]
    public bool PlayAutomatically { get; set; } = true;

    [Saved]
    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip that is playing, or that played last.</summary>
    public AnimationClip? Clip => Player.Clip;

    public AnimationClip? GetClip(string name)
    {
        foreach (AnimationClip clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>Starts the default clip from its beginning; false when there are no clips.</summary>
    public bool Play() => Start(Clips.Length > 0 ? Clips[0] : null, 0);

    /// <summary>Starts a clip from its beginning; false, and no change, when there is none of that name.</summary>
    public bool Play(string name) => Start(GetClip(name), 0);

    public bool CrossFade(string name, float seconds) => Start(GetClip(name), seconds);

    /// <summary>Leaves the object in its present pose.</summary>
    public void Stop() => IsPlaying = false;

    public override void Advance(float seconds)
    {
        if (IsPlaying)
        {
            Player.Advance(seconds * Speed);
            IsPlaying &= !Player.HasEnded;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayAutomatically)
        {
            Play();
        }
    }

    private bool Start(AnimationClip? clip, float fadeSeconds)
    {
        if (clip is null)
        {
            return false;
        }

        Player.Start(clip, 0, fadeSeconds);
        return IsPlaying = true;
    }
}
