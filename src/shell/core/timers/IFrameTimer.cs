namespace Orvin.Core;

/// <summary>Something that <see cref="TavikTimer"/> calls every so many frames, after all per-frame updates.</summary>
public interface IFrameTimer
{
    /// <summary>Scaled seconds; the service adds to it every frame and never resets it.</summary>
    float TimeClock { get; set; }

    /// <summary>Frames since the last call.</summary>
    int RecordFrame { get; set; }

    /// <summary>Frames between calls.</summary>
    int FrameNum { get; }

    /// <summary>Set to be dropped by the next pass.</summary>
    bool FrameDestroy { get; set; }

    void OnFrameTimer();
}
