namespace Orvin.Core;

/// <summary>The table of effect clips by name.</summary>
public sealed class SoundConfig : ScriptedBehaviour
{
    public List<SoundClip> soundClips = [];

    public AudioClip? GetAudioClip(string name)
    {
        foreach (SoundClip clip in soundClips)
        {
            if (clip.name == name)
            {
                return clip.item;
            }
        }

        return null;
    }

    public void SetClips(List<SoundClip> clips) => soundClips = clips;

    /// <summary>One row of the table.</summary>
    public sealed class SoundClip
    {
        public string name = "";
        public AudioClip? item;
    }
}
