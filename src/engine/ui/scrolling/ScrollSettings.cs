namespace Orvin.Engine.UI;

/// <summary>What scrolled content does at its edges.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}

/// <summary>When a scrollbar is seen.</summary>
public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Only while the content is larger than the view.</summary>
    AutoHide,

    /// <summary>As <see cref="AutoHide"/>, and the viewport takes the room of a hidden scrollbar.</summary>
    AutoHideAndExpandViewport,
}
