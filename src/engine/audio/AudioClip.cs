namespace Orvin.Engine;

/// <summary>A piece of sound, from an mp3 or ogg file. It stays compressed until it is first played.</summary>
public sealed class AudioClip : EngineObject
{
    private AudioClip(string name, SampleCache samples)
    {
        Name = name;
        Samples = samples;
    }

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)Samples.Duration.TotalSeconds;

    public int SampleRate => Samples.SampleRate;

    public int Channels => Samples.Channels;

    public override long MemorySize => Samples.MemorySize;

    internal SampleCache Samples { get; }

    /// <exception cref="InvalidDataException">The bytes are neither mp3 nor ogg, or have more than two channels.</exception>
    public static AudioClip Decode(string name, byte[] file) => new(name, new SampleCache(SoundDecoder.Open(file), file.Length));
}
