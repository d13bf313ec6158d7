namespace Orvin.Engine;

/// <summary>Where the mix goes.</summary>
public interface IAudioOutput : IDisposable
{
    AudioMixer Mixer { get; }

    /// <summary>Whether a real device plays the sound.</summary>
    bool IsAudible { get; }

    /// <summary>Tells the output that a frame of this many seconds has passed. One with a clock of its own ignores it.</summary>
    void Advance(float seconds);
}
