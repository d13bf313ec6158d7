namespace Orvin.UI;

/// <summary>Which way a <see cref="TavikScrollRect"/> is pulled to load more.</summary>
public enum ReleaseDirect
{
    None,

    /// <summary>Up, past its end; the label is at the bottom.</summary>
    DownToUp,

    /// <summary>Down, past its top; the label is there.</summary>
    UpToDown,
}

/// <summary>What the label of a <see cref="TavikScrollRect"/> does once there is nothing more to load.</summary>
public enum EndReleaseType
{
    Hide,
    ShowEndHint,
}

/// <summary>Where the label of a <see cref="TavikAutoScroll"/> is. Only one at the bottom can be pulled.</summary>
public enum ReleasePosition
{
    None,
    Down,
    Top,
}

/// <summary>What the label of a <see cref="TavikAutoScroll"/> does once there is nothing more to load.</summary>
public enum ReleaseEndShow
{
    Hide,
    ShowEndHint,
}
