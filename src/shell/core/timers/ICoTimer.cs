namespace Orvin.Core;

/// <summary>Something that <see cref="TavikTimer"/> calls every so many scaled seconds, at most once a frame.</summary>
public interface ICoTimer
{
    /// <summary>Seconds accumulated and not yet used up by a call.</summary>
    float RecordTime { get; set; }

    /// <summary>Seconds between calls.</summary>
    float CoTime { get; }

    /// <summary>Set to be dropped by the next pass.</summary>
    bool CoDestroy { get; set; }

    void OnCoTimer();
}
